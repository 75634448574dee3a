using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Whether a land's geometry stands between a creature and its target, at chest height.</summary>
public sealed class InbetweenChecker(IDamageableProvider from)
{
    private const float Height = 1.3f;
    private const float Radius = 0.2f;

    /// <summary>Hits this close to the start are the creature's own surroundings, not a wall between.</summary>
    private const float Skin = 0.1f;

    private readonly List<RaycastHit> _hits = [];

    public IDamageableProvider From { get; } = from;

    public bool Blocking(IDamageableProvider target)
    {
        if (target.Transform.SceneObject.Name == "Worker_Building")
            return false;
        var origin = From.Transform.Position + Vector3.UnitY * Height;
        var end = target.Transform.Position with { Y = origin.Y };
        var segment = end - origin;
        var length = segment.Length();
        var physics = From.Transform.SceneObject.Scene?.Physics;
        if (physics is null || length <= 0f)
            return false;
        physics.SphereCastAll(new Ray(origin, segment / length), Radius, _hits, length);
        foreach (var hit in _hits)
        {
            if (!hit.Collider.IsTrigger && hit.Collider.Has<LandReferencer>() && hit.Distance > Skin)
                return true;
        }
        return false;
    }
}
