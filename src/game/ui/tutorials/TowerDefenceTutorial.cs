using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Leads the player through the first defended stage: step onto the start, wait for the first build phase,
/// harvest until the first tower is affordable, build it, then let the waves run. The step reached is kept
/// for the rest of the level, so a restart resumes where the player was.
/// </summary>
public sealed class TowerDefenceTutorial : StageTutorial
{
    /// <summary>The key of the step reached; the main tutorial keeps its own step under the same key.</summary>
    public const string Key = "Tutorial_Persistence_Data";

    /// <summary>The start: the tutorial moves on once the player stands in it.</summary>
    [Authored]
    private PlayerDetection? _initialTrigger;

    /// <summary>The first site, whose tower the player is led to build.</summary>
    [Authored]
    private TowerConstruction? _towerConstruction;

    /// <summary>The defended room, whose waves the tutorial starts and holds.</summary>
    [Authored]
    private Room? _room;

    /// <summary>Harvests that appear from the third wave on.</summary>
    [Authored]
    private Harvest[] _wave03Harvest = [];

    /// <summary>The hint to defend the room, shown until the player reaches the start.</summary>
    [Authored]
    private SceneObject? _defendText;

    /// <summary>The hint to harvest.</summary>
    [Authored]
    private SceneObject? _harvestText;

    /// <summary>The hint to build.</summary>
    [Authored]
    private SceneObject? _buildText;

    /// <summary>The hint of where the enemies come from, shown until the player reaches the start.</summary>
    [Authored]
    private SceneObject? _enemyLocationText;

    private PlayerResources? _resources;
    private TowerConstructions? _constructions;
    private HarvestableCrystals? _crystals;

    private WavesHandler? Handler => _room.Exists() ? _room!.WaveHandler : null;

    protected override void Awakened()
    {
        _resources = MonoServices.Get<PlayerResources>();
        _constructions = MonoServices.Get<TowerConstructions>();
        _crystals = MonoServices.Get<HarvestableCrystals>();
        Bind(
            Key,
            [
                new WaitTillCompleted(1, BeginStep01, CheckStep01, EndStep01),
                new WaitTillCompleted(2, BeginStep02, CheckStep02, EndStep02),
                new WaitTillCompleted(3, BeginStep03, CheckStep03, EndStep03),
                new WaitTillCompleted(4, BeginStep04, CheckStep04, EndStep04),
                new WaitTillCompleted(5, BeginStep05, CheckStep05, EndStep05),
            ]
        );
    }

    public override void Prepare()
    {
        var step = Tutorial_Step;
        if (step >= 1)
        {
            SetActive(_defendText, false);
            SetActive(_enemyLocationText, false);
        }
        if (step <= 2)
            _crystals?.SetActive(false);
        if (step != 2)
            SetActive(_harvestText, false);
        if (step <= 3)
            _constructions?.SetActive(false);
        if (step != 3)
            SetActive(_buildText, false);
        if (step <= 4)
            SetWave03Harvests(false);
    }

    /// <summary>Does nothing: the start waits for the player.</summary>
    public void BeginStep01() { }

    public bool CheckStep01() => _initialTrigger.Exists() && _initialTrigger!.Player.Exists();

    public void EndStep01()
    {
        SetActive(_defendText, false);
        SetActive(_enemyLocationText, false);
    }

    public void BeginStep02() => BeginRoom();

    /// <summary>Without a wave runner the first build phase never comes.</summary>
    public bool CheckStep02() => Handler is { PreparingWave: > 0 };

    /// <summary>Does nothing.</summary>
    public void EndStep02() { }

    public void BeginStep03()
    {
        BeginRoom();
        _crystals?.SetActive(true);
        SetActive(_harvestText, true);
        SetWave03Harvests(false);
    }

    public bool CheckStep03()
    {
        _crystals?.GetClosest();
        var price = _towerConstruction.Exists() ? _towerConstruction!.DefaultSetting?.Settings : null;
        if (price is null || _resources is null)
            return false;
        var balance = _resources.Resources.Get(price.Type);
        return balance is not null && balance.Balance >= price.Amount;
    }

    public void EndStep03() => SetActive(_harvestText, false);

    public void BeginStep04()
    {
        BeginRoom();
        _constructions?.SetActive(true);
        SetActive(_buildText, true);
    }

    public bool CheckStep04() => _towerConstruction.Exists() && _towerConstruction!.CompletedBuilding;

    public void EndStep04() => SetActive(_buildText, false);

    public void BeginStep05()
    {
        BeginRoom();
        Handler?.Continue();
    }

    /// <summary>The last step never completes; from the third wave on it brings in the late harvests.</summary>
    public bool CheckStep05()
    {
        if (Handler is { WaveIndex: >= 2 })
        {
            foreach (var harvest in _wave03Harvest)
            {
                if (harvest.Exists() && !harvest.SceneObject.ActiveSelf)
                    harvest.SceneObject.SetActive(true);
            }
        }
        return false;
    }

    /// <summary>Does nothing.</summary>
    public void EndStep05() { }

    private void BeginRoom()
    {
        if (_room.Exists())
            _room!.Begin();
    }

    private void SetWave03Harvests(bool active)
    {
        foreach (var harvest in _wave03Harvest)
        {
            if (harvest.Exists())
                harvest.SceneObject.SetActive(active);
        }
    }
}
