using Velmora.Platform;

namespace Velmora;

/// <summary>Base of the buildings that can be destroyed; each kind says how.</summary>
public abstract class DestroyableBuilding : Component
{
    /// <summary>Does nothing in the base.</summary>
    public virtual void DestroyBuilding() { }
}
