using Velmora.Platform;

namespace Velmora;

/// <summary>Break a number of harvests of one resource type with the player's own hits.</summary>
public sealed class HarvestSpecifiedAmountOfCrystalWallsQuest : CountingQuest
{
    /// <summary>The resource whose harvests count.</summary>
    [Authored]
    private ResourceType? _type;

    private int _harvested;

    protected override int Counter
    {
        get => _harvested;
        set => _harvested = value;
    }

    public override string Description => "Mine " + N + " " + _type?.NameForQuest + " resources";

    public override void Begin() => Harvest.OnResourceByPlayerHarvested += Increment;

    public override void End() => Harvest.OnResourceByPlayerHarvested -= Increment;

    public void Increment(ResourceType? type)
    {
        if (type is not null && ReferenceEquals(type, _type))
            Step(1);
    }
}
