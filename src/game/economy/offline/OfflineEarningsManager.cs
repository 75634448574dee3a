namespace Velmora;

/// <summary>
/// The earnings collected while the game was away, one of them drawn as the bonus, which the offline window shows.
/// Nothing fills the list or opens the window yet, and receiving grants nothing.
/// </summary>
public sealed class OfflineEarningsManager : MonoService
{
    private bool _launchChecked;
#pragma warning disable CS0169 // Kept for the launch check that nothing finishes yet.
    private bool _initialized;
    private bool _finished;
#pragma warning restore CS0169

    /// <summary>The offline window opens on it; nothing raises it.</summary>
#pragma warning disable CS0067 // Nothing decides when the window opens.
    public static event Action<OfflineEarningsManager>? OnBegin;
#pragma warning restore CS0067

    public List<OfflineEarnings> Earnings { get; set; } = [];

    public OfflineEarnings? Bonus { get; set; }

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }

    /// <summary>Lists an earning that is worth something and draws the bonus anew among all of them.</summary>
    public void Add(OfflineEarnings earnings)
    {
        if (earnings.Earned <= 0)
            return;
        Earnings.Add(earnings);
        Bonus = Earnings.Random();
    }

    public void Launch()
    {
        if (!_launchChecked)
            _launchChecked = true;
    }

    /// <summary>Reads the minutes away and changes nothing.</summary>
    public void Check() => _ = MonoServices.Get<OfflineTime>()?.TimeSpan.Minutes;

    /// <summary>Walks the earnings and grants nothing.</summary>
    public void ReceiveWithBonus()
    {
        foreach (var _ in Earnings) { }
    }

    /// <summary>Walks the earnings and grants nothing; the offline window's receive button calls it.</summary>
    public void ReceiveWithoutBonus()
    {
        foreach (var _ in Earnings) { }
    }

    /// <summary>Five times the bonus, abbreviated; without a bonus, nothing times five.</summary>
    public string GetTotalString() => AbbrevationUtility.AbbreviateNumber((Bonus?.Earned ?? 0) * 5);
}
