using Velmora.Platform;

namespace Velmora;

/// <summary>What every damageable plays on an accepted hit, in this order: shake, vibration, sound, effects.</summary>
internal static class HitFeedback
{
    public static void Play(DamageableSettings settings, CameraShaker? shaker)
    {
        PlayBasic(settings, shaker);
        if (settings.Effects.Exists())
            settings.Effects!.Animate();
    }

    /// <summary>The shake, vibration and sound alone, for damageables that show their hits themselves.</summary>
    public static void PlayBasic(DamageableSettings settings, CameraShaker? shaker)
    {
        if (settings.ShouldScreenShake)
            shaker?.Shake();
        if (settings.ShouldVibrate)
            Haptics.Vibrator<TinyVibrator>().Vibrate();
        if (settings.Sfx is not null)
            settings.Sfx.Get<Audio>(true).Play();
    }
}
