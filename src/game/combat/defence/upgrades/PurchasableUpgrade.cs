using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A tower's upgrade track. Buying a level raises the level at once and spends nothing: the tower then goes
/// back into construction and the price is paid in its zone. The level lives only as long as the tower.
/// </summary>
public sealed class PurchasableUpgrade
{
    public int Level = 1;
    public PurchasableUpgradeSettings Settings;

    private readonly PlayerResources? _currency;

    public PurchasableUpgrade(PurchasableUpgradeSettings settings)
    {
        Settings = settings.Copy();
        _currency = MonoServices.Get<PlayerResources>();
    }

    public event Action? OnPurchased;

    public int LevelIndex => Level - 1;

    public int NextCost =>
        Settings.Costs.Length == 0 ? 0 : Settings.Costs[Math.Clamp(Level, 0, Settings.Costs.Length - 1)];

    /// <summary>After a purchase, the price of the level just bought.</summary>
    public int Cost => Settings.CostBasedOnIndex(Level - 1);

    public float Percentage => Math.Clamp(Maths.InverseLerp(1f, Settings.Costs.Length, Level), 0f, 1f);

    public bool MaxReached => Level >= Settings.Costs.Length;

    /// <summary>Tests the current level's price, one entry below the next one.</summary>
    public bool CanPurchase => Level < Settings.Costs.Length && Balance >= Settings.CostBasedOnIndex(Level - 1);

    public string NextCostText
    {
        get
        {
            var text = NextCost.ToString(CultureInfo.InvariantCulture);
            return Balance < NextCost ? "<color=\"red\">" + text + "</color>" : text;
        }
    }

    private int Balance => _currency?.Resources.Get(Settings.Type)?.Balance ?? 0;

    public void Purchase()
    {
        Level++;
        OnPurchased?.Invoke();
    }
}
