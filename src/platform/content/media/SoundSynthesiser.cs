/*
 * Turns a YAML recipe into mono samples in stages. Build reads the voices through ReadVoice, which
 * checks values and turns notes and beats into hertz and seconds, then checks the total length and
 * allocates one buffer. Render adds each voice to that buffer sample by sample, asking Glide for
 * the pitch, Oscillate for the wave and Level for the envelope. Normalise runs last, because its
 * gain depends on the peak of the finished mix. Pitches are in hertz and times in seconds
 * throughout; only Render converts times to sample positions.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>The wave shape a voice plays.</summary>
internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}

/// <summary>
/// Renders a sound recipe to a <see cref="SoundClip"/> (mono, 44100 Hz): voices of a wave shape with a pitch
/// that may glide, an envelope, filters and an optional tune of notes, mixed and then scaled so that the peak
/// sits at the recipe's volume, below 1, so nothing ever clips.
/// </summary>
internal static class SoundSynthesiser
{
    public const int SampleRate = 44100;

    private static readonly string[] VoiceKeys =
    [
        "wave",
        "pitch",
        "start",
        "length",
        "volume",
        "envelope",
        "lowpass",
        "highpass",
        "notes",
        "tempo",
        "seed",
    ];

    /// <summary>
    /// Attack, Decay and Release are times in seconds, while Sustain is a level from 0 to 1.
    /// </summary>
    private sealed record Envelope(float Attack, float Decay, float Sustain, float Release);

    /// <summary>
    /// A Frequency of 0 marks a rest, and Seconds already has the tempo applied.
    /// </summary>
    private sealed record Note(float Frequency, float Seconds);

    /// <summary>
    /// Pitch holds the glide points and is read only when Notes is null. Lowpass and Highpass are
    /// cutoffs in hertz, and 0 or less turns that filter off.
    /// </summary>
    private sealed record Voice(
        Wave Wave,
        float[] Pitch,
        float Start,
        float Length,
        float Volume,
        Envelope Envelope,
        float Lowpass,
        float Highpass,
        Note[]? Notes,
        int Seed
    );

    public static SoundClip Build(BuildContext context)
    {
        var recipe = new MappingReader(context.File.Root!, context, "a sound");
        recipe.RejectUnknown("voices", "duration", "volume");
        var volume = recipe.Get("volume", 0.8f);
        if (volume is <= 0f or >= 1f)
            throw context.Error(
                recipe["volume"],
                $"a volume of {volume} would not leave room, and a peak above 0 and below 1 was expected"
            );
        if (recipe["voices"] is not YamlSequenceNode { Children.Count: > 0 } list)
            throw context.Error(recipe["voices"], "a sound has no voices, and a list of them was expected");
        var voices = new List<Voice>();
        for (var i = 0; i < list.Children.Count; i++)
        {
            // A for loop has one i for all its passes, so the lambda captures a copy that keeps
            // its own value.
            var index = i;
            context.Try(() => voices.Add(ReadVoice(list.Children[index], index, context)));
        }
        // A voice that failed to read was not added, so going on would put voices[i] out of step
        // with list.Children[i], which the error below points at.
        context.ThrowIfFailed();
        // Without a duration the sound lasts until the latest voice ends: one starting at 0.5 s
        // and 1 s long gives 1.5 s. A shorter duration cuts voices off, a longer one leaves
        // silence at the end.
        var seconds = recipe["duration"] is { } d
            ? ValueParser.Number(d, context)
            : voices.Max(v => v.Start + v.Length);
        if (seconds is <= 0f or > ContentLimits.Seconds)
            throw context.Error(
                recipe["duration"] ?? list,
                $"{seconds} s is out of range, and a sound from 0 to {ContentLimits.Seconds} s long was expected"
            );
        var playing = 0f;
        for (var i = 0; i < voices.Count; i++)
        {
            // Bounds the rendering work, which grows with the seconds played by the voices
            // together. Render stops at the end of the buffer, so a voice counts for no more than
            // the sound's length: voices of 5 s and 1 s in a 2 s sound count as 3 s.
            playing += MathF.Min(voices[i].Length, seconds);
            if (playing > ContentLimits.VoiceSeconds)
                throw context.Stop(
                    list.Children[i],
                    $"the voices up to this one play {playing} s together, and at most {ContentLimits.VoiceSeconds} s was expected"
                );
        }
        var samples = new float[(int)MathF.Round(seconds * SampleRate)];
        foreach (var voice in voices)
            Render(voice, samples);
        Normalise(samples, volume);
        return new SoundClip(context.File.Path, samples, SampleRate);
    }

    private static Voice ReadVoice(YamlNode node, int index, BuildContext context)
    {
        var reader = new MappingReader(node, context, "a voice");
        reader.RejectUnknown(VoiceKeys);
        var wave = reader.Get("wave", Wave.Sine);
        Note[]? notes = null;
        float length;
        if (reader["notes"] is { } notesNode)
        {
            if (reader.Has("pitch") || reader.Has("length"))
                throw context.Error(
                    notesNode,
                    "a voice with notes takes its pitch and length from them, and no pitch or length was expected"
                );
            var tempo = reader.Get("tempo", 120f);
            if (tempo <= 0f)
                throw context.Error(
                    reader["tempo"],
                    $"a tempo of {tempo} is out of range, and beats per minute above 0 were expected"
                );
            // At a tempo of 120 a beat lasts 60 / 120 = 0.5 s, so "G4:2" plays for 1 s.
            notes = Notes(notesNode, 60f / tempo, context);
            length = notes.Sum(n => n.Seconds);
        }
        else
        {
            length = reader.Require<float>("length");
            if (length <= 0f)
                throw context.Error(
                    reader["length"],
                    $"a length of {length} s is out of range, and seconds above 0 were expected"
                );
        }
        // A single number becomes a list of one point, which Glide returns unchanged. A voice with
        // notes gets the default here too, but Render takes its frequencies from the notes.
        var pitch =
            reader["pitch"] is YamlSequenceNode
                ? reader.Get("pitch", Array.Empty<float>())
                : [reader.Get("pitch", 440f)];
        // Glide indexes the first point and divides neighbouring points by each other, so it needs
        // at least one, and none at 0.
        if (pitch.Length == 0 || pitch.Any(p => p <= 0f))
            throw context.Error(
                reader["pitch"],
                "a pitch is out of range, and frequencies in hertz above 0 were expected"
            );
        var envelope = reader["envelope"] is { } e ? ReadEnvelope(e, context) : new Envelope(0.005f, 0f, 1f, 0.02f);
        // The default seed follows the voice's place in the list, so the first two noise voices do
        // not play the same sequence. Moving a voice without a seed changes its noise.
        return new Voice(
            wave,
            pitch,
            reader.Get("start", 0f),
            length,
            reader.Get("volume", 1f),
            envelope,
            reader.Get("lowpass", 0f),
            reader.Get("highpass", 0f),
            notes,
            reader.Get("seed", index + 1)
        );
    }

    private static Envelope ReadEnvelope(YamlNode node, BuildContext context)
    {
        var reader = new MappingReader(node, context, "an envelope");
        reader.RejectUnknown("attack", "decay", "sustain", "release");
        var envelope = new Envelope(
            reader.Get("attack", 0.005f),
            reader.Get("decay", 0f),
            reader.Get("sustain", 1f),
            reader.Get("release", 0.02f)
        );
        // Times of 0 are allowed because Held and Level skip the divisions by them.
        if (envelope.Attack < 0f || envelope.Decay < 0f || envelope.Release < 0f || envelope.Sustain is < 0f or > 1f)
            throw context.Error(
                node,
                "an envelope is out of range, and times of 0 or more and a sustain level from 0 to 1 were expected"
            );
        return envelope;
    }

    /// <summary>A tune: "C4 E4 G4:2 _ C5", note names with their octave, ":beats" (one if left out), "_" a rest.</summary>
    private static Note[] Notes(YamlNode node, float secondsPerBeat, BuildContext context)
    {
        var text = ValueParser.Text(node, context, "notes such as \"C4 E4 G4:2 _\"");
        var notes = new List<Note>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var name = colon < 0 ? token : token[..colon];
            // Stands when there is no colon. With one, the text after it must parse, so "G4:" is
            // refused and does not count as one beat.
            var beats = 1f;
            if (
                colon >= 0
                && (
                    !float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats)
                    || beats <= 0f
                )
            )
                throw context.Error(node, $"'{token}' has no beat count, and a number above 0 after ':' was expected");
            // The sign tells three cases apart: 0 is a rest, above 0 a note, and below 0 a name
            // Frequency could not read.
            var frequency = name == "_" ? 0f : Frequency(name);
            if (frequency < 0f)
                throw context.Error(
                    node,
                    $"'{name}' is not a note, and a name such as C4, F#3, Bb5, or _ for a rest was expected"
                );
            notes.Add(new Note(frequency, beats * secondsPerBeat));
        }
        if (notes.Count == 0)
            throw context.Error(node, "there are no notes, and a tune such as \"C4 E4 G4:2\" was expected");
        return [.. notes];
    }

    /// <summary>The frequency of a note such as A4 (440 Hz) or F#3; negative for anything else.</summary>
    private static float Frequency(string name)
    {
        if (name.Length < 2)
            return -1f;
        // The position in the string is the semitone above C: C is 0, E 4, F 5 and B 11, with
        // spaces where the sharps lie. A space would itself match, hence the check after it.
        var semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0]));
        if (semitone < 0 || name[0] == ' ')
            return -1f;
        var rest = name[1..];
        // Only a small b is a flat, so "bb3" reads as B flat 3. A bare "F#" leaves an empty rest,
        // which the octave parse refuses.
        if (rest[0] == '#')
            (semitone, rest) = (semitone + 1, rest[1..]);
        else if (rest[0] == 'b')
            (semitone, rest) = (semitone - 1, rest[1..]);
        if (
            !int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)
            || octave is < 0 or > 9
        )
            return -1f;
        // Counts semitones so that A4 is 12 * 5 + 9 = 69, the reference for 440 Hz. C4 is 60, nine
        // below, or about 261.6 Hz. Cb4 has semitone -1 and lands on 59, the same as B3.
        var key = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (key - 69) / 12f);
    }

    private static void Render(Voice voice, float[] into)
    {
        // Clamped before the cast so that a huge start cannot overflow the int. A negative start
        // is kept, and the part before sample 0 is skipped in the loop.
        var start = (int)Math.Clamp(MathF.Round(voice.Start * SampleRate), -into.Length, into.Length);
        // The last bit is forced on because the shifts in Oscillate would turn a state of 0 into 0
        // for good.
        var noise = (uint)voice.Seed * 2654435761u | 1u;
        var low = 0f;
        var high = 0f;
        // The share of the gap to the input that the filter closes per sample, about 0.13 for 1000
        // Hz. When off, 1 makes low equal the sample and 0 keeps high at 0, so the loop needs no
        // branches.
        var lowAlpha = voice.Lowpass > 0f ? 1f - MathF.Exp(-MathF.Tau * voice.Lowpass / SampleRate) : 1f;
        var highAlpha = voice.Highpass > 0f ? 1f - MathF.Exp(-MathF.Tau * voice.Highpass / SampleRate) : 0f;
        // A voice without notes runs through the same loop as one note. Its frequency of 0 is not
        // taken for a rest, because the loop also checks voice.Notes.
        var notes = voice.Notes ?? [new Note(0f, voice.Length)];
        var at = start;
        foreach (var note in notes)
        {
            if (at >= into.Length)
                break;
            // A note longer than the whole sound plays to its end and no further.
            var count = (int)MathF.Min(into.Length, MathF.Round(note.Seconds * SampleRate));
            // Each note starts its wave afresh, while the noise state and the filters carry on.
            var phase = 0f;
            for (var i = 0; i < count && at + i < into.Length; i++)
            {
                if (at + i < 0)
                    continue;
                var t = i / (float)SampleRate;
                float sample;
                if (voice.Notes is not null && note.Frequency == 0f)
                {
                    sample = 0f;
                }
                else
                {
                    var frequency = voice.Notes is null ? Glide(voice.Pitch, t / note.Seconds) : note.Frequency;
                    sample = Oscillate(voice.Wave, phase, ref noise);
                    // Adding up the phase step by step keeps the wave unbroken while the pitch
                    // glides. Dropping the whole part keeps it within one cycle, as Oscillate
                    // expects.
                    phase += frequency / SampleRate;
                    phase -= MathF.Floor(phase);
                    sample *= Level(voice.Envelope, t, note.Seconds);
                }
                // One-pole filters keep their state across notes so a tune flows.
                low += lowAlpha * (sample - low);
                // high follows the slow part of low, and subtracting it leaves the fast part.
                // Rests pass through here as zeros, so the filters' tails fade out during them.
                high += highAlpha * (low - high);
                into[at + i] += (low - high) * voice.Volume;
            }
            at += count;
        }
    }

    /// <summary>A pitch gliding through the given points, evenly spread, on a musical (exponential) scale.</summary>
    private static float Glide(float[] points, float progress)
    {
        if (points.Length == 1)
            return points[0];
        var position = Maths.Clamp01(progress) * (points.Length - 1);
        // At progress 1 the position is the last point, which has no successor, so the last pair
        // is used with t = 1. Halfway from 200 to 800 Hz gives 200 * 4^0.5 = 400 Hz.
        var i = Math.Min((int)position, points.Length - 2);
        var t = position - i;
        return points[i] * MathF.Pow(points[i + 1] / points[i], t);
    }

    private static float Oscillate(Wave wave, float phase, ref uint noise)
    {
        switch (wave)
        {
            case Wave.Sine:
                return MathF.Sin(MathF.Tau * phase);
            case Wave.Square:
                return phase < 0.5f ? 1f : -1f;
            case Wave.Saw:
                return 2f * phase - 1f;
            case Wave.Triangle:
                return 4f * MathF.Abs(phase - 0.5f) - 1f;
            default:
                // Steps the caller's state once per sample, so phase and pitch have no effect on
                // noise. The result is scaled to -1 to 1 like the other waves.
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>The envelope's level at <paramref name="t"/> seconds into a sound of <paramref name="length"/>.</summary>
    private static float Level(Envelope e, float t, float length)
    {
        // The release lies inside the length: 0.5 s with a release of 0.02 s starts fading at 0.48
        // s and is at half its level at 0.49 s.
        var releaseAt = MathF.Max(0f, length - e.Release);
        if (t < releaseAt)
            return Held(e, t);
        var from = Held(e, releaseAt);
        // With no release, rounding the sample count can still put t at the length, and this
        // branch avoids dividing by 0.
        return e.Release <= 0f ? 0f : from * Maths.Clamp01(1f - (t - releaseAt) / e.Release);
    }

    private static float Held(Envelope e, float t)
    {
        // With attack 0.1, decay 0.2 and sustain 0.5, the level at 0.2 s is 1 - 0.5 * (0.1 / 0.2)
        // = 0.75.
        if (t < e.Attack)
            return t / e.Attack;
        t -= e.Attack;
        return t < e.Decay ? 1f - (1f - e.Sustain) * (t / e.Decay) : e.Sustain;
    }

    private static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        // Silence has no peak to scale, and dividing by it would give an infinite gain.
        if (loudest == 0f)
            return;
        // Quiet mixes are raised as well as loud ones lowered: for a peak of 0.8, a loudest sample
        // of 2 gives 0.4 and one of 0.2 gives 4. Voice volumes therefore set only the balance
        // between voices.
        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
