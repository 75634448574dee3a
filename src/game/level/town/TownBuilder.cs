using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The service that places the town room; its <see cref="Town"/> stays empty until something spawns it.</summary>
public sealed class TownBuilder : MonoService
{
    /// <summary>The town room template.</summary>
    [Authored]
    private Room? _townPrefab;

    /// <summary>The parent of the placed town room.</summary>
    [Authored]
    private Transform? _roomHolder;

    public Room? Town { get; set; }

    /// <summary>Does nothing: the town is placed on demand.</summary>
    protected override void Initialization() { }

    public void Spawn()
    {
        if (!_townPrefab.Exists())
            return;
        Town = Component.Instantiate(_townPrefab, _roomHolder);
        Town.Transform.Position = Vector3.Zero;
    }
}
