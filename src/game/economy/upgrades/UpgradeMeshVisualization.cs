/*
 * Sets the current level's mesh at construction and again after each OnUpgraded, until Dispose
 * unsubscribes.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Shows an upgrade's level as a mesh on some filters, changing it at every level.</summary>
public sealed class UpgradeMeshVisualization : IDisposable
{
    private readonly Upgrade _upgrade;
    private readonly UpgradeMeshVisualizationSettings _settings;

    public UpgradeMeshVisualization(Upgrade upgrade, UpgradeMeshVisualizationSettings settings)
    {
        _upgrade = upgrade;
        _settings = settings;
        UpdateVisualization();
        _upgrade.OnUpgraded += UpdateVisualization;
    }

    public void UpdateVisualization()
    {
        // Without meshes the clamp below would get an upper bound of -1 and throw.
        if (_settings.Filters is null || _settings.Meshes.Length == 0)
            return;
        // With 3 meshes, level 5 shows index 2.
        var mesh = _settings.Meshes[Math.Clamp(_upgrade.Index, 0, _settings.Meshes.Length - 1)];
        foreach (var filter in _settings.Filters)
        {
            if (filter.Exists())
                filter!.Mesh = mesh;
        }
    }

    /// <summary>
    /// Until then the upgrade's event keeps this object alive.
    /// </summary>
    public void Dispose() => _upgrade.OnUpgraded -= UpdateVisualization;
}
