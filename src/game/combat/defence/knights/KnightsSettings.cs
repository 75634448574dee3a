using Velmora.Platform;

namespace Velmora;

/// <summary>One upgrade level of a knights tower.</summary>
public sealed class KnightsSettings
{
    /// <summary>The ring centres; the site's spawn points replace them.</summary>
    public Transform?[] Pivots = [];

    /// <summary>Knights kept alive.</summary>
    public int Limit;

    /// <summary>Seconds between replacements.</summary>
    public float SpawnEvery;

    /// <summary>Not read.</summary>
    public float Radius;

    /// <summary>The templates a knight is picked from.</summary>
    public RoomSpawnable?[] Spawnables = [];

    public void UpdatePivot(Transform?[] pivots) => Pivots = pivots;
}
