/*
 * Drives the sound components through copies of one small template: pickup pitch, the mute switch,
 * the return to the pool and the volume ceiling. SoundTemplate builds a detached object and wires
 * its parts by hand; the tests take copies with Get or through ResourcePickupSound, and Frames
 * moves game time on. The mute switch outlives a single test, so Dispose turns it off again.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class AudioTests : GameTest
{
    private static readonly SoundClip Beep = new("beep", new float[4410]);

    private static Audio SoundTemplate(float volume = 0.8f)
    {
        var o = SceneObject.CreateDetached("sound");
        var source = o.AddComponent<AudioSource>();
        source.Clip = Beep;
        source.Volume = volume;
        var play = o.AddComponent<InstantAudioPlay>().With("_source", source);
        o.AddComponent<AudioVolume>();
        return o.AddComponent<Audio>().With("_play", play);
    }

    public override void Dispose()
    {
        Volume.Muted = false;
        base.Dispose();
    }

    [Fact]
    public void Pickups_in_quick_succession_climb_in_pitch_and_a_pause_resets_it()
    {
        var template = SoundTemplate();
        var pickups = new SceneObject("pickups").AddComponent<ResourcePickupSound>().With("_audio", template);
        var pitches = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            pickups.TryPlay();
            // Copies from earlier pickups may still be sounding, so while the pitch climbs the
            // highest one belongs to the newest.
            pitches.Add(Scene.FindAll<AudioSource>().Where(s => s.IsPlaying).Max(s => s.Pitch));
            Frames(6);
        }
        // Ten plays make nine steps above the first: 1 + 9 × 0.035 = 1.315.
        Assert.Equal(1.315f, pitches[^1], 3);
        Assert.Equal(1f, pitches[0], 3);
        // With the six frames that close the loop, 54 frames or 0.9 seconds pass since the last
        // pickup, against 0.1 seconds between those that climb.
        Frames(48);
        pickups.TryPlay();
        Assert.Contains(Scene.FindAll<AudioSource>(), s => s.IsPlaying && Math.Abs(s.Pitch - 1f) < 1e-4f);
    }

    [Fact]
    public void Muting_follows_every_enabled_volume_at_once_and_later_ones_start_muted()
    {
        var template = SoundTemplate();
        var first = template.Get<Audio>(true);
        Volume.Muted = true;
        Assert.True(first.Source!.Mute);
        Assert.Equal(1, Preferences.GetInt("Volume_Muted"));
        // This copy is taken after the switch was thrown, so it has to read the current state and
        // cannot rely on a change reaching it.
        var later = template.Get<Audio>(true);
        Assert.True(later.Source!.Mute);
        Volume.Muted = false;
        Assert.False(first.Source.Mute || later.Source.Mute);
    }

    [Fact]
    public void A_sound_played_again_goes_back_to_its_pool_after_its_last_play()
    {
        var sound = SoundTemplate().Get<Audio>(true);
        sound.Play();
        Frames(60);
        sound.Play();
        // Now 120 frames have passed since the first play but 60 since the second. The copy is
        // still out, so the second play put off the return, which comes by frame 91 after it.
        Frames(60);
        Assert.True(sound.SceneObject.ActiveSelf);
        Frames(31);
        Assert.False(sound.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_volume_never_rises_above_what_it_started_with()
    {
        var sound = SoundTemplate(volume: 0.5f).Get<Audio>(true);
        var volume = sound.GetComponent<AudioVolume>()!;
        volume.Set(2f);
        Assert.Equal(0.5f, sound.Source!.Volume);
        // The result is 0.2 and not 0.1: a value below the starting 0.5 is taken as it is, not as
        // a share of it.
        volume.Set(0.2f);
        Assert.Equal(0.2f, sound.Source.Volume);
    }
}
