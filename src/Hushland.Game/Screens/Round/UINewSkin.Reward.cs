/*
 * Pays out the offer once its video has been watched, along one of two paths chosen by skinItem.
 * With a skin, the ruby and the skin are granted and the panel shrinks away at once. Without one,
 * coins and a ruby are added, and Burst sends the icons to the counters before the panel closes.
 * Both paths reset the win progress and hide the buttons, so these can't claim the offer again
 * while it closes.
 */
using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Shared;

namespace Hushland.Game.Screens.Round;

// What a watched video grants, and the burst of a ruby and coins into the balance.
public sealed partial class UINewSkin
{
    private void OnVideoWatched()
    {
        var user = UserData.Instance;
        if (skinItem is not null)
        {
            if (user is not null)
            {
                user.GameData.AddRuby(1);
            }
            Events.Post(this, GameEvents.UpdateRuby);
            Play("SuccessReward");
            ResetWinProgress();
            BtnInter();
            SkinItemData.Instance?.SetSkin(skinItem);
            // Written now rather than at some later save, so quitting straight away keeps the ruby.
            user?.SaveLocalData();
            ShrinkAndClose();
            return;
        }
        if (user is not null)
        {
            user.GameData.AddCoin(NoSkinCoins);
            user.GameData.AddRuby(1);
            user.SaveLocalData();
        }
        Events.Post(this, GameEvents.UpdateCoin);
        Events.Post(this, GameEvents.UpdateRuby);
        Play("SuccessReward");
        ResetWinProgress();
        BtnInter();
        Burst();
        // The two seconds leave the burst time to be seen; only then does the panel start to
        // shrink.
        Invoke(nameof(OnClose), OnClose, 2f);
    }

    private void Burst()
    {
        var from = Panel?.Transform.Position ?? Vector3.Zero;
        for (var i = 0; i < TweenObj.Length; i++)
        {
            var ruby = i == 0;
            var target = (ruby ? rubyTransform : coinTransform)?.Position ?? from;
            // Icon 0 gets times of 0.5 and 1.5, icon 3 gets 0.8 and 1.8, so the icons follow one
            // another.
            var stagger = 0.1f * i;
            RewardFlight.Fly(TweenObj[i], ruby, from, target, burstDelay: 0f, 0.5f + stagger, new RewardFlight.Shrink(0.6f, 1.5f + stagger));
        }
    }
}
