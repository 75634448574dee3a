namespace Velmora;

/// <summary>A capacity that the capacity upgrades raise.</summary>
public interface IHaveMaximumStorage
{
    int Maximum { get; }

    void IncreaseMaximum(int amount);
}
