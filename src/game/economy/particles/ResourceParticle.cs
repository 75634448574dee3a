using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A pooled particle that flies between a point in the world and the HUD counter of its resource, and pops
/// the counter as it arrives.
/// </summary>
public sealed class ResourceParticle : Poolable
{
    /// <summary>Seconds before a flight to the counter sets off.</summary>
    public const float DELAY = 1.9f;

    /// <summary>The base speed of a flight, units per second.</summary>
    public const float SPEED = 35f;

    /// <summary>Distance at which a particle has arrived.</summary>
    private const float Arrival = 0.38f;

    /// <summary>The particles.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>The resource whose counter it flies to or from.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>The sound of the first arrival of a flight.</summary>
    [Authored]
    private Audio? _audio;

    private readonly ParticleBuffer _buffer = new();
    private Routine? _routine;
    private UI_Resource? _resource;
    private UI_SpecificResourceProvider? _provider;
    private bool _playSound = true;

    protected override void Awakened() => _provider = MonoServices.Get<UI_SpecificResourceProvider>();

    protected override void BecameDisabled() => StopFlight();

    /// <summary>Flies from <paramref name="position"/> to the counter, popping it at each arrival.</summary>
    public void Play(Vector3 position, bool playSound)
    {
        _playSound = playSound;
        if (!TryFindSlot(_type))
        {
            Finish();
            return;
        }
        Transform.Position = position;
        StopFlight();
        var slot = _resource!;
        _routine = StartRoutine(Co_Fly(slot.Attraction, DELAY, SPEED * 1.5f, slot.Play));
    }

    /// <summary>Flies from the counter of <paramref name="type"/> to <paramref name="to"/>.</summary>
    public void PlayFromResource(ResourceType? type, Transform? to, bool playSound)
    {
        if (!to.Exists())
            return;
        _playSound = playSound;
        if (!TryFindSlot(type))
        {
            Finish();
            return;
        }
        Transform.Position = _resource!.Attraction.Position;
        StopFlight();
        _routine = StartRoutine(Co_Fly(to!, 0.001f, SPEED * 2.55f, null));
    }

    /// <summary>Whether the HUD shows a counter of the type that is on screen now.</summary>
    private bool TryFindSlot(ResourceType? type)
    {
        _resource = _provider.Exists() ? _provider!.Get(type) : null;
        return _resource.Exists()
            && _resource!.IsActiveAndEnabled
            && _resource.SceneObject.ActiveInHierarchy
            && SceneObject.ActiveInHierarchy;
    }

    private IEnumerator Co_Fly(Transform to, float delay, float speed, Action? onArrived)
    {
        _particle?.Play();
        var target = to.Position;
        var sounded = false;
        yield return new WaitSeconds(delay);
        yield return ParticleBuffer.WaitForBurst(_particle);
        if (!to.Exists())
        {
            Finish();
            yield break;
        }
        while (true)
        {
            var live = _buffer.Read(_particle);
            for (var i = 0; i < live; i++)
            {
                ref var p = ref _buffer[i];
                if (to.Exists())
                    target = to.Position;
                p.Position = Maths.MoveTowards(p.Position, target, speed * GameTime.Delta);
                if (Vector3.Distance(p.Position, target) > Arrival)
                    continue;
                if (!sounded && _playSound)
                    _audio?.Get<Audio>(true).Play();
                sounded = true;
                onArrived?.Invoke();
                p.RemainingLifetime = 0f;
            }
            _buffer.Write(_particle, live);
            yield return null;
            if (live == 0)
                break;
        }
        Finish();
    }

    private void StopFlight()
    {
        if (_routine is null)
            return;
        StopRoutine(_routine);
        _routine = null;
    }

    private void Finish()
    {
        StopFlight();
        Return();
    }
}
