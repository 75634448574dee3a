using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>A trap of the armoury: the player stepping on it arms a bomb there, which blinks and then blasts.</summary>
public sealed class BombTrap : Component
{
    /// <summary>The sensor that notices the player.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The bomb armed at each step onto the trap.</summary>
    [Authored]
    private Bomb? _bomb;

    /// <summary>Seconds from the step to the blast.</summary>
    [Authored]
    private float _delay = 1.5f;

    /// <summary>World units.</summary>
    [Authored]
    private float _radius = 3f;

    [Authored]
    private float _damage = 20f;

    private Bomb? _armed;

    protected override void BecameEnabled()
    {
        if (_detection.Exists())
            _detection.OnEntered += Arm;
    }

    protected override void BecameDisabled()
    {
        if (_detection.Exists())
            _detection.OnEntered -= Arm;
    }

    // One bomb at a time: stepping on again while one blinks arms nothing more.
    private void Arm()
    {
        if (_bomb is null || _armed.Exists())
            return;
        _armed = Instantiate(_bomb);
        _armed.Explode(Transform.Position, _delay, _radius, _damage, null);
    }
}
