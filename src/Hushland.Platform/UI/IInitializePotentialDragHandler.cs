namespace Hushland.Platform.UI;

/// <summary>Receives a call when a press that may become a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
