using System.Collections;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Wheel;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The coin and ruby counters with their "more" buttons. They follow the save game through the
/// events "UpdateCoin" and "UpdateRuby", counting from the old value to the new one over a second
/// with the change shown beside them.
/// </summary>
public sealed class GetMoreRubyAndCoin : Behaviour
{
    public const float CountSeconds = 1f;
    public const float TopUpInterstitialDelay = 2f;

    public Label? coinText;
    public Label? coinChangeText;
    public Label? rubyText;
    public Label? rubyChangeText;
    public int coin;
    public int ruby;

    /// <summary>The coins shown; setting it counts the display over to the new value.</summary>
    public int Coin
    {
        get => coin;
        set
        {
            Count(coin, value, coinText, coinChangeText, () => coin = value, null);
            StartCoroutine(play_sound("coin", 10));
        }
    }

    /// <summary>The rubies shown; setting it counts the display over to the new value and then plays "ruby".</summary>
    public int Ruby
    {
        get => ruby;
        set => Count(ruby, value, rubyText, rubyChangeText, () => ruby = value, () => Play("ruby"));
    }

    public void UpdateCoin() => Coin = UserData.Instance?.GameData.coin ?? coin;

    public void UpdateRuby() => Ruby = UserData.Instance?.GameData.ruby ?? ruby;

    /// <summary>The ruby "more" button: not while the fortune wheel turns (it is paying out); otherwise an interstitial two seconds later, and the ruby top-up.</summary>
    public void GetMoreRuby() => OpenTopUp(AdServices.Of(Engine).Settings.interstitialRubyTopUp, HomeLayers.GetMoreRuby);

    /// <summary>The coin "more" button: not while the fortune wheel turns; otherwise an interstitial two seconds later, and the coin top-up.</summary>
    public void GetMoreCoin() => OpenTopUp(AdServices.Of(Engine).Settings.interstitialCoinTopUp, HomeLayers.GetMoreCoin);

    protected override void Awake()
    {
        var data = UserData.Instance?.GameData;
        coin = data?.coin ?? 0;
        ruby = data?.ruby ?? 0;
        SetText(coinText, coin.ToString());
        SetText(rubyText, ruby.ToString());
        coinChangeText?.GameObject.SetActive(false);
        rubyChangeText?.GameObject.SetActive(false);
        Events.AddObserver(this, GameEvents.UpdateCoin, UpdateCoin);
        Events.AddObserver(this, GameEvents.UpdateRuby, UpdateRuby);
    }

#pragma warning disable IDE1006 // the routine's name is the screen's
    private IEnumerator play_sound(string name, int times)
#pragma warning restore IDE1006
    {
        for (var i = 0; i < times; i++)
        {
            Play(name);
            yield return new WaitForSeconds(0.2f);
        }
    }

    private void Count(int from, int to, Label? text, Label? change, Action stored, Action? done)
    {
        // A change that arrives mid-count takes over the display; the value stored so far is where it starts.
        object key = (object?)text ?? this;
        Engine.Tweens.Kill(key);
        if (change is not null)
        {
            var diff = to - from;
            change.Text = string.Format(to > from ? "+{0}" : "{0}", diff);
            change.GameObject.SetActive(true);
        }
        Engine.Tweens.Value(key, from, to, CountSeconds, v => SetText(text, ((int)v).ToString()))
            .SetEase(Platform.Tweening.Ease.Linear)
            .OnComplete(() =>
            {
                stored();
                SetText(text, to.ToString());
                change?.GameObject.SetActive(false);
                done?.Invoke();
            });
    }

    private void OpenTopUp(int interstitial, string layer)
    {
        if (FortuneWheelManager._isStarted)
        {
            return;
        }
        AdServices.Of(Engine).ShowInterstitial(interstitial, TopUpInterstitialDelay);
        Play("ButtonClick");
        if (LumLayerController.Instance?.ShowLayer(layer) is TopUp.TopUpPopup popup)
        {
            popup.LayOverWallet(Transform);
        }
    }

    private static void Play(string name) => AudioManager.instance?.Play(name);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
