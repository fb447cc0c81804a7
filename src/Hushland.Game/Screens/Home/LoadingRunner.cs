using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The loading panel's running figure: the player's current skin, legs going while the bar fills.</summary>
public sealed class LoadingRunner : Behaviour
{
    private const float StepSeconds = 0.12f;

    private Sprite? _run1;
    private Sprite? _run2;
    private float _time;

    public Image? Body { get; set; }

    protected override void OnEnable()
    {
        var skin = UserData.Instance?.GameData.currentSkin?.SkinObject?.name;
        var key = string.IsNullOrEmpty(skin) ? "skin1" : skin;
        _run1 = Engine.Resources.LoadSprite($"Characters/{key}/run1");
        _run2 = Engine.Resources.LoadSprite($"Characters/{key}/run2");
        _time = 0f;
    }

    protected override void Update()
    {
        if (Body is null)
        {
            return;
        }
        // The panel runs while the game is still switching scenes; real time keeps the legs moving.
        _time += Time.UnscaledDeltaTime;
        Body.Sprite = (int)(_time / StepSeconds) % 2 == 0 ? _run1 : _run2;
    }
}
