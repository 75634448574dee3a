namespace Velmora;

/// <summary>Puts an effect into a creature's list on a condition of its own, checked every frame.</summary>
public abstract class AutomaticEffectAdder
{
    /// <summary>Does nothing unless a kind overrides it.</summary>
    public virtual void Tick() { }
}
