namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pointer that went down on this object was released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
