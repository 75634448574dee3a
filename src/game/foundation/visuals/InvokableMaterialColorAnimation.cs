using Velmora.Platform;

namespace Velmora;

/// <summary>A material colour animation that callers may start; it changes nothing.</summary>
public sealed class InvokableMaterialColorAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedRendererMaterialColorSetter? _setter;
    private SpawnedPlayer? _spawnedPlayer;

    protected override void Awakened() => _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();

    /// <summary>Does nothing.</summary>
    public void Begin() { }

    /// <summary>Does nothing.</summary>
    public void Stop() { }

    /// <summary>Does nothing.</summary>
    public void Bruh(float percentage) { }
}
