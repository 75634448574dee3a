using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One weapon of the player, a sword or a bow: its shop and perk texts, perks, rarity, combo table and looks,
/// and its upgrade state, kept under the weapon's name, type and rarity. The kind that swings is
/// <see cref="MeleeAttack"/>; the catalogue binds each weapon's record when it starts.
/// </summary>
public abstract class Attack : Asset
{
    public const int MAX_LEVEL = 5;

    private static readonly int[] DefaultCosts = [50, 60, 70, 80, 90];

    /// <summary>The weapon's text in the shop.</summary>
    [Authored]
    private string _shopText = "";

    /// <summary>The arrow a ranged swing launches.</summary>
    [Authored]
    protected Bullet? _bullet;

    /// <summary>True for a sword, false for a bow.</summary>
    [Authored]
    protected bool _melee = true;

    /// <summary>Damage added to every hit.</summary>
    [Authored]
    protected float _extraDamage;

    /// <summary>Walking speed added while this sword is equipped, units per second.</summary>
    [Authored]
    private float _extraSpeed;

    /// <summary>Combo steps added to the combo length while this weapon is equipped.</summary>
    [Authored]
    private int _extraCombo;

    /// <summary>Resources added to each crystal hit.</summary>
    [Authored]
    private int _extraResources;

    /// <summary>Maximum health added while this sword is equipped.</summary>
    [Authored]
    private float _extraHealth;

    /// <summary>The weapon's colour in the windows.</summary>
    [Authored]
    private Color _color = Color.White;

    /// <summary>The weapon's name; the first word of its save keys.</summary>
    [Authored]
    private string _name = "";

    /// <summary>The first word of the weapon's upgrade event.</summary>
    [Authored]
    private string _eventName = "";

    /// <summary>The weapon's type ("Sword", "Bow"); the second word of its save keys.</summary>
    [Authored]
    private string _weaponType = "";

    /// <summary>The second word of the weapon's upgrade event.</summary>
    [Authored]
    private string _eventWeaponName = "";

    /// <summary>Where the weapons window scrolls to show this weapon's row, 0 to 1.</summary>
    [Authored]
    private float _scrollPercentage;

    /// <summary>The weapon shop's option row for this weapon.</summary>
    [Authored]
    private UI_AttackOption? _ui_attackOption;

    /// <summary>The resource that pays the upgrades.</summary>
    [Authored]
    private ResourceType? _purchaseType;

    /// <summary>The special swing, played against a special target.</summary>
    [Authored]
    protected AnimationClip? _specialClip;

    /// <summary>The recovery after the special swing.</summary>
    [Authored]
    protected AnimationClip? _recoverySpecialClip;

    /// <summary>The price of each upgrade step; an empty list takes 50, 60, 70, 80, 90.</summary>
    [Authored]
    private int[] _upgradeCosts = [];

    /// <summary>The damage each upgrade step adds.</summary>
    [Authored]
    private float[] _upgradeDamages = [];

    /// <summary>The mesh and material of each look, for a swapped model.</summary>
    [Authored]
    private MeshMaterialGroup[] _weaponLevelVisualization = [];

    /// <summary>The model of each look; the look follows the combo length.</summary>
    [Authored]
    private SceneObject?[] _weaponLevelPrefabVisualization = [];

    /// <summary>The weapon's picture in the windows.</summary>
    [Authored]
    private Sprite? _icon;

    /// <summary>The level the weapon belongs to in the windows; not its upgrade level.</summary>
    [Authored]
    private int _level;

    /// <summary>How rare the weapon is; the third word of its save keys.</summary>
    [Authored]
    private WeaponRarity _rarity;

    /// <summary>The weapon's base damage.</summary>
    [Authored]
    private EntityDamageSettings _damageMultiplierSettings = new();

    /// <summary>The animator bool that plays this weapon's swings.</summary>
    [Authored]
    protected string _attackName = "attack";

    /// <summary>The combo steps, in order.</summary>
    [Authored]
    protected AttackComboSettings[] _attackCombos = [];

    /// <summary>Put on the wielder's animator at every swing, when set.</summary>
    [Authored]
    protected AnimatorOverrideController? _controller;

    protected float _damage;
    private UpgradeableAttackData _data = new();
    private RecordPersistence<UpgradeableAttackData>? _persistence;

    public event Action? OnPurchased;

    public event Action<Attack>? OnUpgraded;

    public string ShopText => _shopText;

    public UI_AttackOption? UI_AttackOptionPrefab => _ui_attackOption;

    public bool Melee => _melee;

    public float ExtraDamage => _extraDamage;

