using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// How a fighting player holds and uses its two weapons: the catalogue's equipped sword in slot 0 and bow in
/// slot 1, armed on its behalf and re-armed after every swing. It follows equips and upgrades, hangs the
/// current weapon's model in the right hand, and every frame shows the sword while the sword can strike and
/// the bow otherwise. Its owner constructs it, begins it, asks it to swing and disposes it.
/// </summary>
public sealed class AttackSystem : IDisposable
{
    private const float ModelScale = 0.01f;

    private readonly AttackSystemSettings _settings;
    private readonly Component _behaviour;
    private readonly Transform _host;
    private readonly IEntityDamage? _baseDamage;
    private readonly Animator? _animator;
    private readonly DamageableTeam _damagerTeam;
    private readonly Weapons? _weapons;
    private readonly WalkedInZone? _walkedInZone;
    private readonly Truck? _movable;
    private readonly bool _usePrefab;
    private int _index;
    private Routine? _display;
    private SceneObject? _weaponPrefab;
    private SceneObject? _bowPrefab;

    public AttackSystem(
        AttackSystemSettings settings,
        IEntityDamage? baseDamage,
        Animator? animator,
        Component behaviour,
        Transform host,
        DamageableTeam damagerTeam,
        Weapons? weapons,
        WalkedInZone? walkedInZone,
        Truck? movable
    )
    {
        _usePrefab = true;
        _settings = settings;
        if (_settings.Attacks.Length < 2)
            Array.Resize(ref _settings.Attacks, 2);
        _baseDamage = baseDamage;
        _animator = animator;
        _behaviour = behaviour;
        _host = host;
        _damagerTeam = damagerTeam;
        _weapons = weapons;
        _walkedInZone = walkedInZone;
        _movable = movable;
        if (_weapons?.EquippedMelee is { } melee)
            Change(melee);
        if (_weapons?.EquippedBow is { } bow)
            Change(bow);
        if (_weapons is not null)
        {
            _weapons.OnEquipped += Change;
            _weapons.OnUpgraded += Upgraded;
        }
        _index = 0;
    }

    public Attack? CurrentMelee { get; private set; }

    public Attack? CurrentRanged { get; private set; }

    /// <summary>The sword model shown now, if any.</summary>
    public SceneObject? WeaponPrefab => _weaponPrefab;

    /// <summary>The bow model shown now, if any.</summary>
    public SceneObject? BowPrefab => _bowPrefab;

    public int Index => _index;

    /// <summary>
    /// Puts the weapon's attack into its slot and arms it. The attack it replaces is disarmed first, so that
    /// its hit box goes back to the pool and a swing of it cannot outlive the swap.
    /// </summary>
    public void Change(Weapon weapon)
    {
        var attack = weapon.Attack;
        var slot = attack.Melee ? 0 : 1;
        var replaced = _settings.Attacks[slot];
        if (replaced is not null && !ReferenceEquals(replaced, attack))
            replaced.Uninitialize();
        _settings.Attacks[slot] = attack;
        if (attack.Melee)
            CurrentMelee = attack;
        else
            CurrentRanged = attack;
        Arm(attack);
        UpdateMeshVisualization(attack);
    }

    public void UpdateMeshVisualization(Attack attack)
    {
        if (!_usePrefab)
        {
            var look = attack.GetVisualizationBasedOnLevel();
            if (_settings.Filter.Exists())
                _settings.Filter.Mesh = look?.Mesh;
            if (_settings.Renderer.Exists())
                _settings.Renderer.SharedMaterial = look?.Material;
            return;
        }
        if (_settings.StartingPrefab.Exists())
            Component.Destroy(_settings.StartingPrefab);
        if (_settings.StartingMeleePrefab.Exists())
            Component.Destroy(_settings.StartingMeleePrefab);
        var template = attack.GetVisualizationPrefabBasedOnLevel();
        if (attack.Melee)
        {
            if (_weaponPrefab.Exists())
                Component.Destroy(_weaponPrefab);
            _weaponPrefab = null;
        }
        else
        {
            if (_bowPrefab.Exists())
                Component.Destroy(_bowPrefab);
            _bowPrefab = null;
        }
        if (!template.Exists())
            return;
        var holder = attack.Melee ? _settings.MeleeHolder : _settings.Holder;
        var model = Component.Instantiate(template, holder);
        model.Transform.LocalScale = new Vector3(ModelScale);
        model.Transform.LocalRotation = Quaternion.Identity;
        if (attack.Melee)
            _weaponPrefab = model;
        else
            _bowPrefab = model;
        model.GetComponentInChildren<LightsaberScaleAnimation>(includeInactive: true)?.Initialize(_walkedInZone);
    }

