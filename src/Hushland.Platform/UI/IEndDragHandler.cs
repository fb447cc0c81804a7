namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pointer that dragged this object was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
