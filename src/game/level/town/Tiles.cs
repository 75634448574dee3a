using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The registry of the current level's lands, with the counts the tiles panels show, and a grid of the lands by
/// position that a scan fills.
/// </summary>
public sealed class Tiles : MonoService
{
    /// <summary>Cells per side of the scanned grid.</summary>
    private const int Side = 16;

    /// <summary>Width of a scanned cell, in metres.</summary>
    private const float Cell = 12f;

    private static readonly Vector3 ProbeHalfExtents = new(0.5f, 35f, 0.5f);

    private Levels? _dungeon;

    public List<Land> Lands { get; } = [];

    public List<Land?> LandByPosition { get; } = [];

    public event Action? OnChanged;

    public int Total => Lands.Count;

    public int Maximum => Lands.Count;

    /// <summary>The lands still to build.</summary>
    public int Current => Lands.Count(land => !land.IsConstructed());

    protected override void Initialization() => _dungeon = MonoServices.Get<Levels>();

    protected override void BecameEnabled()
    {
        if (_dungeon.Exists())
            _dungeon.OnIndexChanged += Clear;
    }

    protected override void BecameDisabled()
    {
        if (_dungeon.Exists())
            _dungeon.OnIndexChanged -= Clear;
    }

    public void Add(Land land)
    {
        if (Lands.Contains(land))
            return;
        Lands.Add(land);
        OnChanged?.Invoke();
    }

    /// <summary>Forgets a land that is going, so a reload of the same level does not count it twice.</summary>
    public void Remove(Land land) => Lands.Remove(land);

    public void Clear() => Lands.Clear();

    /// <summary>
    /// Appends the land found at each cell of a 16 by 16 grid of 12 m cells whose first centre lies 6 m right of
    /// and 6 m behind the given position; cell index = column (along x) × 16 + row (along z).
    /// </summary>
    public void Begin(Vector3 position)
    {
        var physics = SceneObject.Scene?.Physics;
        var first = position + new Vector3(Cell / 2f, 0f, -Cell / 2f);
        for (var i = 0; i < Side * Side; i++)
        {
            var centre = first + new Vector3(i / Side * Cell, 0f, i % Side * Cell);
            Land? found = null;
            if (physics is not null)
            {
                foreach (var collider in physics.OverlapBox(centre, ProbeHalfExtents))
                {
                    found = collider.GetComponent<Land>();
                    if (found is not null)
                        break;
                }
            }
            LandByPosition.Add(found);
        }
    }

    public bool UnlockedAtIndex(int index) =>
        index >= 0 && index < LandByPosition.Count && LandByPosition[index] is { } land && land.IsConstructed();

    /// <summary>Does nothing.</summary>
    public void CreatePrimitive(int index) { }
}
