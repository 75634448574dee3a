using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The step-climb question of a walking body. Nothing asks it, and it climbs no steps itself.</summary>
public sealed class StairClimb : Component
{
    /// <summary>Where a ray over a step would start; not read.</summary>
    [Authored]
    private SceneObject? stepRayUpper;

    /// <summary>What counts as a step; not read.</summary>
    [Authored]
    private LayerMask _mask;

    /// <summary>Always true: every step is climbable.</summary>
    public bool stepClimb(Vector3 velocity) => true;
}
