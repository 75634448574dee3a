using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A pooled burst that flies from a point in the world to a target on the screen canvas, faster and faster,
/// with one arrival sound. Its single form reports its resource and amount once the last particle has
/// arrived; its multiple form credits each arriving particle's share to the player.
/// </summary>
public sealed class UI_Particle : Poolable
{
    /// <summary>Distance at which a particle has reached its target.</summary>
    private const float Arrival = 0.3f;

    /// <summary>Seconds a particle of the multiple form lives.</summary>
    private const float MultipleLifetime = 15f;

    /// <summary>The burst.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>The burst's renderer, whose material follows the resource.</summary>
    [Authored]
    private ParticleSystemRenderer? _particleSystemRenderer;

    /// <summary>The arrival sound; none plays nothing.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>How far the last moved particle has come along the line from the start to the target.</summary>
    public float Percentage { get; private set; }

    private Routine? _routine;
    private Action<IResource?, int>? _onFlew;

    /// <summary>The shares of the multiple form, one per particle.</summary>
    public int[] Amount { get; private set; } = [];

    /// <summary>The next share to credit.</summary>
    public int Index { get; private set; }

    private readonly ParticleBuffer _buffer = new();
    private PlayerResources? _playerResources;

    protected override void Awakened() => _playerResources = MonoServices.Get<PlayerResources>();

    public void Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        IResource? type,
        int amount,
        Action<IResource?, int>? onFlew
    )
    {
        _onFlew = onFlew;
        Stop();
        // A pooled burst never keeps the look of the resource it flew for last.
        if (type is not null && _particleSystemRenderer.Exists())
            _particleSystemRenderer!.Material = type.Get().ParticleMaterial;
        Begin(Co_Play(from, to, delay, speed, type, amount));
    }

    public void PlayMultiple(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        IResource resource,
        int particleAmount,
        int obtainAmount
    )
    {
        if (particleAmount <= 0 || obtainAmount <= 0)
            return;
        Stop();
        if (_particle.Exists())
        {
            _particle!.StartLifetime = MultipleLifetime;
            _particle.FirstBurstCount = particleAmount;
        }
        var material = resource.Get().ParticleMaterial;
        if (material is null)
            Debugger.Logger<WarningLogger>().Log("Particle Material Is Null");
        if (_particleSystemRenderer.Exists())
            _particleSystemRenderer!.Material = material;
        Begin(Co_PlayMultiple(from, to, delay, speed, resource, obtainAmount));
    }

    public void Stop()
    {
        if (_routine is null)
            return;
        StopRoutine(_routine);
        _routine = null;
    }

    /// <summary>Shares the gain out over the particles alive now.</summary>
    public void UpdateGains(int gain)
    {
        Amount = gain.Split(_particle.Exists() ? _particle!.ParticleCount : 0);
        Index = 0;
    }

    public void AddToPlayerResources(ResourceType type)
    {
        // Arrivals after the last share credit nothing.
        if (Index >= Amount.Length)
            return;
        _playerResources?.Resources.Get(type)?.Add(Amount[Index]);
        Index++;
    }

    /// <summary>Where <paramref name="value"/> lies along a to b, as a fraction; beyond b it exceeds 1.</summary>
    public float InverseLerp(Vector3 a, Vector3 b, Vector3 value)
    {
        var ab = b - a;
        return Vector3.Dot(value - a, ab) / Vector3.Dot(ab, ab);
    }

    private void Begin(IEnumerator flight)
    {
        if (SceneObject.ActiveInHierarchy)
            _routine = StartRoutine(flight);
    }

    private IEnumerator Co_Play(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        IResource? resource,
        int amount
    ) => Co_Fly(from, to, delay, speed, resource, amount, multiple: false);

    private IEnumerator Co_PlayMultiple(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        IResource resource,
        int obtainAmount
    ) => Co_Fly(from, to, delay, speed, resource, obtainAmount, multiple: true);

    private IEnumerator Co_Fly(
        Vector3 from,
        Transform? to,
        float delay,
        float speed,
        IResource? resource,
        int amount,
        bool multiple
    )
    {
        Transform.Position = from;
        Percentage = 0f;
        _particle?.Play();
        var acceleration = 1.1f * speed;
        yield return new WaitSeconds(delay);
        yield return ParticleBuffer.WaitForBurst(_particle);
        if (!to.Exists())
        {
            Finish();
            yield break;
        }
        if (multiple)
            UpdateGains(amount);
        var sounded = false;
        while (true)
        {
            if (!to.Exists())
            {
                Finish();
                yield break;
            }
            var target = to!.Position;
            var live = _buffer.Read(_particle);
            for (var i = 0; i < live; i++)
            {
                ref var p = ref _buffer[i];
                p.Position = Maths.MoveTowards(p.Position, target, speed * GameTime.Delta);
                // The pull grows with every particle moved, so a dense burst closes in faster.
                speed += acceleration * GameTime.Delta;
                Percentage = InverseLerp(from, target, p.Position);
                if (Vector3.Distance(p.Position, target) > Arrival)
                    continue;
                if (!sounded)
                {
                    sounded = true;
                    _audio?.Get<Audio>(true).Play();
                }
                p.RemainingLifetime = 0f;
                if (multiple && resource is not null)
                    AddToPlayerResources(resource.Get());
            }
            _buffer.Write(_particle, live);
            yield return null;
            if (live != 0)
                continue;
            if (!multiple)
                _onFlew?.Invoke(resource, amount);
            Finish();
            yield break;
        }
    }

    private void Finish()
    {
        Stop();
        Return();
    }
}
