/*
 * Fixes the key and fallback at construction; Load hands both to Preferences, so an absent key
 * reads as the fallback.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>A float on one preferences key.</summary>
public sealed class PreferencesFloatPersistence(string name, float @default) : IFloatPersistence
{
    private readonly string _path = name;
    private readonly float _default = @default;

    public float Load() => Preferences.GetFloat(_path, _default);

    public void Save(float data) => Preferences.SetFloat(_path, data);
}
