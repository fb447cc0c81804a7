namespace Hushland.Platform.UI;

/// <summary>Receives a call when press and release on the same object, not taken by a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
