namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pointer moved while dragging this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
