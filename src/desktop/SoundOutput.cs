using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velmora.Platform;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>
/// Streams the scene's sound mix to the audio device; silent when there is none. The device asks for
/// samples from its own thread, which calls <see cref="AudioWorld.Mix"/> and puts the result into the
/// device's stream, so a slow frame never starves the sound.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SampleRate = 44100;

    // Frames per device buffer: about 23 ms, short enough that a sound follows its frame closely.
    private const int BufferFrames = 1024;

    // The world the device thread mixes; none while no output is open.
    private static AudioWorld? _feeding;
    private static int _failureLogged;

    // The device thread's own buffer, grown when it asks for more.
    private static float[] _mix = new float[BufferFrames * 2];

    private readonly Platform.Scene _scene;
    private readonly SDL_AudioStream* _stream;
    private bool _disposed;

    public SoundOutput(Platform.Scene scene)
    {
        _scene = scene;
        if (!SoundSystemPresent())
        {
            Log.Info("This machine has no sound device: the game plays silently.");
            return;
        }
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferFrames.ToString());
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound device could be opened ({SDL_GetError()}): the game plays silently.");
            return;
        }
        var wanted = new SDL_AudioSpec
        {
            format = BitConverter.IsLittleEndian ? SDL_AudioFormat.SDL_AUDIO_F32LE : SDL_AudioFormat.SDL_AUDIO_F32BE,
            channels = 2,
            freq = SampleRate,
        };
        Volatile.Write(ref _feeding, scene.Audio);
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, IntPtr.Zero);
        if (_stream == null)
        {
            Volatile.Write(ref _feeding, null);
            Log.Info($"No sound device could be opened ({SDL_GetError()}): the game plays silently.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return;
        }
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>
    /// Whether opening the device is worth trying. On Linux without a sound card, a sound server or an
    /// ALSA configuration, the attempt only fills the terminal with the sound library's complaints. A driver
    /// asked for by name (SDL_AUDIO_DRIVER) is always tried.
    /// </summary>
    private static bool SoundSystemPresent()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER"))
            || Directory.Exists("/dev/snd")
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

    /// <summary>Called once a frame from the window loop: keeps the device mixing this scene.</summary>
    public void Pump()
    {
        if (_stream == null || _disposed)
            return;
        Volatile.Write(ref _feeding, _scene.Audio);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_stream == null)
            return;
        // Closing the stream's device waits for the device thread, so no mix runs after this.
        SDL_DestroyAudioStream(_stream);
        Volatile.Write(ref _feeding, null);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0)
            SDL_Quit();
    }

    /// <summary>The device thread's request for <paramref name="additional"/> more bytes of stereo 32-bit floats.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0)
            return;
        var frames = additional / (2 * sizeof(float));
        if (_mix.Length < frames * 2)
            _mix = new float[frames * 2];
        var stereo = _mix.AsSpan(0, frames * 2);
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
        fixed (float* data = stereo)
            SDL_PutAudioStreamData(stream, (IntPtr)data, frames * 2 * sizeof(float));
    }
}