    public float ExtraSpeed => _extraSpeed;

    public int ExtraCombo => _extraCombo;

    public int ExtraResources => _extraResources;

    public float ExtraHealth => _extraHealth;

    public Color Color => _color;

    /// <summary>The weapon's own name, which need not be the record's file name.</summary>
    public new string Name => _name;

    public string WeaponType => _weaponType;

    public float ScrollPercentage => _scrollPercentage;

    public ResourceType? PurchaseType => _purchaseType;

    public AnimationClip? SpecialClip => _specialClip;

    public AnimationClip? RecoverySpecialClip => _recoverySpecialClip;

    public IReadOnlyList<float> UpgradeDamages => _upgradeDamages;

    public Sprite? Icon => _icon;

    public int Level => _level;

    public WeaponRarity Rarity => _rarity;

    public float Damage => _damageMultiplierSettings.Damage;

    public IReadOnlyList<AttackComboSettings> Settings => _attackCombos;

    public int CurrentAttackAnimationIndex { get; set; }

    /// <summary>True while a swing runs.</summary>
    public bool Attacking { get; protected set; }

    public float UpgradeableDamage { get; private set; }

    /// <summary>1 to <see cref="MAX_LEVEL"/>.</summary>
    public int UpgradeableLevel { get; private set; } = 1;

    /// <summary>The row of the price and damage tables that the next upgrade uses.</summary>
    public int UpgradeCostIndex { get; private set; }

    public bool Initializedd { get; private set; }

    public string PerkText => GetPerkText();

    public AttackComboSettings? AttackCombo => GetAttackComboSetting();

    public int Cost =>
        _upgradeCosts.Length == 0 ? 0 : _upgradeCosts[Math.Clamp(UpgradeCostIndex, 0, _upgradeCosts.Length - 1)];

    public bool ReachedMax => UpgradeableLevel > 4;

    /// <summary>Resources added to a crystal hit by the upgrades.</summary>
    public int ExtraBasedOnLevel => UpgradeableLevel - 1;

    public string GetAttackAnimationName => _attackName;

    public string SaveKey => _name + "_" + _weaponType + "_" + _rarity + "_Data";

    // ---- What the swinging kind does ----------------------------------------------------------------------

    public abstract HitColliderSettings HitColliderSettings { get; }

    public abstract float GetTotalDamage();

    public abstract void Initialize(
        IEntityDamage? baseDamage,
        Animator? animator,
        Component? behaviour,
        Transform? host,
        DamageableTeam damagerTeam,
        Transform? firePivot,
        Truck? movable
    );

    public abstract void Uninitialize();

    /// <summary>Whether the attack's swings run on that component: the one that armed it last.</summary>
    public abstract bool ArmedBy(Component? behaviour);

    public abstract void Begin(Action? onCompleted);

    public abstract bool Available();

    public abstract void End();

    public abstract bool IsAnimationsPlaying();

    public abstract void DrawGizmos(Transform? host);

    // ---- Combo steps and looks ----------------------------------------------------------------------------

    /// <summary>
    /// How many combo steps may chain: 1 for a sword and 2 for a bow, plus the combo upgrade of the player's
    /// workshop and the perk of the equipped weapon of the same kind. A bow never uses step 0, so both kinds
    /// get the same number of usable steps.
    /// </summary>
    public int ComboLength()
    {
        var length = _melee ? 1 : 2;
        var workshop = MonoServices.Get<UnlockedSpecifiedBuildings>()?.PlayerUpgradeBuilding;
        if (workshop.Exists() && workshop.BuildingState is { } building)
            length += building.LightsaberCombo.Index;
        if (MonoServices.Get<Weapons>()?.GetEquipped(_melee)?.Attack is { } equipped)
            length += equipped.ExtraCombo;
        return length;
    }

    public AttackComboSettings? GetAttackComboSetting() =>
        _attackCombos.Length == 0
            ? null
            : _attackCombos[Math.Clamp(CurrentAttackAnimationIndex, 0, _attackCombos.Length - 1)];

    public float GetTotalSumDuration() => AttackCombo is { } step ? step.StartupDuration + step.ActiveDuration : 0f;

    public void PlayComboAudio() => AttackCombo?.AudioPrefab?.Get<Audio>(true).Play();

    public void ResetAttackAnimation() => CurrentAttackAnimationIndex = FirstStep;

    public void NextAttackAnimation()
    {
        CurrentAttackAnimationIndex++;
        if (CurrentAttackAnimationIndex > ComboLength() - 1 || CurrentAttackAnimationIndex >= _attackCombos.Length)
            CurrentAttackAnimationIndex = FirstStep;
    }

