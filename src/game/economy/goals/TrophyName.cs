using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The name of a boss trophy. The record itself identifies the trophy; a creature carrying one counts as
/// boss-grade.
/// </summary>
public sealed class TrophyName : Asset
{
    /// <summary>The trophy's name; it forms the trophy's save key.</summary>
    [Authored]
    private string _name = "";

    public new string Name => _name;
}
