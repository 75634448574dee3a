namespace Velmora;

/// <summary>The global vibration switch, stored under "HapticsEnabled", and the vibrators it hands out.</summary>
public static class Haptics
{
    private static readonly DictionaryTypeCacheWithFactory<IVibrator> _cache = new();
    private static readonly IBoolPersistence _persistence = new PreferencesBoolPersistence("HapticsEnabled", true);
    private static bool _enabled = _persistence.Load();

    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _persistence.Save(value);
        }
    }

    /// <summary>The vibrator of class T, or the null vibrator while the switch is off.</summary>
    public static IVibrator Vibrator<T>()
        where T : class, IVibrator, new() => _enabled ? _cache.Get<T>() : _cache.Get<NullVibrator>();
}
