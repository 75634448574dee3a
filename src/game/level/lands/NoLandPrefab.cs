using Velmora.Platform;

namespace Velmora;

/// <summary>The service holding the filler put on the empty cells around lands.</summary>
public sealed class NoLandPrefab : MonoService
{
    /// <summary>The filler template (sea and rocks).</summary>
    [Authored]
    private SceneObject? _noLand;

    public SceneObject? NoLand => _noLand;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }
}
