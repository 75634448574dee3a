using Velmora.Platform;

namespace Velmora;

/// <summary>The service owning the player's balances, through which everything pays, earns and shows resources.</summary>
public sealed class PlayerResources : MonoService
{
    public const string Path = "Player-Resource_";

    /// <summary>The resource weighed on its own and together with the crystals.</summary>
    [Authored]
    private ResourceType? _goldType;

    /// <summary>The types outside the shared maximum.</summary>
    [Authored]
    private ResourceType[] _exceptions = [];

    /// <summary>The starting balances.</summary>
    [Authored]
    private BalanceProvider? _provider;

    /// <summary>The shared maximum until the first capacity upgrade saves another.</summary>
    [Authored]
    private int _maximum = 50;

    /// <summary>The content folder whose resource types make the registry.</summary>
    [Authored]
    private string _folder = "In_GameResources";

    public Resources Resources { get; private set; } = null!;

    public ResourceType? GoldType => _goldType;

    public ResourceType[] Exceptions => _exceptions;

    public bool IsException(ResourceType? type) => type is not null && Array.IndexOf(_exceptions, type) >= 0;

    protected override void Initialization() =>
        Resources = new Resources(_provider, _goldType, Transform, _folder, Path, _maximum, _exceptions);
}
