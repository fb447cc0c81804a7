using Hushland.Game.Monetisation;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The screens a round may end on (the win, the revive offer, the death summary, the time-out card and
/// a sponsored break) are built only when they are shown, so the glyphs of their texts would be made on
/// their first showing: a stall just as the round ends. As the round opens, a switched-off copy of each
/// is built on a canvas of the screens' scale, where the renderer readies the glyphs of hidden labels
/// with the rest of the round's; the copies go at the end of that frame. Nothing in them wakes.
/// </summary>
internal static class UnseenResultScreens
{
    private static readonly string[] Layers =
        [UIYouSuvived.LayerName, UIReviveDialog.LayerName, UIYouDiedDialog.LayerName, UIPopupMoreBoosterItem.LayerName];

    /// <summary>Builds the copies for this frame; <paramref name="scale"/> is the scale the screens are shown at.</summary>
    public static void Build(Engine engine, float scale)
    {
        var holder = engine.CreateObject("Unseen result screens");
        // The canvas is up (the renderer looks at canvases that are) and draws nothing of its own; the
        // copies under it are switched off, so none of their behaviours wakes.
        var canvas = holder.AddComponent<Canvas>();
        canvas.ScaleFactor = scale;
        var shelf = new GameObject("Shelf", holder.Transform);
        shelf.SetActive(false);
        foreach (var name in Layers)
        {
            if (engine.Resources.GetTemplate(LumLayerBuilder.Folder + "/" + name) is { } template)
            {
                engine.Resources.Instantiate(template, shelf.Transform);
            }
        }
        // A break shows one of the tips, and writes its countdown when it opens.
        for (var tip = 0; tip < HouseTips.All.Length; tip++)
        {
            var card = new GameObject("Break " + tip, shelf.Transform);
            var view = SponsoredBreakView.Build(card, tip, interstitial: tip % 2 == 1);
            if (view.CountdownText is { } countdown)
            {
                var format = tip % 2 == 1 ? SponsoredBreakView.InterstitialCountdownFormat : SponsoredBreakView.CountdownFormat;
                countdown.Text = GameTexts.Of(engine).Resolve(format.With("0123456789"));
            }
        }
        engine.Destroy(holder);
    }
}
