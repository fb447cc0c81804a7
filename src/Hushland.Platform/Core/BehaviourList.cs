namespace Hushland.Platform.Core;

/// <summary>
/// Live behaviours in the order they became live. Removal leaves a hole that is closed after the
/// pass, so callbacks may enable and disable behaviours while the list is being walked. A behaviour
/// sits in several lists at once (all live ones, and one list per frame callback it overrides); each
/// list keeps its own slot of the behaviour's run indices (<see cref="Behaviour.RunIndex"/>, one per list).
/// </summary>
internal sealed class BehaviourList(int slot)
{
    private readonly List<Behaviour?> _items = new();
    private bool _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        behaviour.RunIndex[slot] = _items.Count;
        _items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        var i = behaviour.RunIndex[slot];
        if (i >= 0 && i < _items.Count && _items[i] == behaviour)
        {
            _items[i] = null;
            _holes = true;
        }
        behaviour.RunIndex[slot] = -1;
    }

    /// <summary>Closes the holes left by removals, keeping order.</summary>
    public void Compact()
    {
        if (!_holes)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var b = _items[read];
            if (b is null)
            {
                continue;
            }
            b.RunIndex[slot] = write;
            _items[write++] = b;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = false;
    }
}
