namespace Velmora;

/// <summary>The global mute switch, stored under "Volume_Muted"; sources that carry an <see cref="AudioVolume"/> follow it.</summary>
public static class Volume
{
    private static readonly IBoolPersistence _persistence = new PreferencesBoolPersistence("Volume_Muted", false);
    private static bool _muted = _persistence.Load();

    public static event Action<bool>? OnUpdated;

    public static bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _persistence.Save(value);
            OnUpdated?.Invoke(value);
        }
    }
}
