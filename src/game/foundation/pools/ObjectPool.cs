using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The copies of one template: a stack of ready instances and the list handed out. It grows without bound
/// unless the template caps it, when a request beyond the cap takes back the newest copy still in use.
/// </summary>
public sealed class ObjectPool(Poolable template)
{
    private readonly List<Poolable> _available = [];
    private readonly List<Poolable> _unavailable = [];
    private int _count;

    public Poolable Template { get; } = template;

    public int Count => _count;

    public bool Available() => _available.Count > 0;

    public void Create()
    {
        if (Template.ShouldLimit && _count >= Math.Max(1, Template.Limit) && _unavailable.Count > 0)
        {
            _unavailable[^1].Return(false, false);
            return;
        }
        var copy = Component.Instantiate(Template);
        copy.Identity = Template.Identity;
        copy.SceneObject.SetActive(false);
        _available.Add(copy);
        _count++;
    }

    public T Get<T>()
        where T : Poolable
    {
        if (!Available())
            Create();
        var instance = _available[^1];
        _available.RemoveAt(_available.Count - 1);
        _unavailable.Add(instance);
        return (T)instance;
    }

    /// <summary>Takes an instance back; one already returned is ignored, so it is never handed to two users.</summary>
    public void Return(Poolable poolable)
    {
        if (_available.Contains(poolable))
            return;
        _unavailable.Remove(poolable);
        _available.Add(poolable);
    }

    public void ReturnAll()
    {
        if (!Template.AllReturnable)
            return;
        for (var i = _unavailable.Count - 1; i >= 0; i--)
        {
            if (i < _unavailable.Count)
                _unavailable[i].Return(true, false);
        }
    }

    public void Remove(Poolable poolable)
    {
        _count--;
        _available.Remove(poolable);
        _unavailable.Remove(poolable);
    }
}
