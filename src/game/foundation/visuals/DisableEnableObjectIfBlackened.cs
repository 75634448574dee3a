using Velmora.Platform;

namespace Velmora;

/// <summary>Would hide objects while the level-up darkens the scene; it does nothing.</summary>
public sealed class DisableEnableObjectIfBlackened : Component
{
    /// <summary>The objects it would hide.</summary>
    [Authored]
    private SceneObject?[] _objects = [];

    /// <summary>The level-up sequence it would follow.</summary>
    [Authored]
    private UI_LevelUp_Weapon? _ui_levelUp_Weapon;
}
