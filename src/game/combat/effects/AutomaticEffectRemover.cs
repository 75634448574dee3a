namespace Velmora;

/// <summary>Takes an effect out of a creature's list on a condition of its own.</summary>
public abstract class AutomaticEffectRemover
{
    /// <summary>Does nothing unless a kind overrides it.</summary>
    public virtual void Tick() { }
}
