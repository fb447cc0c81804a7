namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
