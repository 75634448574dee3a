using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Straightens its object whenever a melee swing ends, so a swung weapon comes back to rest.</summary>
public sealed class SetEulerAnglesToZeroAtLateUpdate : Component
{
    protected override void BecameEnabled() => MeleeAttack.OnStaticEnded += Straighten;

    protected override void BecameDisabled() => MeleeAttack.OnStaticEnded -= Straighten;

    private void Straighten() => Transform.LocalEulerAngles = Vector3.Zero;
}
