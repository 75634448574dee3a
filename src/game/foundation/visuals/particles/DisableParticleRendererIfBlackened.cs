using Velmora.Platform;

namespace Velmora;

/// <summary>Would hide effects while the level-up darkens the scene; it does nothing.</summary>
public sealed class DisableParticleRendererIfBlackened : Component
{
    /// <summary>The effects it would hide.</summary>
    [Authored]
    private ParticleSystemRenderer?[] _renderers = [];

    /// <summary>The level-up sequence it would follow.</summary>
    [Authored]
    private UI_LevelUp_Weapon? _levelup;
}
