using Hushland.Game.Audio;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>The skin screen the home screen's skin button opens: the wardrobe as a layer of the screen stack.</summary>
public sealed class UISkin : LumLayer
{
    public const string LayerName = "UISkin";

#pragma warning disable IDE1006 // the layer's field name
    public WardrobeView? wardrobe;
#pragma warning restore IDE1006

    /// <summary>Every time it is shown the wardrobe reads the stores anew.</summary>
    public override void ShowLayer()
    {
        base.ShowLayer();
        wardrobe?.Refresh();
    }

    public void OnClickClose()
    {
        AudioManager.instance?.Play("ButtonClick");
        Close();
    }
}
