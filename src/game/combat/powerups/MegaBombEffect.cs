using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The mega bomb power-up: it sets a bomb down at its drop point with a fuse as long as the effect, and leaves
/// its list a moment after the blast.
/// </summary>
public sealed class MegaBombEffect(Effects effects, Bomb? bomb, MegaBombEffectSettings settings)
    : DamageAreaEffect(Key, settings.Duration, settings.Damage, settings.Radius)
{
    public const string Key = "Player_Mega_Bomb_Effect_Data";

    /// <summary>Seconds the effect stays after the fuse, so the blast has happened before it leaves.</summary>
    private const float AfterBlast = 0.1f;

    private readonly Effects _effects = effects;
    private readonly Bomb? _bomb = bomb;
    private Vector3 _destination;
    private float _timer;

    public void IncreaseRadius(float amount)
    {
        Radius += amount;
        Save();
    }

    /// <summary>Where the next bomb is set down.</summary>
    public void UpdatePosition(Vector3 position) => _destination = position;

    public override void Begin()
    {
        _timer = 0f;
        if (_bomb.Exists())
            Component.Instantiate(_bomb).Explode(_destination, Duration, Radius, Damage, null);
    }

    public override void Tick()
    {
        _timer += GameTime.Delta;
        if (_timer >= Duration + AfterBlast)
            _effects.Remove(this);
    }
}
