namespace Velmora;

/// <summary>An amount of one resource earned while the game was away; nothing computes or grants it yet.</summary>
public sealed class OfflineEarnings
{
    public OfflineEarnings(ResourceType? type) => Type = type;

    public int Earned { get; set; }

    public ResourceType? Type { get; set; }

    /// <summary>Reads the minutes away and changes nothing: no earning rate is defined.</summary>
    public void CalculateEarnings() => _ = MonoServices.Get<OfflineTime>()?.TimeSpan.Minutes;

    /// <summary>Does nothing: the earnings grant nothing.</summary>
    public void Claim() { }

    /// <summary>Does nothing: the earnings grant nothing.</summary>
    public void Claim5x() { }
}
