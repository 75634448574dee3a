namespace Velmora;

/// <summary>The stored level of an upgrade: {"Index":3}.</summary>
public sealed class UpgradeData
{
    public int Index;
}
