using Velmora.Platform;

namespace Velmora;

/// <summary>Gather an amount of some resources into the player's balances, counted by each addition.</summary>
public sealed class CollectSpecifiedAmountOfCrystalWallsQuest : CountingQuest
{
    /// <summary>The resources whose additions count.</summary>
    [Authored]
    private ResourceType[] _types = [];

    /// <summary>Whether the goal speaks of crystals rather than naming the first resource.</summary>
    [Authored]
    private bool _onlyCrystals = true;

    private int _harvested;
    private Resources? _resources;

    protected override int Counter
    {
        get => _harvested;
        set => _harvested = value;
    }

    public override string Description =>
        _onlyCrystals
            ? "Collect " + N + " crystals"
            : "Collect " + N + " " + (_types.Length > 0 ? _types[0]?.NameForQuest : "") + " resources";

    public override void Begin()
    {
        _resources = MonoServices.Get<PlayerResources>()?.Resources;
        foreach (var balance in Balances())
            balance.OnAdded += Increment;
    }

    public override void End()
    {
        foreach (var balance in Balances())
            balance.OnAdded -= Increment;
    }

    public void Increment(int amount) => Step(amount);

    private IEnumerable<IResource> Balances()
    {
        if (_resources is null)
            yield break;
        foreach (var type in _types)
            if (_resources.Get(type) is { } balance)
                yield return balance;
    }
}
