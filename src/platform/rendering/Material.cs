using System.Collections.Concurrent;

namespace Velmora.Platform;

/// <summary>How a material is lit and blended.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the sun and ambient light, casts and receives shadows.</summary>
    Lit,

    /// <summary>Shows its colour as it is.</summary>
    Unlit,

    /// <summary>Lit, blended by alpha, drawn after solid things and casting no shadow.</summary>
    LitTransparent,

    /// <summary>Unlit and blended by alpha: effects, particles, sprites.</summary>
    UnlitTransparent,

    /// <summary>Unlit and added to what is behind: glows and sparks.</summary>
    Additive,
}

/// <summary>
/// The look of a surface: a shader kind, colours and numbers by property name, and a texture. Renderers
/// share materials; asking a renderer for its own material makes a copy first.
/// </summary>
public sealed class Material : IShared
{
    public const string BaseColor = "_BaseColor";
    public const string EmissionColor = "_EmissionColor";

    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private readonly Dictionary<int, Color> _colors = [];
    private readonly Dictionary<int, float> _floats = [];

    public Material(ShaderKind shader = ShaderKind.Lit, Color? color = null)
    {
        Shader = shader;
        SetColor(BaseColor, color ?? Color.White);
    }

    public string Name { get; set; } = "material";

    public ShaderKind Shader { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Counts every change, for renderers that batch by material.</summary>
    public int Version { get; private set; }

    public bool IsTransparent =>
        Shader is ShaderKind.LitTransparent or ShaderKind.UnlitTransparent or ShaderKind.Additive;

    public Color Color
    {
        get => GetColor(BaseColor);
        set => SetColor(BaseColor, value);
    }

    /// <summary>The number that stands for a property name, the same for every material.</summary>
    public static int PropertyId(string name) => Ids.GetOrAdd(name, _ => Ids.Count + 1);

    public Color GetColor(string name) => GetColor(PropertyId(name));

    public Color GetColor(int id) => _colors.TryGetValue(id, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color color) => SetColor(PropertyId(name), color);

    public void SetColor(int id, Color color)
    {
        _colors[id] = color;
        Version++;
    }

    public bool HasColor(int id) => _colors.ContainsKey(id);

    public float GetFloat(string name) => _floats.TryGetValue(PropertyId(name), out var f) ? f : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[PropertyId(name)] = value;
        Version++;
    }

    public Material Clone()
    {
        var copy = new Material(Shader) { Name = Name, Texture = Texture };
        foreach (var (id, color) in _colors)
            copy._colors[id] = color;
        foreach (var (id, value) in _floats)
            copy._floats[id] = value;
        return copy;
    }
}

/// <summary>Per-renderer colour overrides that leave the materials untouched.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<int, Color> _colors = [];

    public bool IsEmpty => _colors.Count == 0;

    public void SetColor(string name, Color color) => _colors[Material.PropertyId(name)] = color;

    public void SetColor(int id, Color color) => _colors[id] = color;

    public bool TryGetColor(int id, out Color color) => _colors.TryGetValue(id, out color);

    internal PropertyBlock Clone()
    {
        var copy = new PropertyBlock();
        foreach (var (id, color) in _colors)
            copy._colors[id] = color;
        return copy;
    }
}
