using Velmora.Platform;

namespace Velmora;

/// <summary>A tower's shot: it flies a ballistic arc to where its target stood at launch and applies its impact there.</summary>
public sealed class TowerBullet : Component
{
    /// <summary>The bullet's body, moved to the launch point.</summary>
    [Authored]
    private Transform? _transform;

    /// <summary>What happens on arrival.</summary>
    [Authored]
    private TowerBulletImpact? _impact;

    private Transform? _holster;
    private IDamageableProvider? _provider;
    private Throwable? _throwable;

    public void Launch(Transform holster, IDamageableProvider? provider, float angle, float gravity)
    {
        _holster = holster;
        _provider = provider;
        if (_transform.Exists())
            _transform!.Position = holster.Position;
        _throwable = new Throwable(this, new ThrowableSettings(Transform, angle, gravity, false, false, 0f));
        if (provider is not null && provider.Transform.Exists())
            _throwable.Throw(provider.Transform, Damage);
        else
            SceneObject.Destroy();
    }

    public void Damage()
    {
        if (_impact.Exists())
            _impact!.Impact(_provider);
    }

    public float GetDamage() => _impact.Exists() ? _impact!.Damage : 0f;

    public float GetExplosionSize() => _impact.Exists() ? _impact!.ExplosionSize : 0f;
}
