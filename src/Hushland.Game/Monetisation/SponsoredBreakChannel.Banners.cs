/*
 * Shows and hides the channel's two passive ad forms: the tip strip and the cards drawn into a
 * scene's own picture objects. The strip is looked up in the engine each time, while drawn cards
 * are remembered in a list that is pruned when read and emptied on close.
 */
using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>The desktop channel's banner strip and native cards.</summary>
public sealed partial class SponsoredBreakChannel
{
    private readonly List<NativeTipCard> _natives = new();

    /// <summary>The strip, when it was ever shown.</summary>
    public AdBannerStrip? Banner => engine.FindObjectOfType<AdBannerStrip>(includeInactive: true);

    /// <summary>The cards drawn and still on screen.</summary>
    public IReadOnlyList<NativeTipCard> Natives
    {
        get
        {
            // Reading has a side effect: destroyed or hidden cards are dropped first. The caller
            // gets the live list, not a copy, so later reads, draws and closes change it.
            _natives.RemoveAll(c => !c.IsAlive() || !c.GameObject.ActiveInHierarchy);
            return _natives;
        }
    }

    public void ShowBanner()
    {
        engine.Log.Info("ads: banner at the bottom: the strip of tips");
        AdBannerStrip.Of(engine).Show();
    }

    public void CloseBanner()
    {
        engine.Log.Info("ads: banner closed");
        Banner?.Hide();
    }

    public void ShowNativeAd(int placement, GameObject? picture, GameObject? button, string sceneName, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton)
    {
        var card = NativeTipCard.Draw(placement, picture, button, hasButton, pictureAlpha, buttonAlpha, scaleButton);
        if (card is null)
        {
            engine.Log.Warning($"ads: native ad {placement} in '{sceneName}' has no picture object to draw into");
            return;
        }
        engine.Log.Info($"ads: native ad {placement} in '{sceneName}': a card of tips");
        // Keeps a card that Draw hands back again from being listed twice.
        if (!_natives.Contains(card))
        {
            _natives.Add(card);
        }
    }

    /// <summary>Closes every card drawn: the channel's close names no ad.</summary>
    public void CloseNativeAd()
    {
        engine.Log.Info("ads: native ad closed");
        // The filter runs lazily over the list itself, so the list may only be cleared after the
        // loop.
        foreach (var card in _natives.Where(c => c.IsAlive()))
        {
            card.Hide();
        }
        _natives.Clear();
    }
}
