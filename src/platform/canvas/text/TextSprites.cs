namespace Velmora.Platform;

/// <summary>The sprites that labels can show inline with <c>&lt;sprite name=...&gt;</c>, by name.</summary>
public static class TextSprites
{
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);

    public static void Register(string name, Sprite sprite) => ByName[name] = sprite;

    public static bool Unregister(string name) => ByName.Remove(name);

    public static bool TryGet(string name, out Sprite sprite) => ByName.TryGetValue(name, out sprite!);

    public static void Clear() => ByName.Clear();
}
