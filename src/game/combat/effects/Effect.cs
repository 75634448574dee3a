namespace Velmora;

/// <summary>A timed effect on a creature: it begins when it enters the creature's <see cref="Effects"/>, ticks every frame while listed, and ends when it leaves.</summary>
public abstract class Effect
{
    /// <summary>Does nothing unless a kind overrides it.</summary>
    public virtual void Begin() { }

    /// <summary>Does nothing unless a kind overrides it.</summary>
    public virtual void End() { }

    /// <summary>Does nothing unless a kind overrides it.</summary>
    public virtual void Tick() { }
}
