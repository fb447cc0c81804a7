using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>
/// A swipe-and-tap detector on a touch area: a drag further than <see cref="maxRange"/> (in the area's
/// own units) reports <see cref="HandAction.Back"/> (to the left) or <see cref="HandAction.Next"/> (to
/// the right), or with <see cref="allowUpDown"/> <see cref="HandAction.Down"/> or <see cref="HandAction.Up"/>;
/// a release within <see cref="maxTimeClick"/> seconds with no swipe reports <see cref="HandAction.Click"/>.
/// One report per press.
/// </summary>
public class LumHandAction : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
#pragma warning disable IDE1006 // the package's field names
    public float maxRange = 80f;
    public float maxTimeClick = 0.3f;
    public bool allowNextBack = true;
    public bool allowUpDown;
    public HandAction handAction;
    public UIEvent OnHandActionCallback = new();
#pragma warning restore IDE1006

    private Vector2 _pressPosition;
    private double _pressTime;
    private bool _reported;

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressPosition = Local(eventData.Position);
        _pressTime = Time.RealtimeSinceStartupPrecise;
        _reported = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_reported)
        {
            return;
        }
        var travel = Local(eventData.Position) - _pressPosition;
        if (allowNextBack && MathF.Abs(travel.X) > maxRange)
        {
            Report(travel.X < 0 ? HandAction.Back : HandAction.Next);
        }
        else if (allowUpDown && MathF.Abs(travel.Y) > maxRange)
        {
            Report(travel.Y < 0 ? HandAction.Down : HandAction.Up);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_reported && Time.RealtimeSinceStartupPrecise - _pressTime < maxTimeClick)
        {
            Report(HandAction.Click);
        }
    }

    private void Report(HandAction action)
    {
        handAction = action;
        _reported = true;
        OnHandActionCallback.Invoke(e => Log.Exception(e, $"{this} gesture"));
    }

    private Vector2 Local(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>();
        return rect is not null && rect.ScreenPointToLocal(screen, out var local) ? local : screen * new Vector2(1f, -1f);
    }
}
