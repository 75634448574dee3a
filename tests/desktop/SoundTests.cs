using System.Numerics;
using System.Runtime.InteropServices;
using Velmora.Platform;

namespace Velmora.Desktop.Tests;

/// <summary>
/// The sound of a drive, written by SDL's disk audio driver to a file and looked for there: the music in the
/// menu, then the engine and a smash once the truck drives.
/// </summary>
public sealed class SoundTests : IDisposable
{
    private const int Rate = 44100;

    /// <summary>Samples of a clip looked for at once: about 23 ms.</summary>
    private const int Piece = 1024;

    /// <summary>How alike a piece of the recording must be to a piece of the clip to count as that clip sounding.</summary>
    private const float Heard = 0.7f;

    private readonly string _dataDir = Path.Combine(
        Path.GetTempPath(),
        "velmora-sound-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_drive_with_the_disk_driver_writes_the_music_the_engine_and_a_smash()
    {
        Directory.CreateDirectory(_dataDir);
        var file = Path.Combine(_dataDir, "sound.raw");
        long menuEnd;
        using (
            var game = LiveGame.Start(
                "scenes/main",
                _dataDir,
                new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = file }
            )
        )
        {
            var (width, height) = game.Size();
            game.PressStart();
            menuEnd = new FileInfo(file).Length;
            game.Click(width * 3 / 4, height / 2);
            // Driving straight on, the truck smashes the crates on the road within seconds.
            LiveGame.Step(
                "the drive smashes something for fuel",
                () => SaveReader.Number(_dataDir, "Monster_Truck_Character_Fuel", "Current") is > 0f ? "driving" : null
            );
            Thread.Sleep(6000);
        }
        var recording = Mono(File.ReadAllBytes(file));
        var menu = (0, (int)(menuEnd / 8));
        var drive = (menu.Item2, recording.Length);
        Assert.True(menu.Item2 > Rate, $"only {menu.Item2} samples before the drive");

        var content = ContentLibrary.Default;
        var music = Loudest(content.Load<SoundClip>("sounds/music").Samples);
        var engine = Loudest(content.Load<SoundClip>("sounds/engine").Samples);
        var smash = Loudest(content.Load<SoundClip>("sounds/smash").Samples);
        var report =
            $"music {Likeness(recording, menu, music):0.00} in the menu; engine {Likeness(recording, menu, engine):0.00} "
            + $"in the menu and {Likeness(recording, drive, engine):0.00} driving; smash "
            + $"{Likeness(recording, menu, smash):0.00} in the menu and {Likeness(recording, drive, smash):0.00} driving";
        Assert.True(Likeness(recording, menu, music) > Heard, report);
        Assert.True(Likeness(recording, menu, engine) < Heard, report);
        Assert.True(Likeness(recording, drive, engine) > Heard, report);
        Assert.True(Likeness(recording, menu, smash) < Heard, report);
        Assert.True(Likeness(recording, drive, smash) > Heard, report);
    }

    /// <summary>Stereo 32-bit floats as the driver writes them, as one channel (the mix puts each sound in both).</summary>
    private static float[] Mono(byte[] bytes)
    {
        var stereo = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length - bytes.Length % 8));
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) * 0.5f;
        return mono;
    }

    /// <summary>The clip's loudest piece: the one most sure to stand out of a mix.</summary>
    private static float[] Loudest(float[] clip)
    {
        var best = 0;
        var bestEnergy = -1f;
        for (var start = 0; start + Piece <= clip.Length; start += Piece / 2)
        {
            var energy = Dot(clip.AsSpan(start, Piece), clip.AsSpan(start, Piece));
            if (energy > bestEnergy)
                (best, bestEnergy) = (start, energy);
        }
        return clip.AsSpan(best, Math.Min(Piece, clip.Length - best)).ToArray();
    }

    /// <summary>
    /// The highest normalised correlation of the piece with the recording anywhere in a span: 1 where the
    /// recording is the piece alone (at any loudness), less where other sounds are mixed in, about 0 where it
    /// is absent.
    /// </summary>
    private static float Likeness(float[] recording, (int From, int To) span, float[] piece)
    {
        var pieceNorm = MathF.Sqrt(Dot(piece, piece));
        var best = 0f;
        var window = new Span<float>(recording, span.From, span.To - span.From);
        for (var t = 0; t + piece.Length <= window.Length; t++)
        {
            var part = window.Slice(t, piece.Length);
            var norm = MathF.Sqrt(Dot(part, part));
            if (norm < 1e-4f)
                continue;
            best = MathF.Max(best, Dot(part, piece) / (norm * pieceNorm));
        }
        return best;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i + Vector<float>.Count <= a.Length; i += Vector<float>.Count)
            sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        var total = Vector.Sum(sum);
        for (; i < a.Length; i++)
            total += a[i] * b[i];
        return total;
    }
}
