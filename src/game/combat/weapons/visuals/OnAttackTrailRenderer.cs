using Velmora.Platform;

namespace Velmora;

/// <summary>A weapon's trail, lit from the start of every swing of any weapon to its release moment.</summary>
public sealed class OnAttackTrailRenderer : Component
{
    /// <summary>The trail switched on and off.</summary>
    [Authored]
    private TrailRenderer? _trailRenderer;

    protected override void BecameEnabled()
    {
        Disable();
        MeleeAttack.OnStaticStarted += Enable;
        MeleeAttack.OnStaticMiddle += Disable;
    }

    protected override void BecameDisabled()
    {
        Disable();
        MeleeAttack.OnStaticStarted -= Enable;
        MeleeAttack.OnStaticMiddle -= Disable;
    }

    public void Enable() => Switch(true);

    public void Disable() => Switch(false);

    private void Switch(bool on)
    {
        if (_trailRenderer.Exists())
            _trailRenderer.Enabled = on;
    }
}
