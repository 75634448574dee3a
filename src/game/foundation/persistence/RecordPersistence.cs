using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The one way a record is kept under a key: its JSON in a string store, with the default record's JSON as
/// the default. A stored text that is not the record's JSON reads as the default record, with a line in
/// the platform log, so one bad value never stops the game.
/// </summary>
public sealed class RecordPersistence<T>
    where T : class, new()
{
    private readonly string _key;
    private readonly string _defaultJson;

    public RecordPersistence(string key, T @default)
    {
        _key = key;
        _defaultJson = JsonRecord.Write(@default);
        Persistence = new PreferencesStringPersistence(key, _defaultJson);
    }

    /// <summary>The string store underneath.</summary>
    public IStringPersistence Persistence { get; }

    public T Load()
    {
        var text = Persistence.Load();
        if (JsonRecord.TryRead<T>(text, out var record))
            return record;
        Log.Warning($"The stored value of {_key} is not readable; using its default.");
        return JsonRecord.TryRead<T>(_defaultJson, out var fallback) ? fallback : new T();
    }

    public void Save(T record) => Persistence.Save(JsonRecord.Write(record));

    public void DeleteSaves() => Persistence.DeleteSaves();
}
