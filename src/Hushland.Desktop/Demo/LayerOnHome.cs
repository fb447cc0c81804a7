using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.TopUp;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Desktop.Demo;

/// <summary>
/// "--layer NAME": opens a layer (or, for a template path, a panel) over the home screen to look at it, once the home layer itself is up
/// (the home scene shows it in its first frames; a layer opened before would sit under it), with the
/// data the dialog would have in play.
/// </summary>
internal sealed class LayerOnHome : Behaviour
{
    public string Layer { get; set; } = string.Empty;

    protected override void Update()
    {
        if (LumLayerController.Instance?.GetLayer<UIGame>() is not { } home || !home.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (Layer.Contains('/'))
        {
            OpenPanel();
            return;
        }
        Log.Info($"opening layer {Layer}");
        // The collect-item popup shows a prize in play; a wheel prize of 500 coins stands for one.
        var shown = Layer == UIPopupColectItem.LayerName ? UIPopupColectItem.ShowCoins(500) : HomeLayers.ShowOrComingSoon(Layer);
        // A dialog opened by hand still shows what it shows in play.
        if (shown is UICongratulation congratulation)
        {
            congratulation.Init(LevelSelector.UnlockedText);
        }
        Destroy(this);
    }

    /// <summary>A panel the home scene's panel buttons make, named by its template's path ("UI/Layer/SkinUI").</summary>
    private void OpenPanel()
    {
        if (Engine.Resources.GetTemplate(Layer) is { } template)
        {
            Log.Info($"opening panel {Layer}");
            Engine.Resources.Instantiate(template);
        }
        else
        {
            Log.Warning($"no panel template at '{Layer}'");
        }
        Destroy(this);
    }
}
