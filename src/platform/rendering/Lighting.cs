namespace Velmora.Platform;

/// <summary>The scene-wide light that no lamp gives: ambient colour and intensity, reflection intensity, fog.</summary>
public sealed class Lighting
{
    public Color AmbientColor { get; set; } = new(0.62f, 0.66f, 0.75f);

    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>How strongly shiny surfaces pick up the sky, 0 to 1.</summary>
    public float ReflectionIntensity { get; set; } = 1f;

    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Distance at which fog starts; zero or less means no fog.</summary>
    public float FogStart { get; set; }

    public float FogEnd { get; set; } = 300f;
}