    /// <summary>Starts the per-frame display, stopping one that runs.</summary>
    public void Begin()
    {
        Stop();
        _display = _behaviour.StartRoutine(Co_AttackSystem());
    }

    public void Stop()
    {
        if (_display is not null && _behaviour.Exists())
            _behaviour.StopRoutine(_display);
        _display = null;
    }

    public bool Available(bool melee) => (melee ? CurrentMelee : CurrentRanged)?.Available() ?? false;

    public void Attack(Action? onCompleted, bool melee) => (melee ? CurrentMelee : CurrentRanged)?.Begin(onCompleted);

    /// <summary>Swings the sword or the bow, unless a swing of either runs.</summary>
    public void ManuallyAttack(bool melee)
    {
        if (Attacking)
            return;
        Attack(Next, melee);
    }

    /// <summary>After every swing both slots are armed again, with fresh hit boxes; an empty slot is skipped.</summary>
    public void Next()
    {
        CurrentMelee?.Uninitialize();
        CurrentRanged?.Uninitialize();
        CurrentMelee = _settings.Attacks[0];
        if (CurrentMelee is not null)
            Arm(CurrentMelee);
        CurrentRanged = _settings.Attacks[1];
        if (CurrentRanged is not null)
            Arm(CurrentRanged);
        CurrentMelee?.Available();
        CurrentRanged?.Available();
    }

    public void RestartCombo()
    {
        _index = 0;
        CurrentMelee = _settings.Attacks[0];
        CurrentRanged = _settings.Attacks[1];
    }

    /// <summary>
    /// Lets go of the catalogue and disarms both weapons. The attacks are shared records that outlive this
    /// wielder, so a swing cut short here must not leave them looking busy to the next one.
    /// </summary>
    public void Dispose()
    {
        if (_weapons is not null)
        {
            _weapons.OnEquipped -= Change;
            _weapons.OnUpgraded -= Upgraded;
        }
        // A weapon is one asset for every wielder: a hero placed before this one went has armed it anew and keeps it.
        if (CurrentMelee is { } melee && melee.ArmedBy(_behaviour))
            melee.Uninitialize();
        if (CurrentRanged is { } ranged && ranged.ArmedBy(_behaviour))
            ranged.Uninitialize();
    }

    private bool Attacking => (CurrentMelee?.Attacking ?? false) || (CurrentRanged?.Attacking ?? false);

    private void Arm(Attack attack) =>
        attack.Initialize(_baseDamage, _animator, _behaviour, _host, _damagerTeam, _settings.ShotPivot, _movable);

    // Only the look of a weapon in hand changes; an upgrade of one on the shelf leaves the hands alone.
    private void Upgraded(Attack attack)
    {
        if (ReferenceEquals(attack, CurrentMelee) || ReferenceEquals(attack, CurrentRanged))
            UpdateMeshVisualization(attack);
    }

    private IEnumerator Co_AttackSystem()
    {
        while (true)
        {
            var melee = Available(true);
            Available(false);
            if (!Attacking)
            {
                if (_weaponPrefab.Exists())
                    _weaponPrefab.SetActive(melee);
                if (_bowPrefab.Exists())
                    _bowPrefab.SetActive(!melee);
            }
            yield return null;
        }
    }
}
