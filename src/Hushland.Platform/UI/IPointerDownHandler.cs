namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pointer went down on this object or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
