using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>Raise one stat of the player upgrade building to a level; without the building it reads 0.</summary>
public sealed class UpgradeStatToSpecificLevelQuest : Quest
{
    /// <summary>The stat to raise.</summary>
    [Authored]
    private StatsUpgradeType _type;

    /// <summary>The level to reach.</summary>
    [Authored]
    private int _required;

    private MultipleTabsUpgradeBuilding? _building;

    private int Current => _building.Exists() ? _building!.GetCurrent(_type) : 0;

    public override string Description =>
        "Upgrade " + _type + " to level " + _required.ToString(CultureInfo.InvariantCulture);

    public override bool Completed => Current >= _required;

    public override float Percentage => _required == 0 ? 0f : Math.Clamp((float)Current / _required, 0f, 1f);

    public override string CurrentTotalText =>
        Current.ToString(CultureInfo.InvariantCulture) + "/" + _required.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores nothing.</summary>
    public override void PersistenceInitialization() { }

    /// <summary>Stores nothing.</summary>
    public override void Load() { }

    /// <summary>Stores nothing.</summary>
    public override void Save() { }

    public override void Begin() => _building = Scene.Current?.FindFirst<MultipleTabsUpgradeBuilding>();

    /// <summary>Follows no event.</summary>
    public override void End() { }
}
