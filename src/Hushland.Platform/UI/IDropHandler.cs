namespace Hushland.Platform.UI;

/// <summary>Receives a call when a drag ends with the pointer over this object (or a child without a handler of its own).</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
