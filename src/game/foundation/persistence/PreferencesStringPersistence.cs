using Velmora.Platform;

namespace Velmora;

/// <summary>A text on one preferences key; a record is stored as its JSON.</summary>
public sealed class PreferencesStringPersistence(string path, string @default = "") : IStringPersistence
{
    private readonly string _path = path;
    private readonly string _default = @default;

    public string Load() => Preferences.GetString(_path, _default);

    public void Save(string data) => Preferences.SetString(_path, data);

    public void DeleteSaves() => Preferences.DeleteKey(_path);
}
