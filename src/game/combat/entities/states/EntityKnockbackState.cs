using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The slide of a creature pushed by a hit: it moves from where it stood along the push over the push's
/// duration, stops at the first solid thing in its way, then hands the creature back to its return state.
/// </summary>
public sealed class EntityKnockbackState : State
{
    private readonly IMover? _mover;
    private KnockbackSettings _settings = new();
    private readonly Transform _transform;
    private Type? _state;
    private readonly DamageableSettings _damageableSettings;
    private float _percentage;
    private float _weight;
    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _direction;
    private readonly List<RaycastHit> _hits = [];

    /// <summary>The return state is where the machine goes when the slide ends; none leaves the creature in the slide.</summary>
    public EntityKnockbackState(Transform transform, IMover? mover, Type? state, DamageableSettings damageableSettings)
    {
        _transform = transform;
        _mover = mover;
        _state = state;
        _damageableSettings = damageableSettings.Copy();
    }

    /// <summary>Replaces the state the slide returns to.</summary>
    public void UpdateToState(Type type) => _state = type;

    /// <summary>The push of the next slide.</summary>
    public void SetSettings(KnockbackSettings settings, Vector3 direction, float weight)
    {
        _settings = settings.Copy();
        _direction = direction;
        _weight = weight;
    }

    public override void Begin(bool starting)
    {
        _percentage = 0f;
        _from = _transform.Position;
        _to = _weight > 0f ? _from + _direction * (_settings.Distance / _weight) : _from;
    }

    public override void Tick()
    {
        if (_percentage >= 1f)
        {
            if (_state is not null)
                Machine?.Set(_state);
            return;
        }
        // A push without duration lands at once; dividing by it would give no number when the frame has no time.
        _percentage = _settings.Duration > 0f ? _percentage + GameTime.Delta / _settings.Duration : 1f;
        var target = Vector3.Lerp(_from, _to, Math.Clamp(_percentage, 0f, 1f));
        if (Blocked(target))
        {
            _percentage = 1f;
            return;
        }
        _mover?.MoveToPosition(target);
    }

    private bool Blocked(Vector3 target)
    {
        var position = _transform.Position;
        var toTarget = target - position;
        var length = toTarget.Length() + _damageableSettings.ExtraCollisionDistance;
        var scene = _transform.SceneObject.Scene;
        // Standing still casts no ray: it has no direction to look along.
        if (scene is null || toTarget == Vector3.Zero)
            return false;
        scene.Physics.RaycastAll(new Ray(position, toTarget), _hits, length);
        return _hits.Exists(h => !h.Collider.IsTrigger);
    }
}
