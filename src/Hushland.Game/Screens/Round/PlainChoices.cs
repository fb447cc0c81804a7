using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// Takes the plain choice on every screen a round ends with, as a player who watches no video would:
/// no thanks on the win screen and on the new-skin offer, give up on the revive and time-out offers,
/// home from the death screen and from a battle's result. A headless round thus plays on to the home
/// screen, paying and recording what a window would, and the save afterwards is what a window would
/// have stored.
/// </summary>
public sealed class PlainChoices : Behaviour
{
    /// <summary>How long a screen is left up before its choice is taken: its opening animation is over by then.</summary>
    public const float ReadSeconds = 1.5f;

    private readonly Dictionary<LumLayer, float> _seen = new();
    private readonly HashSet<LumLayer> _answered = new();
    private readonly List<LumLayer> _gone = new();

    protected override void Update()
    {
        if (LumLayerController.Instance is not { } stack)
        {
            return;
        }
        var now = Time.UnscaledElapsed;
        Answer(stack.GetLayer<UIYouSuvived>(), now, static w => w.OnClickNoThank());
        Answer(stack.GetLayer<UINewSkin>(), now, static s => s.OnClickClose());
        Answer(stack.GetLayer<UIReviveDialog>(), now, static r => r.OnClickClose());
        Answer(stack.GetLayer<UIPopupMoreBoosterItem>(), now, static t => t.OnClickClose());
        Answer(stack.GetLayer<Battle.UIBattleResult>(), now, static b => b.OnClickHome());
        // The death screen's buttons come after its scare.
        if (stack.GetLayer<UIYouDiedDialog>() is { uiDialog.ActiveSelf: true } died)
        {
            Answer(died, now, static d => d.OnClickClose());
        }
        Forget();
    }

    private void Answer<T>(T? layer, float now, Action<T> choice) where T : LumLayer
    {
        if (layer is null || !layer.GameObject.ActiveInHierarchy || _answered.Contains(layer))
        {
            return;
        }
        if (!_seen.TryGetValue(layer, out var since))
        {
            _seen[layer] = now;
            return;
        }
        if (now - since >= ReadSeconds)
        {
            _answered.Add(layer);
            Log.Info($"plain choice on {layer.layerKey}");
            choice(layer);
        }
    }

    /// <summary>Layers closed or destroyed are let go, so a screen shown again later is answered again.</summary>
    private void Forget()
    {
        _gone.Clear();
        foreach (var layer in _seen.Keys)
        {
            if (!layer.IsAlive() || !layer.GameObject.ActiveInHierarchy)
            {
                _gone.Add(layer);
            }
        }
        foreach (var layer in _gone)
        {
            _seen.Remove(layer);
            _answered.Remove(layer);
        }
    }
}
