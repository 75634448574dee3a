namespace Velmora;

/// <summary>One shared instance per class, made on first request, also listed in creation order.</summary>
public sealed class ListAndDictionaryTypeCacheWithFactory<T>
    where T : class
{
    private readonly Dictionary<Type, T> _dictionary = [];

    public List<T> List { get; } = [];

    public TI Get<TI>()
        where TI : class, T, new()
    {
        if (!_dictionary.TryGetValue(typeof(TI), out var instance))
        {
            instance = ObjectFactory.Create<TI>();
            _dictionary[typeof(TI)] = instance;
            List.Add(instance);
        }
        return (TI)instance;
    }

    public bool Contains(Type type) => _dictionary.ContainsKey(type);
}
