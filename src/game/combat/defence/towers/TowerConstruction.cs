using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A place in a defended room where the player may put a tower. While the player stands in its sensor it
/// offers one build button per unlocked kind it lists; a chosen kind's tower is placed here and then paid
/// for in the tower's own zone. The site remembers the kind it holds for the rest of the level and shows
/// itself only from a given wave on.
/// </summary>
public sealed class TowerConstruction : Component
{
    /// <summary>Paths handed to the placed tower; knights set out along them.</summary>
    [Authored]
    private Spline?[] _spline = [];

    /// <summary>Points handed to the placed tower; knights gather at them.</summary>
    [Authored]
    private Transform?[] _entitiesPivots = [];

    /// <summary>The whole site, shown only from wave <c>stage</c> on.</summary>
    [Authored]
    private SceneObject? _allVisuals;

    /// <summary>The empty site's marker, hidden once a tower stands here.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The panel of build buttons, shown while the player is in the sensor.</summary>
    [Authored]
    private SceneObject? _ui_visuals;

    /// <summary>The parent of the placed tower.</summary>
    [Authored]
    private Transform? _constructionHolder;

    /// <summary>The parent of the build buttons.</summary>
    [Authored]
    private Transform? _holder;

    /// <summary>Tells when the player comes and goes.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The wave index from which the site is visible.</summary>
    [Authored]
    private int _stage;

    /// <summary>The kinds offered, in button order; the price and the kind built come from each kind itself.</summary>
    [Authored]
    private TowerTypePurchaseSettings[] _settings = [];

    private DungeonBuilder? _builder;
    private Towers? _towers;
    private readonly List<UI_TowerOption> _options = [];
    private UniqueID? _uniqueID;
    private TowerConstructions? _constructions;
    private TowerConstructionData _data = new();
    private RecordPersistence<TowerConstructionData>? _persistence;

    /// <summary>The placed tower, or none.</summary>
    public MonoTower? Instantiated { get; private set; }

    /// <summary>The kind placed here, or none.</summary>
    public TowerType? Type { get; private set; }

    /// <summary>The type and price of the site's first offer.</summary>
    public TowerTypePurchaseSettings? DefaultSetting => _settings.Length > 0 ? _settings[0].Type?.Settings : null;

    public bool CompletedBuilding => Instantiated.Exists() && Instantiated!.IsBuilt;

    protected override void Awakened()
    {
        _uniqueID = GetComponent<UniqueID>();
        _towers = MonoServices.Get<Towers>();
        _builder = MonoServices.Get<DungeonBuilder>();
        _constructions = MonoServices.Get<TowerConstructions>();
        _constructions?.Add(this);
        Hide();
        var key = (_uniqueID.Exists() ? _uniqueID!.uniqueId : "") + "_TowerConstructionData";
        MonoServices.Get<DeleteOnLevelUpdated>()?.Add(key);
        _persistence = new RecordPersistence<TowerConstructionData>(key, new TowerConstructionData());
        Load();
    }

    /// <summary>A kind saved earlier in the level stands here again.</summary>
    protected override void Started()
    {
        if (Type is not null)
            StartBuilding(Type.Settings);
    }

    public void StartBuilding(TowerTypePurchaseSettings settings)
    {
        var kind = settings.Type;
        if (kind is null || !kind.ConstructionPrefab.Exists())
            return;
        Clear();
        SetActive(_visuals, false);
        if (Instantiated.Exists())
            Destroy(Instantiated!.SceneObject);
        var tower = Instantiate(kind.ConstructionPrefab!, _constructionHolder);
        tower.Transform.Position = Transform.Position;
        Instantiated = tower;
        tower.Initialize(_uniqueID, _entitiesPivots, settings, this, _spline);
        Type = kind;
        Save();
    }

    public void Show()
    {
        SetActive(_ui_visuals, true);
        Clear();
        Add();
    }

    public void Hide() => SetActive(_ui_visuals, false);

    public void Clear()
    {
        foreach (var option in _options)
        {
            if (option.Exists())
                Destroy(option.SceneObject);
        }
        _options.Clear();
    }

    /// <summary>One button per unlocked kind offered; locked kinds get none.</summary>
    public void Add()
    {
        foreach (var entry in _settings)
        {
            var kind = entry.Type;
            if (kind is null || _towers?.IsUnlocked(kind) != true || !kind.OptionPrefab.Exists())
                continue;
            var option = Instantiate(kind.OptionPrefab!, _holder);
            option.Initialize(kind.Settings.Type, kind.Settings.Settings, this);
            _options.Add(option);
        }
    }

    /// <summary>The saved kind; a name no kind answers to leaves the site empty.</summary>
    public void Load()
    {
        _data = _persistence!.Load();
        Type = _towers?.Get(_data.Type);
    }

    public void Save()
    {
        _data = new TowerConstructionData { Type = Type?.Name };
        _persistence?.Save(_data);
    }

    protected override void BecameEnabled()
    {
        if (!_detection.Exists())
            return;
        if (_detection!.Player.Exists())
            Show();
        _detection.OnEntered += Show;
        _detection.OnClosed += Hide;
    }

    protected override void BecameDisabled()
    {
        if (!_detection.Exists())
            return;
        _detection!.OnEntered -= Show;
        _detection.OnClosed -= Hide;
    }

    /// <summary>
    /// Visible from its wave on. The first room is the dungeon's, or the first defended room of a level the
    /// dungeon did not lay out; without a room or its runner the level counts as at wave 0.
    /// </summary>
    protected override void LateFrame()
    {
        IReadOnlyList<Room> rooms =
            _builder.Exists() && _builder!.Instantiated.Count > 0 ? _builder.Instantiated : DefendedRoom.Rooms;
        var wave = rooms.Count > 0 && rooms[0].WaveHandler is { } handler ? handler.WaveIndex : 0;
        SetActive(_allVisuals, wave >= _stage);
    }

    protected override void Destroying() => _constructions?.Remove(this);

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
