using Velmora.Platform;

namespace Velmora;

/// <summary>Keeps its object's forward axis pointing straight up.</summary>
public sealed class LookAtForward : Component
{
    protected override void Frame() => Transform.Rotation = Rotations.LookRotation(Rotations.Up);
}
