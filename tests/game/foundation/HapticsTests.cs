/*
 * Checks the haptics switch and the rate limit by installing a LocalVibration and reading how
 * often and how long it ran. The constructor sets the motor and turns haptics on; both settings
 * outlive the test object, so Dispose turns haptics on again and leaves a fresh motor behind.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class HapticsTests : GameTest
{
    private readonly LocalVibration _motor = new();

    public HapticsTests()
    {
        Devices.Vibration = _motor;
        Haptics.Enabled = true;
    }

    public override void Dispose()
    {
        Haptics.Enabled = true;
        Devices.Vibration = new LocalVibration();
        base.Dispose();
    }

    [Fact]
    public void Off_hands_out_the_one_null_vibrator_and_on_again_reuses_the_instances()
    {
        var tiny = Haptics.Vibrator<TinyVibrator>();
        Haptics.Enabled = false;
        // The fallback of 1 would show if the key were missing, so reading 0 proves that switching
        // off was stored.
        Assert.Equal(0, Preferences.GetInt("HapticsEnabled", 1));
        var nothing = Haptics.Vibrator<TinyVibrator>();
        Assert.IsType<NullVibrator>(nothing);
        Assert.Same(nothing, Haptics.Vibrator<LargeVibrator>());
        nothing.Vibrate();
        Assert.Equal(0, _motor.Count);

        Haptics.Enabled = true;
        Assert.Same(tiny, Haptics.Vibrator<TinyVibrator>());
        tiny.Vibrate();
        Assert.Equal(50, _motor.TotalMilliseconds);
    }

    [Fact]
    public void The_timed_vibration_passes_at_most_once_every_three_tenths_of_a_second()
    {
        var timed = new SceneObject("haptics").AddComponent<HapticsWithTimer>();
        for (var frame = 0; frame < 60; frame++)
        {
            Frames(1);
            timed.TinyVibrate();
            // The second call falls in the same frame as the first, so a pass must close the gate
            // at once: 120 calls give three vibrations.
            timed.TinyVibrate();
        }
        // 60 frames of a sixtieth: the first pass at the 18th frame, then every 18 frames.
        Assert.Equal(3, _motor.Count);
    }
}
