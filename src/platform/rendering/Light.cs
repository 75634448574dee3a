/*
 * Keeps one static list of the directional lights now enabled, next to each light's own colour,
 * intensity and shadow settings. A light joins the list when it is enabled and leaves it when
 * disabled.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>A directional light (the sun): it shines along its object's forward and can cast shadows.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Enabled_ = [];

    [Authored]
    private Color _color = new(1f, 0.96f, 0.88f);

    [Authored]
    private float _intensity = 1f;

    [Authored]
    private bool _shadows = true;

    [Authored]
    private float _shadowStrength = 0.6f;

    /// <summary>
    /// This is the live list, not a snapshot: enabling or disabling a light inside a foreach over
    /// it makes the enumeration throw.
    /// </summary>
    public static IReadOnlyList<Light> All => Enabled_;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Intensity
    {
        get => _intensity;
        set => _intensity = value;
    }

    public bool Shadows
    {
        get => _shadows;
        set => _shadows = value;
    }

    /// <summary>How dark shadows are, 0 (none) to 1 (black).</summary>
    public float ShadowStrength
    {
        get => _shadowStrength;
        // Only this setter clamps, so 1.4 is stored as 1.
        set => _shadowStrength = Maths.Clamp01(value);
    }

    public Vector3 Direction => Transform.Forward;

    protected internal override void BecameEnabled() => Enabled_.Add(this);

    protected internal override void BecameDisabled() => Enabled_.Remove(this);
}
