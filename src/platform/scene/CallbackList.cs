namespace Velmora.Platform;

/// <summary>
/// The components on one per-frame callback, in the order they were enabled. Removal leaves a gap that
/// is closed after the next pass, so a callback may enable or disable others while the list runs.
/// </summary>
internal sealed class CallbackList(int slot)
{
    private readonly List<Component?> _items = [];
    private int _gaps;

    public void Add(Component component)
    {
        if (component.ListSlots[slot] >= 0)
            return;
        component.ListSlots[slot] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var index = component.ListSlots[slot];
        if (index < 0)
            return;
        _items[index] = null;
        component.ListSlots[slot] = -1;
        _gaps++;
    }

    /// <summary>Calls every component listed when the pass began; ones added during the pass wait.</summary>
    public void Run(Scene scene)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _items[i];
            if (component is not null)
                scene.RunListed(component, slot);
        }
        Compact();
    }

    private void Compact()
    {
        if (_gaps == 0)
            return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var component = _items[read];
            if (component is null)
                continue;
            component.ListSlots[slot] = write;
            _items[write++] = component;
        }
        _items.RemoveRange(write, _items.Count - write);
        _gaps = 0;
    }
}
