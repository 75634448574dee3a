using Velmora.Platform;

namespace Velmora;

/// <summary>Shows its object's outline only while the floor's walkable surface is being made.</summary>
public sealed class NavMeshOutliner : Component
{
    private MeshRenderer? _renderer;

    protected override void Awakened() => _renderer = GetComponent<MeshRenderer>();

    protected override void BecameEnabled()
    {
        DungeonBuilder.OnBeforeNavmeshGenerated += Show;
        DungeonBuilder.OnNavmeshGenerated += SelfDestruct;
    }

    protected override void BecameDisabled()
    {
        DungeonBuilder.OnBeforeNavmeshGenerated -= Show;
        DungeonBuilder.OnNavmeshGenerated -= SelfDestruct;
    }

    private void Show()
    {
        if (_renderer.Exists())
            _renderer!.Enabled = true;
    }

    /// <summary>Hides the outline; the object itself stays.</summary>
    private void SelfDestruct()
    {
        if (_renderer.Exists())
            _renderer!.Enabled = false;
    }
}
