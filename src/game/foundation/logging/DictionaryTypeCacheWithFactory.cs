namespace Velmora;

/// <summary>One shared instance per class, made on the first request for it.</summary>
public sealed class DictionaryTypeCacheWithFactory<T>
    where T : class
{
    private readonly Dictionary<Type, T> _dictionary = [];

    public TI Get<TI>()
        where TI : class, T, new()
    {
        if (!_dictionary.TryGetValue(typeof(TI), out var instance))
        {
            instance = ObjectFactory.Create<TI>();
            _dictionary[typeof(TI)] = instance;
        }
        return (TI)instance;
    }

    public bool Contains(Type type) => _dictionary.ContainsKey(type);
}
