using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// Whether a window can be opened. On Linux an X connection is tried first, so that a missing or unreachable
/// display is one plain line that says how to run the game, before the window library is started at all.
/// </summary>
internal static class Display
{
    public const string Advice = "run it under a virtual screen: xvfb-run -a ./play.sh";

    /// <summary>Whether there is a display; if not, <paramref name="problem"/> says what is missing.</summary>
    public static bool IsAvailable(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
            return true;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display (DISPLAY is not set)"
                : "there is no X display (DISPLAY is not set; the window needs X or XWayland)";
            return false;
        }
        if (CanConnect())
            return true;
        problem = $"the display {x} cannot be reached";
        return false;
    }

    private static bool CanConnect()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
