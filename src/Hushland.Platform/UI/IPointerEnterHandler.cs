namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pointer moved onto this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
