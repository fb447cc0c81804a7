using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// Relays pointer events to delegates: each entry pairs an event type with a callback. Like any
/// handler it takes every pointer event for its object, so events do not pass on to objects above it.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<(EventTriggerType Type, Action<PointerEventData> Callback)> _entries = new();

    public int EntryCount => _entries.Count;

    /// <summary>Adds a callback for one event type; several callbacks of a type run in the order added.</summary>
    public void Add(EventTriggerType type, Action<PointerEventData> callback) =>
        _entries.Add((type, callback ?? throw new ArgumentNullException(nameof(callback))));

    public void RemoveAll(EventTriggerType type) => _entries.RemoveAll(e => e.Type == type);

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    private void Raise(EventTriggerType type, PointerEventData eventData)
    {
        var count = _entries.Count;
        for (var i = 0; i < count && i < _entries.Count; i++)
        {
            if (_entries[i].Type != type)
            {
                continue;
            }
            try
            {
                _entries[i].Callback(eventData);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{this} {type}");
            }
        }
    }
}
