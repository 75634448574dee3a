namespace Velmora;

/// <summary>Applies an animation's progress to one property of one target.</summary>
public abstract class PercentageBasedSetter
{
    public abstract void Set(float percentage);
}
