/*
 * Pops the win screen's panels in, then plays the reward's flight towards the balance when asked.
 * Start switches the icons off and pops the four panels; CoidRewardTween sends the icons off and
 * books two timed steps, Landed and Complete. It belongs after Start, which would otherwise switch
 * the flying icons off. Nothing here adds to the balance, so the amounts must already be in the
 * user data when Landed announces and saves it.
 */
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Screens.Round;

/// <summary>The win screen's pop-in, and the flight of a ruby and coins from the reward into the balance.</summary>
public sealed class TweenSurvived : Behaviour
{
#pragma warning disable IDE1006 // the win screen's animation field names
    public GameObject? youSurvivedPanel;
    public GameObject? youSurvivedTitle;
    public GameObject? xRewardPanel;
    public GameObject? BtnxReward;

    /// <summary>Icon 0 is the ruby, the others coins.</summary>
    public GameObject[] RewardTween = [];

    public Transform? CoinTransform;
    public Transform? RubyTransform;
    public Transform? CoinCurrent;
    public Transform? RubyCurrent;
    public Action? actionComplete;
#pragma warning restore IDE1006

    public void CoidRewardTween(Action action)
    {
        actionComplete = action;
        for (var i = 0; i < RewardTween.Length; i++)
        {
            var icon = RewardTween[i];
            var ruby = i == 0;
            // A missing start marker leaves the icon where it stands, and a missing counter makes
            // the start its target as well.
            var start = (ruby ? RubyCurrent : CoinCurrent)?.Position ?? icon.Transform.Position;
            var target = (ruby ? RubyTransform : CoinTransform)?.Position ?? start;
            var leave = 0.5f + 0.1f * i; // the ruby (first) leaves at once, the coins one after another
            RewardFlight.Fly(icon, ruby, start, target, burstDelay: 0f, leave, new RewardFlight.Shrink(1f, 1f, leave));
        }
        // Both delays run from this call, so the balance is announced and saved half a second
        // before the caller's action runs.
        Invoke(nameof(Landed), Landed, 1f);
        Invoke(nameof(Complete), Complete, 1.5f);
    }

    protected override void Start()
    {
        foreach (var icon in RewardTween)
        {
            icon.SetActive(false);
        }
        Pop(youSurvivedPanel, 0f);
        Pop(youSurvivedTitle, 0f);
        Pop(xRewardPanel, 0.2f);
        Pop(BtnxReward, 0.2f);
    }

    private static void Pop(GameObject? obj, float delay)
    {
        if (obj is null)
        {
            return;
        }
        // The zero scale is set at once, so a panel with a delay stays unseen until its turn.
        obj.Transform.LocalScale = System.Numerics.Vector3.Zero;
        obj.Transform.ScaleTo(1f, 1f).SetDelay(delay).SetEase(Ease.OutElastic);
    }

    private void Landed()
    {
        Events.Post(this, GameEvents.UpdateCoin);
        Events.Post(this, GameEvents.UpdateRuby);
        UserData.Instance?.SaveLocalData();
    }

    private void Complete() => actionComplete?.Invoke();
}
