using Velmora.Platform;

namespace Velmora;

/// <summary>One step of a weapon's combo: the swing and recovery clips, whose lengths time the swing, and its sound.</summary>
public sealed class AttackComboSettings
{
    public AnimationClip? AttackClip;
    public AnimationClip? RecoveryClip;
    public Audio? AudioPrefab;

    /// <summary>Seconds.</summary>
    public float StartupDuration;

    /// <summary>Seconds.</summary>
    public float ActiveDuration;

    /// <summary>Seconds.</summary>
    public float RecoveryDuration;
}
