using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A bonus prize of the drop table, copied from its template and dropped where a thing gave out.</summary>
public abstract class Dropable : Component
{
    /// <summary>Drops the prize where the pivot stands.</summary>
    public virtual void Drop(Transform pivot) => Drop(pivot.Position);

    /// <summary>Puts the prize at the position.</summary>
    public virtual void Drop(Vector3 position) => Transform.Position = position;
}
