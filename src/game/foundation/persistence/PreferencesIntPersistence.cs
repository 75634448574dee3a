/*
 * Keeps the key and fallback together, so callers load and save an int without repeating either;
 * loading stores nothing itself.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>An integer on one preferences key.</summary>
public sealed class PreferencesIntPersistence(string name, int @default) : IIntPersistence
{
    private readonly string _path = name;
    private readonly int _default = @default;

    public int Load() => Preferences.GetInt(_path, _default);

    public void Save(int data) => Preferences.SetInt(_path, data);
}
