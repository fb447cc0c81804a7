using Hushland.Game.Texts;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Demo;

/// <summary>Runs the demo: the home layer, the slide over it, then the popup once the slide has arrived.</summary>
public sealed class UIDemoDirector : Behaviour
{
    /// <summary>When the popup opens, in seconds after the scene starts.</summary>
    public const float PopupAt = 0.8f;

    protected override void Start()
    {
        var stack = LumLayerController.Instance;
        if (stack is null)
        {
            return;
        }
        stack.ShowLayer(UIDemo.HomeLayer);
        stack.ShowLayer(UIDemo.SlideLayer);
        Invoke(OpenPopup, PopupAt);
    }

    private void OpenPopup() =>
        UIPopup.OpenPopup(UIDemo.PopupTitle, UIDemo.PopupMessage, UIPopup.DefaultOk, LocalText.Of("popup.cancel"), _ => { }, true, null);
}
