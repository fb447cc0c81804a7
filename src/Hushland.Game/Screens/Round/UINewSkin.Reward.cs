using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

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
        Invoke(nameof(OnClose), OnClose, 2f);
    }

    private void Burst()
    {
        var from = Panel?.Transform.Position ?? Vector3.Zero;
        for (var i = 0; i < TweenObj.Length; i++)
        {
            var icon = TweenObj[i];
            var ruby = i == 0;
            icon.SetActive(true);
            if (icon.GetComponent<Image>() is { } image)
            {
                image.Sprite = Engine.Resources.LoadSprite(ruby ? "Item/Ruby" : "Item/Coin");
            }
            var t = icon.Transform;
            t.KillTweens();
            t.LocalScale = new Vector3(2f, 2f, 1f);
            t.Position = from;
            t.MoveTo(from + RewardFlight.Scatter(Random), 1f).SetEase(Ease.OutExpo);
            var target = (ruby ? rubyTransform : coinTransform)?.Position ?? from;
            var sound = ruby ? "CollectRuby" : "CollectCoin";
            t.MoveTo(target, 1f).SetDelay(0.5f + 0.1f * i).SetEase(Ease.InOutCirc).OnComplete(() => Play(sound));
            t.ScaleTo(new Vector3(0.6f, 0.6f, 1f), 1.5f + 0.1f * i);
        }
    }
}
