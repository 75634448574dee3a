using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The registry of services, filed under their exact class. A service asked for before it woke is found
/// among the active scene objects and started on the spot, so services may fetch one another in any order.
/// </summary>
public static class MonoServices
{
    private static readonly Dictionary<Type, IService> _dictionary = [];

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    public static void Register(IService? service)
    {
        if (service is null)
        {
            Warnings.Log("Registering Null. Exiting. Must Fix");
            return;
        }
        var type = service.GetType();
        if (!_dictionary.TryAdd(type, service))
            Warnings.Log("Service Already Registered :: " + type.FullName);
    }

    /// <summary>Removes a service's entry, but only when that very instance is the one filed.</summary>
    public static void Unregister(IService? service)
    {
        if (service is null)
            return;
        var type = service.GetType();
        if (_dictionary.TryGetValue(type, out var filed))
        {
            // A refused duplicate going away must not take the live service's entry with it.
            if (ReferenceEquals(filed, service))
                _dictionary.Remove(type);
            return;
        }
        Warnings.Log("Service Can't Unregister :: " + type.FullName);
    }

    public static T? Get<T>()
        where T : class, IService
    {
        if (_dictionary.TryGetValue(typeof(T), out var filed) && filed.Exists())
            return (T)filed;
        var found = Scene.Current?.FindFirst<T>();
        if (found is null)
        {
            Warnings.Log("Service Doesn't Exist :: " + typeof(T).FullName + ".Must Fix.");
            return null;
        }
        found.Initialize();
        return _dictionary.TryGetValue(typeof(T), out var now) ? (T)now : null;
    }

    public static void Clear() => _dictionary.Clear();

    public static void Restart() => _dictionary.Clear();
}
