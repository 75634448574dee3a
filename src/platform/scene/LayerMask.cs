namespace Velmora.Platform;

/// <summary>A set of the 32 layers, used by queries to choose which colliders they see.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask All = new(-1);
    public static readonly LayerMask None = new(0);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public static LayerMask Of(params string[] names)
    {
        var value = 0;
        foreach (var name in names)
        {
            var layer = Layers.IndexOf(name);
            if (layer >= 0)
                value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;
}

/// <summary>The names of the 32 layers. Content may rename them; index 0 is always "Default".</summary>
public static class Layers
{
    private static readonly string[] Names = new string[32];

    static Layers() => Reset();

    public static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
    }

    public static void SetName(int layer, string name)
    {
        if (layer is < 0 or >= 32)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
        Names[layer] = name;
    }

    public static string NameOf(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The index of a named layer, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name) is var i && name.Length > 0 ? i : -1;
}
