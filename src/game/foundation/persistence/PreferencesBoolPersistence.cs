using Velmora.Platform;

namespace Velmora;

/// <summary>A boolean on one preferences key, stored as 1 or 0 and read true only for 1.</summary>
public sealed class PreferencesBoolPersistence(string name, bool @default) : IBoolPersistence
{
    private readonly string _path = name;
    private readonly bool _default = @default;

    public bool Load() => Preferences.GetInt(_path, _default.ToInt()).ToBoolean();

    public void Save(bool boolean) => Preferences.SetInt(_path, boolean.ToInt());
}
