using Velmora.Platform;

namespace Velmora;

/// <summary>An authored table of bonus prizes, in roll order.</summary>
public sealed class DropTableSettings : Asset
{
    /// <summary>The rows, in roll order, with cumulative thresholds.</summary>
    [Authored]
    private DropableSettings[] _dropableSettings = [];

    public DropableSettings[] DropableSettings => _dropableSettings;
}
