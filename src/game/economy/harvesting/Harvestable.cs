using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The part of a harvest that takes hits: its yield shared into hit groups, how many are taken (kept until
/// the level ends), its size by yield, and the damageable the weapons and workers hit.
/// </summary>
public sealed class Harvestable : Component, IDamageableProvider
{
    public const string Suffix = "_HarvestableData";

    /// <summary>The yield range, in resource units, mapped onto the scale range.</summary>
    [Authored]
    private Vector2 _gainMinMax;

    /// <summary>What a hit drops; its amount is rewritten before each drop.</summary>
    [Authored]
    private ResourceDropSettings _dropSettings = new();

    /// <summary>Handed to the damageable: team, hit feedback and the special swing.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>The uniform scale range.</summary>
    [Authored]
    private Vector2 _scaleMinMax = new(1f, 1f);

    private CageSettings? _cageSettings;
    private HarvestSettings? _settings;
    private HarvestAnimation? _animation;
    private IResource? _currentResource;
    private HarvestType _harvestType;
    private IIntPersistence? _persistence;

    public event Action? OnHarvested;

    public event Action? OnHarvestedByPlayer;

    /// <summary>Whether it can be hit: false once finished.</summary>
    public bool Available { get; set; }

    /// <summary>The yield of each hit group, in order.</summary>
    public int[] Groups { get; private set; } = [];

    /// <summary>The groups taken so far; one past the count once finished.</summary>
    public int Index { get; set; }

    public IDamageable? Damageable { get; set; }

    public bool Destroyed { get; set; }

    public ResourceType? ResourceType { get; private set; }

    public CrystalDamageable? CrystalDamageable => Damageable as CrystalDamageable;

    public DamageableSettings DamageableSettings => _damageableSettings.Copy();

    public ResourceDropSettings DropSettings => _dropSettings.Copy();

    /// <summary>Does nothing: the harvest shows its hits through its stages.</summary>
    public void Animate() { }

    public void Initialize(
        ResourceType? type,
        HarvestAnimation? animation,
        HarvestSettings? settings,
        HarvestType harvestType,
        CageSettings? cageSettings,
        ChestType chestType
    )
    {
        _cageSettings = cageSettings ?? new CageSettings();
        _harvestType = harvestType;
        ResourceType = type;
        _settings = settings;
        _animation = animation;

        _currentResource = MonoServices.Get<PlayerResources>()?.Resources.Get(type);
        if (_currentResource is not null)
        {
            UpdateGains(_currentResource.Multiplier);
            _currentResource.OnMultiplierUpdated += UpdateGains;
        }

        var id = GetComponent<UniqueID>();
        if (id.Exists())
        {
            var key = id!.uniqueId + Suffix;
            MonoServices.Get<DeleteOnLevelUpdated>()?.Add(key);
            _persistence = new PreferencesIntPersistence(key, 0);
            // Progress never goes below none taken; a stored negative would index before the first group.
            Index = Math.Max(0, _persistence.Load());
        }

        var drop = new ResourceDrop(this, _dropSettings.Copy(), true);
        Damageable = new CrystalDamageable(
            this,
            _damageableSettings.Copy(),
            drop,
            animation,
            harvestType,
            _cageSettings,
            Transform,
            chestType
        );
    }

    /// <summary>Shares the yield for the multiplier into the groups and sizes the harvest by it.</summary>
    public void UpdateGains(float multiplier)
    {
        var yield = (int)MathF.Ceiling((_settings?.Balance ?? 0) * multiplier);
        Groups = yield.Split(_settings?.Health ?? 0);
        var p = Maths.InverseLerp(_gainMinMax.X, _gainMinMax.Y, yield);
        var s = _scaleMinMax.X + (_scaleMinMax.Y - _scaleMinMax.X) * p;
        Transform.LocalScale = new Vector3(s, s, s);
    }

    public void Save() => _persistence?.Save(Index);

    public void UpdateDropAmount(int amount) => _dropSettings.Amount = amount;

    public void InvokeHarvested() => OnHarvested?.Invoke();

    public void InvokeHarvestedByPlayer() => OnHarvestedByPlayer?.Invoke();

    protected override void Destroying()
    {
        Destroyed = true;
        if (_currentResource is not null)
            _currentResource.OnMultiplierUpdated -= UpdateGains;
    }
}
