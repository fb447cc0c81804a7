namespace Hushland.Platform.UI;

/// <summary>Receives the mouse wheel while the pointer is over this object (or a child without a handler of its own).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