    private int FirstStep => _melee ? 0 : 1;

    private int LookIndex => Math.Max(0, ComboLength() - 1);

    public MeshMaterialGroup? GetVisualizationBasedOnLevel() =>
        _weaponLevelVisualization.Length == 0
            ? null
            : _weaponLevelVisualization[Math.Min(LookIndex, _weaponLevelVisualization.Length - 1)];

    /// <summary>The model of the current look, at the index of the mesh looks where there are any, held within this list.</summary>
    public SceneObject? GetVisualizationPrefabBasedOnLevel()
    {
        if (_weaponLevelPrefabVisualization.Length == 0)
            return null;
        var index = LookIndex;
        if (_weaponLevelVisualization.Length > 0)
            index = Math.Min(index, _weaponLevelVisualization.Length - 1);
        return _weaponLevelPrefabVisualization[Math.Min(index, _weaponLevelPrefabVisualization.Length - 1)];
    }

    /// <summary>The first perk there is, as "+2.0 combo"; a weapon without perks shows its damage.</summary>
    public string GetPerkText()
    {
        (float Value, string Word)[] perks =
        [
            (_extraDamage, " damage"),
            (_extraSpeed, " speed"),
            (_extraCombo, " combo"),
            (_extraResources, " resources"),
            (_extraHealth, " health"),
        ];
        foreach (var (value, word) in perks)
        {
            if (value > float.Epsilon)
                return Perk(value, word);
        }
        return Perk(GetTotalDamage(), " damage");
    }

    private static string Perk(float value, string word) =>
        "+" + value.ToString("F1", CultureInfo.InvariantCulture) + word;

    // ---- Upgrades -----------------------------------------------------------------------------------------

    public void InitializePersistence()
    {
        if (_upgradeCosts.Length == 0)
            _upgradeCosts = [.. DefaultCosts];
        _persistence = new RecordPersistence<UpgradeableAttackData>(SaveKey, new UpgradeableAttackData());
        Load();
        Initializedd = true;
    }

    /// <summary>Reads the stored record; a price row the list lacks is held to the list.</summary>
    public void Load()
    {
        if (_persistence is null)
            return;
        _data = _persistence.Load();
        UpgradeableDamage = _data.Damage;
        UpgradeableLevel = _data.Level;
        UpgradeCostIndex = Math.Clamp(_data.CostIndex, 0, Math.Max(0, _upgradeCosts.Length - 1));
    }

    public void Save()
    {
        _data = new UpgradeableAttackData
        {
            Damage = UpgradeableDamage,
            Level = UpgradeableLevel,
            CostIndex = UpgradeCostIndex,
        };
        _persistence?.Save(_data);
    }

    public bool CanPurchase()
    {
        var resource = MonoServices.Get<PlayerResources>()?.Resources.Get(_purchaseType);
        return resource is not null && resource.Balance >= Cost && UpgradeableLevel < MAX_LEVEL;
    }

    /// <summary>Takes the price of the next upgrade; checks nothing and upgrades nothing.</summary>
    public void Purchase()
    {
        MonoServices.Get<PlayerResources>()?.Resources.Get(_purchaseType)?.Remove(Cost);
        OnPurchased?.Invoke();
    }

    public void LevelUp()
    {
        if (UpgradeableLevel > 4)
            return;
        if (_upgradeDamages.Length > 0)
            UpgradeableDamage += _upgradeDamages[Math.Clamp(UpgradeCostIndex, 0, _upgradeDamages.Length - 1)];
        UpgradeableLevel++;
        var analytics = MonoServices.Get<GameAnalyticsEvents>();
        analytics?.CreateDesignEvent(
            "Upgrades:Weapons:"
                + _eventName
                + "_"
                + _eventWeaponName
                + "_"
                + _rarity
                + "_lvl"
                + TwoDigits(UpgradeableLevel)
        );
        if (MonoServices.Get<UpgradesMilestoneTimestamp>() is { } milestone)
        {
            var number = milestone.Number;
            var since = milestone.SinceLastMilestone;
            analytics?.CreateDesignEvent("Milestones:Upgrades:Stat_Upgraded_" + TwoDigits(number), since);
            milestone.Set();
        }
        UpgradeCostIndex = Math.Max(0, Math.Min(UpgradeCostIndex + 1, _upgradeCosts.Length - 1));
        Save();
        OnUpgraded?.Invoke(this);
    }

    private static string TwoDigits(int number) => number.ToString("00", CultureInfo.InvariantCulture);
}
