namespace Velmora;

/// <summary>The registry of pools, one per template, made on the first request for it.</summary>
public static class ObjectPools
{
    private static readonly Dictionary<int, ObjectPool> _dictionary = [];
    private static readonly List<ObjectPool> _pools = [];

    public static ObjectPool Get(Poolable poolable)
    {
        TryCreate(poolable);
        return _dictionary[poolable.Identity];
    }

    public static void TryCreate(Poolable poolable)
    {
        if (_dictionary.ContainsKey(poolable.Identity))
            return;
        var pool = new ObjectPool(poolable);
        _pools.Add(pool);
        _dictionary[poolable.Identity] = pool;
    }

    /// <summary>
    /// A copy that goes for good leaves its pool; a pool whose template is that copy itself (an instance placed
    /// in a level and returned like a pooled one) goes with it, so that nothing keeps the copy alive.
    /// </summary>
    public static void Forget(Poolable poolable)
    {
        if (!_dictionary.TryGetValue(poolable.Identity, out var pool))
            return;
        pool.Remove(poolable);
        if (!ReferenceEquals(pool.Template, poolable))
            return;
        _dictionary.Remove(poolable.Identity);
        _pools.Remove(pool);
    }

    public static void ReturnAll()
    {
        foreach (var pool in _pools.ToArray())
            pool.ReturnAll();
    }

    /// <summary>Takes back every pool's instances except those of templates of the given classes.</summary>
    public static void ReturnAll(Type[]? discludes)
    {
        if (discludes is null || discludes.Length == 0)
        {
            ReturnAll();
            return;
        }
        foreach (var pool in _pools.ToArray())
        {
            var templateType = pool.Template.GetType();
            if (!discludes.Any(d => d.IsAssignableFrom(templateType)))
                pool.ReturnAll();
        }
    }

    /// <summary>The first pool whose template is of class T.</summary>
    public static ObjectPool? Get<T>()
        where T : Poolable => _pools.FirstOrDefault(p => p.Template is T);

    public static void Restart()
    {
        _dictionary.Clear();
        _pools.Clear();
    }
}
