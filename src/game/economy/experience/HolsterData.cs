namespace Velmora;

/// <summary>Whether a holster holds its object, as it is stored.</summary>
public sealed class HolsterData
{
    public bool Has;
}
