using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace LumSdk.Support;

/// <summary>
/// A timed press: <see cref="countdown"/> seconds after being enabled it raises <see cref="btAction"/>'s
/// click and <see cref="actionCallback"/>, showing the seconds on <see cref="lumCountDown"/> meanwhile;
/// with <see cref="autoHide"/> it then switches itself off. Disabled before then, it does nothing.
/// </summary>
public class LumAutoAction : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public float countdown;
    public bool autoHide;
    public LumCountDownLite? lumCountDown;
    public Button? btAction;
    public UIEvent actionCallback = new();
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        if (countdown <= 0f)
        {
            return;
        }
        if (lumCountDown is not null)
        {
            lumCountDown.SetSeconds(countdown);
            lumCountDown.StartCountDown(null);
        }
        Invoke(nameof(Act), Act, countdown);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Act));

    private void Act()
    {
        btAction?.OnClick.Invoke(e => Log.Exception(e, $"{this} action"));
        actionCallback.Invoke(e => Log.Exception(e, $"{this} action"));
        if (autoHide)
        {
            GameObject.SetActive(false);
        }
    }
}
