/*
 * Shows deliveries and the win on the goal through its child objects, whose order therefore
 * matters. Awake hides the first child and keeps its renderer, UpdateSprite shows that child with
 * the picture asked for, and WinEffect starts a timed coroutine that ends by showing the second
 * child.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Timing;

namespace Hushland.Game.Round;

/// <summary>The win area: its first child shows how full it is, its second appears when the round is won.</summary>
public sealed class WinAreaScript : Behaviour
{
#pragma warning disable IDE1006
    public Sprite?[] sprites = [];
    public SpriteRenderer? spriteRenderer;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        if (Transform.ChildCount > 0)
        {
            var fill = Transform.GetChild(0).GameObject;
            spriteRenderer = fill.GetComponent<SpriteRenderer>();
            fill.SetActive(false);
        }
    }

    /// <summary>Shows fill picture <paramref name="iIndex"/> (0 to 3).</summary>
    public void UpdateSprite(int iIndex)
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(true);
        }
        // An index outside the array keeps the picture already there, though the child is shown
        // all the same.
        if (spriteRenderer is not null && iIndex >= 0 && iIndex < sprites.Length)
        {
            spriteRenderer.Sprite = sprites[iIndex];
        }
    }

    public void WinEffect() => StartCoroutine(show_effect());

    /// <summary>
    /// The waits add up: the effect comes 2 seconds after the start, the second child at 5 seconds.
    /// </summary>
    private IEnumerator show_effect()
    {
        yield return new WaitForSeconds(2f);
        ContainAssistant.Instance?.GetItem(GameManager.EffectAim, Transform.Position);
        yield return new WaitForSeconds(3f);
        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(1).GameObject.SetActive(true);
        }
    }
}
