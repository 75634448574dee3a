using Velmora.Platform;

namespace Velmora;

/// <summary>Where a creature looks for what it may attack, and how far.</summary>
public sealed class EntityInRangeCheckerSettings
{
    /// <summary>The centre of the search.</summary>
    public Transform? Transform;

    /// <summary>World units.</summary>
    public float Radius;

    public void UpdateRadius(float radius) => Radius = radius;

    public EntityInRangeCheckerSettings Copy() => (EntityInRangeCheckerSettings)MemberwiseClone();
}
