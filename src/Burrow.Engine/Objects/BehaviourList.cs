namespace Burrow.Engine.Objects;

/// <summary>
/// Behaviours in creation order for one callback. Additions during a pass are appended (they run from the next pass
/// once started); removals only mark, and <see cref="Compact"/> drops them at the end of the frame.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = new();
    private bool _dirty;

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour behaviour) => _items.Add(behaviour);

    public void MarkRemoved() => _dirty = true;

    public void Compact()
    {
        if (!_dirty)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            if (!_items[read].IsDestroyed)
            {
                _items[write++] = _items[read];
            }
        }

        _items.RemoveRange(write, _items.Count - write);
        _dirty = false;
    }
}
