using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the working states of the windowed upgrade buildings share: the upgrades they own, reported at every
/// level gained; the building's stages shown by the sum of their levels; and the entry sensor, which announces
/// the player in every state of the building.
/// </summary>
public abstract class UpgradeBuildingState<TSelf> : State, IDisposable
    where TSelf : UpgradeBuildingState<TSelf>
{
    private readonly PlayerDetection? _detection;
    private readonly ConstructionSettings _settings;

    protected UpgradeBuildingState(PlayerDetection? detection, ConstructionSettings settings)
    {
        _detection = detection;
        _settings = settings.Copy();
    }

    public event Action<TSelf>? OnEntered;

    public event Action? OnExited;

    /// <summary>The upgrades, in the order they are built.</summary>
    public abstract Upgrade[] All { get; }

    public abstract override void Begin(bool starting);

    public sealed override void Tick() => UpdateVisuals();

    public abstract override void End();

    public void Dispose()
    {
        foreach (var upgrade in All)
            upgrade.OnUpgradedObject -= Report;
        if (_detection.Exists())
        {
            _detection!.OnEntered -= Entered;
            _detection.OnClosed -= Exited;
        }
    }

    /// <summary>Attaches the reporter and the sensor; the state calls it once its upgrades are built.</summary>
    protected void Listen()
    {
        foreach (var upgrade in All)
            upgrade.OnUpgradedObject += Report;
        if (_detection.Exists())
        {
            _detection!.OnEntered += Entered;
            _detection.OnClosed += Exited;
        }
    }

    /// <summary>Reports one level gained, bought or free.</summary>
    protected abstract void Report(Upgrade upgrade);

    protected void UpdateVisuals()
    {
        var sum = 0;
        foreach (var upgrade in All)
            sum += upgrade.Index;
        Upgrade.UpdateBuildingsBasedOnLevel(_settings.Steps, sum);
    }

    private void Entered() => OnEntered?.Invoke((TSelf)this);

    private void Exited() => OnExited?.Invoke();
}
