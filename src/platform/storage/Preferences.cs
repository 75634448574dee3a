namespace Velmora.Platform;

/// <summary>
/// The game's preferences: named ints, floats and texts kept in memory and saved in the background.
/// A run starts with a store that only keeps memory; the desktop (or a test host) installs the data
/// folder's store with <see cref="Use"/>, calls <see cref="Tick"/> once after every frame with a clock in
/// seconds, and <see cref="Flush"/> when the window loses focus and at quit.
/// </summary>
public static class Preferences
{
    private static PreferencesStore _store = PreferencesStore.InMemory();

    public static PreferencesStore Store => _store;

    /// <summary>Makes a store the current one; the previous one is flushed first.</summary>
    public static void Use(PreferencesStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (ReferenceEquals(store, _store))
            return;
        _store.Flush();
        _store = store;
    }

    /// <summary>Goes back to a fresh store in memory (between tests, or when the data folder closes).</summary>
    public static void Reset() => Use(PreferencesStore.InMemory());

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);

    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>The end-of-frame hook; see <see cref="PreferencesStore.Tick"/>.</summary>
    public static void Tick(double now) => _store.Tick(now);

    /// <summary>Writes pending changes now and waits for them.</summary>
    public static void Flush() => _store.Flush();
}
