/*
 * Loops randomly picked dances on a skeleton figure. Start finds the skeleton, subscribes to two
 * events and begins the loop; BoxSkinSelect then puts BoxSkinAnimation on track 0, the track the
 * dances use, and RanSpinCoroutine starts a dance loop again.
 */
using System.Collections;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Game.Round;

/// <summary>A figure on a preview that changes dance every five seconds.</summary>
public sealed class RandSkeletonAnimation : Behaviour
{
    private static readonly string[] Dances = ["dance", "dance2", "hiphop_home"];

#pragma warning disable IDE1006
    public string startingAnimation = "idle";
    public string BoxSkinAnimation = "idle";
    public SkeletonAnimation? skeletonAnimation;
#pragma warning restore IDE1006

    protected override void Start()
    {
        // A skeleton set beforehand wins over one found here; with none at all, the loop still
        // runs but plays nothing.
        skeletonAnimation ??= GetComponent<SkeletonAnimation>() ?? GetComponentInChildren<SkeletonAnimation>();
        Events.AddObserver(this, "BoxSkinSelect", BoxSkinSelect);
        Events.AddObserver(this, "RanSpinCoroutine", RanSpinCoroutine);
        StartCoroutine(RandSkeletonAnim());
    }

    public void BoxSkinSelect()
    {
        StopCoroutine(nameof(RandSkeletonAnim));
        skeletonAnimation?.SetAnimation(0, BoxSkinAnimation, true);
    }

    public void RanSpinCoroutine()
    {
        StopCoroutine(nameof(RandSkeletonAnim));
        StartCoroutine(RandSkeletonAnim());
    }

    private IEnumerator RandSkeletonAnim()
    {
        while (true)
        {
            // Picks are independent, so the same dance can come twice in a row.
            var choice = Dances[Random.Range(0, Dances.Length)];
            // That look's figure has no hip-hop moves.
            if (skeletonAnimation?.SkinName == "skin11" && choice == "hiphop_home")
            {
                // For skin11, indexes 0 and 2 both end up as "dance", leaving "dance2" for index
                // 1.
                choice = "dance";
            }
            skeletonAnimation?.SetAnimation(0, choice, true);
            yield return new WaitForSeconds(5f);
        }
    }
}
