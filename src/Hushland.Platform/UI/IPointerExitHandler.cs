namespace Hushland.Platform.UI;

/// <summary>Receives a call when the pointer moved off this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
