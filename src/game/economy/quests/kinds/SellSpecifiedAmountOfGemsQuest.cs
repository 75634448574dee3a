using System.Globalization;

namespace Velmora;

/// <summary>Sell a number of crystals at the exchanger, counted by what each exchange gives.</summary>
public sealed class SellSpecifiedAmountOfGemsQuest : CountingQuest
{
    private int _sold;

    protected override int Counter
    {
        get => _sold;
        set => _sold = value;
    }

    public override string Description => "Sell " + N + " Crystals In The Shop";

    public override string CurrentTotalText => _sold.ToString(CultureInfo.InvariantCulture) + "/" + N;

    public override void Begin() => ExchangerState.OnExchangedJustNumber += Increment;

    public override void End() => ExchangerState.OnExchangedJustNumber -= Increment;

    public void Increment(int amount) => Step(amount);
}
