using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A pooled one-shot effect: played at a point, it goes back to its pool once its particles have run.</summary>
public sealed class ParticlePrefab : Poolable
{
    private WaitTime? _waitTime;
    private ParticleSystem? _particles;
    private Transform? _transform;

    public ParticlePrefab()
    {
        _allReturnable = true;
        _shouldLimit = true;
        _limit = 100;
    }

    protected override void Awakened()
    {
        _waitTime = GetComponent<WaitTime>();
        _particles = GetComponent<ParticleSystem>();
        _transform = Transform;
    }

    protected override void BecameDisabled() => _waitTime?.Stop();

    public void Play(Vector3 position)
    {
        _transform!.Position = position;
        _particles?.Play();
        _waitTime?.Begin(_particles?.Duration ?? 0f, Return);
    }
}
