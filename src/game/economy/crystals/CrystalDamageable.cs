using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// How a harvest takes hits: each hit takes one yield group per started point of damage, drops what it took
/// (to the player, or into a worker's storage), saves the progress and finishes the harvest at the last group.
/// A caged harvest takes no hit until its cage is opened.
/// </summary>
public sealed class CrystalDamageable : IDamageable, IDisposable
{
    /// <summary>Where the cage sits on the harvest, in its local space.</summary>
    private static readonly Vector3 CagePosition = new(0f, 0f, 0.37f);

    private readonly DamageableSettings _settings;
    private readonly Harvestable _harvestable;
    private readonly CameraShaker? _shaker;
    private readonly GameAnalyticsEvents? _gameAnalytics;
    private readonly Levels? _dungeon;
    private readonly ResourceDrop _drop;
    private readonly HarvestAnimation? _animation;
    private readonly HarvestType _harvestType;
    private readonly ChestType _chestType;
    private readonly CageSettings _cageSettings;
    private readonly Transform _transform;
    private readonly Cage? _cage;

    public CrystalDamageable(
        Harvestable harvestable,
        DamageableSettings settings,
        ResourceDrop drop,
        HarvestAnimation? animation,
        HarvestType harvestType,
        CageSettings cageSettings,
        Transform transform,
        ChestType chestType
    )
    {
        _chestType = chestType;
        Damageable = harvestable.Index < harvestable.Groups.Length;
        _cageSettings = cageSettings;
        _harvestType = harvestType;
        _animation = animation;
        _harvestable = harvestable;
        _drop = drop;
        DamageableTeam = settings.Team;
        _settings = settings.Copy();
        _shaker = MonoServices.Get<CameraShaker>();
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
        _dungeon = MonoServices.Get<Levels>();
        _transform = transform;
        // A cage that names no template could never be opened: such a harvest is left open rather than locked for good.
        if (!_cageSettings.UseCage || !_cageSettings.CagePrefab.Exists())
            return;
        Damageable = false;
        _cage = Component.Instantiate(_cageSettings.CagePrefab, transform);
        _cage.Transform.LocalPosition = CagePosition;
        _cage.OnCompleted += SetDamageableTrue;
    }

    public event Action? OnDamaged;

    /// <summary>Offered to the damage pop-up; nothing raises it.</summary>
#pragma warning disable CS0067 // Part of the damageable's contract with the pop-up.
    public static event Action<Transform>? OnTriedHarvestButFull;
#pragma warning restore CS0067

    public DamageableTeam DamageableTeam { get; set; }

    public bool IsSpecial => _settings.SpecialAttack;

    public int Attackers { get; set; }

    /// <summary>A copy of the settings it was made with.</summary>
    public DamageableSettings Settings => _settings.Copy();

    /// <summary>Hits are accepted: not caged and not finished from a save.</summary>
    public bool Damageable { get; set; }

    /// <summary>Any number of attackers may hit a harvest.</summary>
    public bool AttackersLimitReached() => true;

    /// <summary>Anyone but an enemy may break an open, unfinished harvest.</summary>
    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown) =>
        damagerTeam != DamageableTeam.Enemy && Damageable && _harvestable.Available;

    /// <summary>The player's hit: its groups, plus the bonus of the sword in hand, drop to the player.</summary>
    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings)
    {
        if (!TryTake(damage, false, out var amount))
            return;
        if (MonoServices.Get<Weapons>()?.EquippedMelee?.Attack is { } attack)
            amount += attack.ExtraResources + attack.ExtraBasedOnLevel;
        PrepareDrop(amount);
        _drop.Drop(_animation.Exists() && _animation!.IsTree);
    }

    /// <summary>A worker's hit: its groups go into the worker's storage (gold straight to the player).</summary>
    public void DamageByWorker(float damage, Transform? pivot, CompositeResourceStorage? storage)
    {
        if (!TryTake(damage, true, out var amount))
            return;
        PrepareDrop(amount);
        _drop.DropForWorker(pivot, storage);
        if (_harvestType == HarvestType.Chest)
            MonoServices.Get<UI_ReachedGoal>()?.Show();
    }

    /// <summary>Takes one group per started point of damage, saving the progress, and finishes at the last.</summary>
    public int CalculateDropAmount(float damage, bool worker)
    {
        var sum = 0;
        var taken = 0;
        while (damage > taken && GroupsLeft)
        {
            sum += _harvestable.Groups[_harvestable.Index];
            _harvestable.Index++;
            taken++;
            if (_harvestable.Index == 1 && _harvestType == HarvestType.Chest)
                _gameAnalytics?.CreateDesignEvent(_chestType + "_Chest_Opened:" + _dungeon?.GetLevelName());
            _animation?.Animate(_harvestable.Index, _harvestType);
            if (!GroupsLeft)
            {
                Finish(worker);
                break;
            }
            _harvestable.Save();
        }
        return sum;
    }

    /// <summary>The hit feedback: shake, vibration and sound, as the settings ask.</summary>
    public void TryPlayEffects() => HitFeedback.PlayBasic(_settings, _shaker);

    /// <summary>The cage was opened: it goes, and hits are accepted.</summary>
    public void SetDamageableTrue()
    {
        if (_cage.Exists())
            Component.Destroy(_cage!.SceneObject);
        Damageable = true;
    }

    public void Dispose()
    {
        if (_cage is not null)
            _cage.OnCompleted -= SetDamageableTrue;
    }

    /// <summary>
    /// An accepted hit's feedback and the groups it takes; false when the hit is refused or finds nothing
    /// left, so that nothing drops.
    /// </summary>
    private bool TryTake(float damage, bool worker, out int amount)
    {
        amount = 0;
        if (!Damageable)
            return false;
        OnDamaged?.Invoke();
        TryPlayEffects();
        if (!GroupsLeft)
            return false;
        amount = CalculateDropAmount(_settings.DamageAlways1 ? 1f : damage, worker);
        return true;
    }

    private void PrepareDrop(int amount)
    {
        _harvestable.UpdateDropAmount(amount);
        _drop.DropSettings = _harvestable.DropSettings;
    }

    private bool GroupsLeft => _harvestable.Index < _harvestable.Groups.Length;

    /// <summary>Announces the finish and stores one past the last group, so a rebuild knows it is done.</summary>
    private void Finish(bool worker)
    {
        _harvestable.InvokeHarvested();
        if (!worker)
            _harvestable.InvokeHarvestedByPlayer();
        _harvestable.Available = false;
        if (_drop.DropSettings.DropKey)
            _drop.DropKey();
        _harvestable.Index++;
        _harvestable.Save();
    }
}
