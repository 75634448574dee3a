using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One stacked piece of a resource on a load: a pooled model that flies off along its own arc.</summary>
public sealed class PlaceableObject : Poolable
{
    /// <summary>The piece's throw; it must move the piece's own transform.</summary>
    [Authored]
    private ThrowableSettings _settings = new();

    public Throwable? Throwable { get; private set; }

    protected override void Awakened() => Throwable = new Throwable(this, _settings);

    protected override void BecameDisabled() => Throwable?.Stop();

    /// <summary>Throws the piece at the target; where it starts is where it stands, so the point is not used.</summary>
    public void Throw(Transform target, Vector3 from) => Throwable?.Throw(target);
}
