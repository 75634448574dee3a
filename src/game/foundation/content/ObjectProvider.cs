using Velmora.Platform;

namespace Velmora;

/// <summary>An authored table of rows; a look-up gives the value of the first row whose key is that very object.</summary>
public abstract class ObjectProvider<TKey, TValue> : Asset
    where TKey : class
{
    /// <summary>The rows, looked up from the first.</summary>
    [Authored]
    private ObjectGroup<TKey, TValue>[] _groups = [];

    /// <summary>The first matching row's value; the value type's default when no row matches.</summary>
    public TValue? Get(TKey key)
    {
        foreach (var group in _groups)
        {
            if (ReferenceEquals(group.Key, key))
                return group.Value;
        }
        return default;
    }
}
