using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Streams the scene's sound mix to the audio device; silent when there is none. The device asks for
/// samples from its own thread, which calls <see cref="AudioWorld.Mix"/> straight into the device's
/// buffer, so a slow frame never starves the sound.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SampleRate = 44100;

    // Frames per device buffer: about 23 ms, short enough that a sound follows its frame closely.
    private const int BufferFrames = 1024;

    // The world the device thread mixes; none while no output is open.
    private static AudioWorld? _feeding;
    private static int _failureLogged;

    private readonly Platform.Scene _scene;
    private readonly AudioStream _stream;
    private readonly bool _open;
    private bool _disposed;

    public SoundOutput(Platform.Scene scene)
    {
        _scene = scene;
        if (!SoundSystemPresent())
        {
            Log.Info("This machine has no sound device: the game plays silently.");
            return;
        }
        try
        {
            if (!Raylib.IsAudioDeviceReady())
                Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No sound device could be opened: the game plays silently.");
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(_stream))
            {
                Raylib.CloseAudioDevice();
                Log.Info("The sound device refused a stream: the game plays silently.");
                return;
            }
            Volatile.Write(ref _feeding, scene.Audio);
            Raylib.SetAudioStreamCallback(_stream, &Feed);
            Raylib.PlayAudioStream(_stream);
            _open = true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Sound is unavailable ({error.Message}): the game plays silently.");
        }
    }

    /// <summary>
    /// Whether opening the device is worth trying. On Linux without a sound card, a sound server or an
    /// ALSA configuration, the attempt only fills the terminal with the sound library's complaints.
    /// </summary>
    private static bool SoundSystemPresent()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Directory.Exists("/dev/snd")
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (
                runtime.Length > 0
                && (
                    File.Exists(Path.Combine(runtime, "pulse", "native"))
                    || File.Exists(Path.Combine(runtime, "pipewire-0"))
                )
            )
            || File.Exists(Path.Combine(home, ".asoundrc"))
            || File.Exists("/etc/asound.conf");
    }

    /// <summary>
    /// Called once a frame from the window loop: keeps the device mixing this scene and restarts the
    /// stream if the device stopped it.
    /// </summary>
    public void Pump()
    {
        if (!_open || _disposed)
            return;
        Volatile.Write(ref _feeding, _scene.Audio);
        if (!Raylib.IsAudioStreamPlaying(_stream))
            Raylib.PlayAudioStream(_stream);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_open)
            return;
        Volatile.Write(ref _feeding, null);
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>The device thread's request for <paramref name="frames"/> stereo frames of 32-bit floats.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, checked((int)frames * 2));
        try
        {
            if (Volatile.Read(ref _feeding) is { } world)
                world.Mix(stereo, SampleRate);
            else
                stereo.Clear();
        }
        catch (Exception error)
        {
            // An exception must not cross into the device's thread; the sound goes quiet instead.
            stereo.Clear();
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
                Log.Error($"Mixing the sound failed: {error}");
        }
    }
}
