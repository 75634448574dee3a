using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The pooled pair of boxes that rides ahead of a fighter while its attack is armed: one lists the crystals in
/// reach, the other the enemies.
/// </summary>
public sealed class HitCollider : Poolable
{
    /// <summary>The box that lists the crystals in reach.</summary>
    [Authored]
    private SpecificCollider? _crystalCollider;

    /// <summary>The box that lists the enemies in reach.</summary>
    [Authored]
    private SpecificCollider? _enemyCollider;

    private HitColliderSettings _settings = new();
    private Transform? _host;
    private SpawnedPlayer? _spawnedPlayer;

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    public SpecificCollider? CrystalCollider => _crystalCollider;

    public SpecificCollider? EnemyCollider => _enemyCollider;

    public void Initialize(
        Transform? host,
        HitColliderSettings settings,
        float damage,
        float knockbackDistance,
        float knockbackDuration,
        DamageableTeam damagerTeam
    )
    {
        _settings = settings.Copy();
        if (_settings.EnemyRadius == default)
            _settings.EnemyRadius = _settings.Radius;
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _host = host;
        if (!host.Exists())
            Warnings.Log("Host Is Null. Script :: HitCollider, Method :: Initialize.");
        var knockback = new KnockbackSettings(knockbackDistance, knockbackDuration);
        _crystalCollider?.Initialize(damage, knockback, damagerTeam, host, DamageableTeam.Crystal);
        _enemyCollider?.Initialize(damage, knockback, damagerTeam, host, DamageableTeam.Enemy);
        SetDamageEntered(false);
        _crystalCollider?.SetRadius(_settings.Radius);
        _enemyCollider?.SetRadius(_settings.EnemyRadius);
        _crystalCollider?.Clear();
        _enemyCollider?.Clear();
    }

    public void SetDamageEntered(bool damageEntered)
    {
        _crystalCollider?.SetDamageEntered(damageEntered);
        _enemyCollider?.SetDamageEntered(damageEntered);
    }

    public void UpdateDamage(float damage)
    {
        _crystalCollider?.UpdateDamage(damage);
        _enemyCollider?.UpdateDamage(damage);
    }

    /// <summary>Hurts what the crystal box lists.</summary>
    public void DamageAll(bool animate) => _crystalCollider?.DamageAll(animate);

    /// <summary>Whether the crystal box (a sword) or the enemy box (a bow) lists anything.</summary>
    public bool Available(bool melee) => GetAvailable(melee);

    public bool GetAvailable(bool melee) =>
        (melee ? _crystalCollider : _enemyCollider) is { } box && box.Exists() && box.Damageables.Count > 0;

    public IDamageableProvider? GetClosestEnemy(Transform from) => _enemyCollider?.GetClosest(from);

    public IDamageableProvider? GetClosestResource(Transform from) => _crystalCollider?.GetClosest(from);

    /// <summary>Whether anything in reach, crystals first, asks for the special swing.</summary>
    public bool SpecialMove() => AsksSpecial(_crystalCollider) || AsksSpecial(_enemyCollider);

    protected override void LateFrame()
    {
        if (_host.Exists())
            Transform.Position = _host.Position + _host.Forward * _settings.Distance;
    }

    private static bool AsksSpecial(SpecificCollider? box) =>
        box.Exists() && box.Damageables.Any(p => p.Damageable is { IsSpecial: true });
}
