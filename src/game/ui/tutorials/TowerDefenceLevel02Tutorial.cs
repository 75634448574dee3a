using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Leads the player through the second defended stage: build a tower on the given site, then turn it into the
/// cannon kind. The step reached is kept for the rest of the level.
/// </summary>
public sealed class TowerDefenceLevel02Tutorial : StageTutorial
{
    /// <summary>The key of the step reached.</summary>
    public const string Key = "Tutorial_Level_02_Persistence_Data";

    /// <summary>The site whose tower the player is led to build and evolve.</summary>
    [Authored]
    private TowerConstruction? _towerToBuild;

    /// <summary>The kind the tower is to be turned into.</summary>
    [Authored]
    private TowerType? _typeOfCannon;

    /// <summary>The hint to build.</summary>
    [Authored]
    private SceneObject? _buildText;

    /// <summary>The hint to evolve the tower, shown during build phases.</summary>
    [Authored]
    private SceneObject? _upgradeText;

    private MonoTower? Tower =>
        _towerToBuild.Exists() && _towerToBuild!.Instantiated.Exists() ? _towerToBuild.Instantiated : null;

    protected override void Awakened()
    {
        Bind(
            Key,
            [
                new WaitTillCompleted(1, BeginStep01, CheckStep01, EndStep01),
                new WaitTillCompleted(2, BeginStep02, CheckStep02, EndStep02),
                new WaitTillCompleted(3, BeginStep03, CheckStep03, EndStep03),
            ]
        );
        Prepare();
    }

    public override void Prepare()
    {
        SetActive(_buildText, false);
        SetActive(_upgradeText, false);
    }

    public void BeginStep01() => SetActive(_buildText, true);

    public bool CheckStep01() => Tower is { IsBuilt: true };

    public void EndStep01() => SetActive(_buildText, false);

    public void BeginStep02() => SetActive(_upgradeText, true);

    /// <summary>The evolve hint shows only during a build phase and only while the tower is not yet a cannon.</summary>
    public bool CheckStep02()
    {
        if (Tower is not { } tower)
            return false;
        var cannon = tower.IsType(_typeOfCannon);
        SetActive(_upgradeText, BuildState.Active && !cannon);
        return tower.IsBuilt && cannon;
    }

    public void EndStep02() => SetActive(_upgradeText, false);

    /// <summary>Does nothing: the last step only holds the machine.</summary>
    public void BeginStep03() { }

    /// <summary>The last step never completes.</summary>
    public bool CheckStep03() => false;

    /// <summary>Does nothing.</summary>
    public void EndStep03() { }
}
