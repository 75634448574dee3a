using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>
/// An SDL window with its OpenGL 3.3 context made current and handed to the drawing layer. Sizes are in the
/// window's units (points) or in pixels of the drawing, which differ on a high-density display.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>Share of the monitor a window may take, leaving room for panels and borders.</summary>
    private const float MonitorShare = 0.92f;

    private const float UnknownRefreshRate = 60f;

    private SDL_Window* _window;
    private SDL_GLContextState* _context;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    public SDL_WindowID Id => SDL_GetWindowID(_window);

    /// <summary>Whether the driver took the request to wait for the display on each swap.</summary>
    public bool SyncsToDisplay { get; private set; }

    /// <summary>
    /// Opens a window of about this size (fitted to the monitor unless <paramref name="hidden"/>) with its
    /// context; none, with one line saying why, when the display or OpenGL cannot give one.
    /// </summary>
    public static SdlWindow? Open(string title, int width, int height, bool hidden, out string? problem)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            problem = $"the window system did not start ({SDL_GetError()}); {Display.Advice}";
            return null;
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, Gpu.NeededMajor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, Gpu.NeededMinor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        if (!hidden)
            (width, height) = FitToMonitor(width, height);
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (hidden ? 0 : SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            problem = $"the window did not open ({SDL_GetError()}); {Display.Advice}";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            problem =
                $"OpenGL {Gpu.NeededMajor}.{Gpu.NeededMinor} is needed, and the display gives no such context ({SDL_GetError()})";
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        if (Gpu.Start(name => SDL_GL_GetProcAddress(name)) is { } old)
        {
            problem = old;
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        problem = null;
        var opened = new SdlWindow(window, context);
        if (!hidden)
        {
            opened.SyncsToDisplay = SDL_GL_SetSwapInterval(1);
            WindowIcon.Apply(window);
            SDL_ShowWindow(window);
        }
        return opened;
    }

    /// <summary>The size kept, or shrunk to fit the monitor with its shape, as the window opens.</summary>
    private static (int Width, int Height) FitToMonitor(int width, int height)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetPrimaryDisplay());
        if (mode == null || mode->w <= 0 || mode->h <= 0)
            return (width, height);
        var scale = MathF.Min(1f, MathF.Min(mode->w * MonitorShare / width, mode->h * MonitorShare / height));
        return scale >= 1f ? (width, height) : ((int)(width * scale), (int)(height * scale));
    }

    /// <summary>The window's size in its own units, those of mouse positions.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSize(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The size of the drawing in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The display's refresh rate in frames a second; 60 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode != null && mode->refresh_rate > 1f ? mode->refresh_rate : UnknownRefreshRate;
        }
    }

    /// <summary>Whether the window is minimised or hidden.</summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Drops the events that came, for a window that takes no input, so that none pile up.</summary>
    public static void DiscardEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    /// <summary>Shows the frame drawn.</summary>
    public void Swap() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        if (_window == null)
            return;
        Gpu.Stop();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        _window = null;
        _context = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        // With the sound closed too, SDL lets go of the libraries it loaded (OpenGL's among them).
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0)
            SDL_Quit();
    }
}
