/*
 * Tests AudioSource and the scene's mixer without a sound device. Sources play generated tones of
 * constant level, so a sample read from the mix shows directly which voices sound and how loud.
 * Frames moves the playing time of the sources on, while Mix fills a buffer as a device would.
 * After changing a source a test runs a frame before it mixes, so that the mixer sees the change.
 * The last two tests cover allocation and mixing on a second thread.
 */
namespace Velmora.Platform.Tests.Audio;

public sealed class AudioSourceTests : PlatformTest
{
    // A one-second clip at a low rate keeps the sample arrays small.
    private static SoundClip Tone(float level = 0.5f, int rate = 1000, float seconds = 1f) =>
        new("tone", Enumerable.Repeat(level, (int)(rate * seconds)).ToArray(), rate);

    private AudioSource Source(SoundClip clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The buffer is interleaved stereo, two floats per frame, so index 0 is the first left sample.
    /// The default rate equals that of Tone, and no resampling takes part.
    /// </summary>
    private float[] Mix(int frames = 64, int rate = 1000)
    {
        var buffer = new float[frames * 2];
        Scene.Audio.Mix(buffer, rate);
        return buffer;
    }

    /// <summary>
    /// Time counts seconds of the clip, which is pitch times the seconds run, and reads 0 once the
    /// clip has ended. At pitch 2, 0.4 s gives 0.8, while 0.55 s would give 1.1, past the
    /// one-second end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, true, 0.5f)]
    [InlineData(1f, 1.05f, false, 0f)]
    [InlineData(2f, 0.4f, true, 0.8f)]
    [InlineData(2f, 0.55f, false, 0f)]
    [InlineData(0.5f, 1.5f, true, 0.75f)]
    public void A_source_keeps_time_without_a_device_and_pitch_changes_its_speed(
        float pitch,
        float seconds,
        bool playing,
        float time
    )
    {
        var source = Source(Tone());
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);

        Frames((int)MathF.Round(seconds * 60f));

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.Time, 0.02f);
    }

    [Fact]
    public void A_looping_source_wraps_and_pause_holds_its_place()
    {
        var source = Source(Tone());
        source.Loop = true;
        source.Play();
        // 150 frames are 2.5 s, so two full rounds leave 0.5 s.
        Frames(150);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.02f);

        source.Pause();
        Frames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.02f);

        // Play after Pause goes on from the held place: 0.5 s plus 12 frames is 0.7 s.
        source.Play();
        Frames(12);
        Assert.Equal(0.7f, source.Time, 0.02f);
    }

    [Fact]
    public void A_one_shot_sounds_by_itself_ends_by_itself_and_stop_cuts_it()
    {
        // The source's own two-second clip is never played, so IsPlaying here answers for the
        // one-shot alone.
        var source = Source(Tone(seconds: 2f));
        source.PlayOneShot(Tone(seconds: 0.25f), 0.5f);
        Assert.True(source.IsPlaying);
        Frames(1);
        // Tone level 0.5 times one-shot volume 0.5.
        Assert.Equal(0.25f, Mix()[0], 0.001f);

        // 16 frames in all are 0.267 s, just past the quarter-second tone.
        Frames(15);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(Tone(seconds: 0.25f));
        source.Stop();
        Frames(1);
        Assert.False(source.IsPlaying);
        Assert.All(Mix(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void The_mix_resamples_each_clip_to_the_output_rate()
    {
        // A ramp at 100 Hz mixed at 200 Hz gives every sample and the halfway point between each pair.
        var ramp = new SoundClip("ramp", [.. Enumerable.Range(0, 10).Select(i => i * 0.05f)], 100);
        Source(ramp).Play();
        Frames(1);

        // Each output frame moves half a sample, or 0.025 on the ramp. The first value is still 0
        // although a scene frame has run, so the mixer keeps its own place. After eight frames it
        // stands at sample 4, where the ramp is 0.2.
        var mix = Mix(frames: 8, rate: 200);

        float[] expected = [0f, 0.025f, 0.05f, 0.075f, 0.1f, 0.125f, 0.15f, 0.175f];
        for (var f = 0; f < expected.Length; f++)
        {
            Assert.Equal(expected[f], mix[2 * f], 0.0001f);
            Assert.Equal(expected[f], mix[2 * f + 1], 0.0001f);
        }
        // The mixer goes on from where it stopped, not from the start.
        Assert.Equal(0.2f, Mix(frames: 1, rate: 200)[0], 0.0001f);
    }

    [Fact]
    public void Volume_and_mute_scale_the_mix_while_time_runs_on()
    {
        var source = Source(Tone(0.5f));
        source.Volume = 0.5f;
        source.Play();
        Frames(1);
        Assert.Equal(0.25f, Mix()[0], 0.0001f);

        Scene.Audio.Muted = true;
        Frames(1);
        Assert.All(Mix(), s => Assert.Equal(0f, s));

        Scene.Audio.Muted = false;
        source.Mute = true;
        // With the two frames before, this makes 30, so the time reaches 0.5 s only if it ran on
        // under both kinds of mute.
        Frames(28);
        Assert.All(Mix(), s => Assert.Equal(0f, s));
        Assert.Equal(0.5f, source.Time, 0.02f);
    }

    [Fact]
    public void A_loud_mix_stays_within_one_and_a_quiet_one_passes_unchanged()
    {
        // Twelve tones of alternating sign cancel in a plain sum, which leaves the full-level
        // tone. The limit may lower it a little, but not to 0.8 or below.
        for (var i = 0; i < 12; i++)
            Source(Tone(i % 2 == 0 ? 0.9f : -0.9f)).Play();
        var loud = Source(Tone(1f));
        loud.Play();
        Frames(1);
        var mix = Mix();
        Assert.All(mix, s => Assert.InRange(s, -1f, 1f));
        Assert.True(mix[0] > 0.8f);

        // Moderate values of either sign come back exactly, a huge one is pressed to just under or
        // at 1, and NaN becomes silence instead of reaching the output.
        Assert.Equal(0.3f, AudioWorld.Limit(0.3f));
        Assert.Equal(-0.7f, AudioWorld.Limit(-0.7f));
        Assert.InRange(AudioWorld.Limit(50f), 0.99f, 1f);
        Assert.Equal(0f, AudioWorld.Limit(float.NaN));
    }

    [Fact]
    public void Stopping_deactivating_or_destroying_a_source_silences_its_voice()
    {
        var stopped = Source(Tone(0.2f));
        var hidden = Source(Tone(0.2f));
        var destroyed = Source(Tone(0.2f));
        foreach (var source in new[] { stopped, hidden, destroyed })
            source.Play();
        Frames(1);
        // Three voices at 0.2 add up, which proves that all of them sounded before they are
        // silenced.
        Assert.Equal(0.6f, Mix()[0], 0.001f);

        stopped.Stop();
        hidden.SceneObject.SetActive(false);
        Component.Destroy(destroyed.SceneObject);
        Frames(1);

        Assert.All(Mix(), s => Assert.Equal(0f, s));
        // The voices must be gone from the count, not just inaudible.
        Assert.Equal(0, Scene.Audio.PlayingCount);
    }

    [Fact]
    public void Stepping_sounding_sources_and_mixing_allocate_nothing()
    {
        // Twelve voices in all, with five-second clips so that none ends during the measured
        // second.
        for (var i = 0; i < 6; i++)
        {
            var source = Source(Tone(0.1f, seconds: 5f));
            source.Play();
            source.PlayOneShot(Tone(0.1f, seconds: 5f));
        }
        Frames(2);
        var buffer = new float[1024];
        // A first mix before the count starts keeps one-time allocations out of the measurement.
        Scene.Audio.Mix(buffer, 44100);

        // The counter covers the current thread only, so Step and Mix are both called directly on
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Scene.Audio.Step(1f / 60f);
            Scene.Audio.Mix(buffer, 44100);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_mixer_thread_reads_snapshots_while_frames_change_the_voices()
    {
        var sources = Enumerable.Range(0, 8).Select(_ => Source(Tone(0.3f))).ToArray();
        using var stop = new CancellationTokenSource();
        var mixes = 0;
        // An exception that escaped the thread would end the test process, so it is kept here and
        // asserted after the join.
        Exception? failure = null;
        var mixer = new Thread(() =>
        {
            try
            {
                var buffer = new float[512];
                while (!stop.IsCancellationRequested)
                {
                    Scene.Audio.Mix(buffer, 44100);
                    foreach (var s in buffer)
                        Assert.InRange(s, -1f, 1f);
                    Interlocked.Increment(ref mixes);
                }
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        mixer.Start();

        for (var frame = 0; frame < 300; frame++)
        {
            var source = sources[frame % sources.Length];
            // The one-second tones can also end by themselves, so the choice depends on the
            // source's state and not on the frame number.
            if (source.IsPlaying)
                source.Stop();
            else
                source.Play();
            Scene.Tick(1f / 60f);
            // Each frame overlaps at least one mix.
            var seen = Volatile.Read(ref mixes);
            // Waits for the mixer to finish another buffer, and gives up after a failure or two
            // seconds so that the test cannot hang.
            SpinWait.SpinUntil(() => Volatile.Read(ref mixes) > seen || failure is not null, 2000);
        }
        stop.Cancel();
        // The thread must have ended before failure and mixes are read for the last time.
        mixer.Join();
        Assert.Null(failure);
        Assert.True(mixes >= 300);
    }
}
