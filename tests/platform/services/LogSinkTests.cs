/*
 * Checks the places log messages go to: a size-limited file, the console, and a plain callback
 * used to observe others. Each Attach returns a handle that detaches its sink on disposal, so the
 * using blocks mark exactly which messages a sink should receive. The last test also covers sinks
 * that fail.
 */
using Velmora.Platform.Tests.Storage;

namespace Velmora.Platform.Tests.Services;

public sealed class LogSinkTests : PlatformTest
{
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_log_file_gets_every_level_and_rolls_over_past_its_limit()
    {
        var path = _folder.File(LogFile.FileName);
        using (LogFile.Attach(path, limitBytes: 2048))
        {
            Log.Info("started");
            Log.Warning("careful");
            // The count matters: enough text to pass 2048 bytes, but little enough that "started"
            // is still the first line of the old file.
            for (var i = 0; i < 100; i++)
                Log.Info($"line {i}");
        }
        Log.Info("after detaching");

        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(_folder.File("game.old.log"));
        Assert.InRange(new FileInfo(path).Length, 1, 2048);
        // The leading space shows that something is written before the level, so the line is
        // matched by content and not as a whole.
        Assert.Contains(" Info started", old[0]);
        Assert.Contains(" Warning careful", old[1]);
        Assert.EndsWith(" Info line 99", current[^1]);
        Assert.DoesNotContain(current, l => l.Contains("after detaching"));
    }

    [Fact]
    public void The_console_sink_prints_only_warnings_and_errors()
    {
        var console = new StringWriter();
        using (ConsoleLog.Attach(console))
        {
            Log.Info("quiet");
            Log.Warning("loud");
        }
        // An exact match, so the information message must leave no trace, not even an empty line.
        Assert.Equal("Warning: loud" + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void The_desktop_vibration_counts_and_logs_its_pulses()
    {
        var lines = new List<string>();
        using var sink = Log.Attach((level, message) => lines.Add($"{level} {message}"));
        IVibrationDevice vibration = new LocalVibration();

        vibration.Vibrate(50);
        vibration.Vibrate();
        // A pulse of zero length is neither counted nor logged, which leaves two of the three
        // calls.
        vibration.Vibrate(0);

        var local = (LocalVibration)vibration;
        Assert.Equal(2, local.Count);
        Assert.Equal(50 + IVibrationDevice.DefaultMilliseconds, local.TotalMilliseconds);
        Assert.Equal(["Info Vibrate 50 ms", $"Info Vibrate {IVibrationDevice.DefaultMilliseconds} ms"], lines);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_says_so_once_in_its_own_words_and_logging_goes_on()
    {
        var heard = new List<string>();
        // Attached first, so it hears each message before the sinks behind it react. That is why
        // "first" precedes the notice about the file.
        using var listener = Log.Attach((_, message) => heard.Add(message));
        // Throws on each message. The failure must neither reach the caller nor be logged, as the
        // final count of three confirms.
        using var broken = Log.Attach((_, _) => throw new IOException("No space left on device"));
        // A folder where the file should be fails every write, as a full disk does.
        var path = _folder.File(LogFile.FileName);
        Directory.CreateDirectory(path);

        using (LogFile.Attach(path))
        {
            Log.Warning("first");
            Log.Warning("second");
        }

        Assert.Equal("first", heard[0]);
        // The notice goes through the log itself and so returns to the failing file sink. It must
        // be given once only, or it would repeat with each message.
        Assert.StartsWith("game.log cannot be written (", heard[1]);
        Assert.Equal("second", heard[2]);
        Assert.Equal(3, heard.Count);
    }
}
