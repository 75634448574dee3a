using Velmora.Platform;

namespace Velmora;

/// <summary>What the sprite and image colour setters share: a colour interpolated, clamped, between two.</summary>
public abstract class PercentageBasedTintSetter(Color from, Color to) : PercentageBasedSetter
{
    private readonly Color _from = from;
    private readonly Color _to = to;

    public override void Set(float percentage) => Apply(Color.Lerp(_from, _to, percentage));

    /// <summary>Gives the target the colour, when it still exists.</summary>
    protected abstract void Apply(Color color);
}
