using Silk.NET.OpenGL;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The drawing's one way into OpenGL: the context's functions, the state the passes switch (depth, culling,
/// blending, the bound textures), clearing and reading the frame back. With the other types of this folder it
/// is all that knows the GL library; the renderer and the canvas painter speak only to them.
/// </summary>
internal static unsafe class Gpu
{
    /// <summary>The oldest OpenGL whose shaders the drawing has (GLSL 330).</summary>
    public const int NeededMajor = 3;
    public const int NeededMinor = 3;

    private static GL? _gl;

    /// <summary>The context's functions; only the types of this folder call them.</summary>
    internal static GL Gl => _gl ?? throw new InvalidOperationException("no OpenGL context is current");

    /// <summary>A one-pixel white texture: what a draw without a texture samples.</summary>
    public static uint WhiteTexture { get; private set; }

    /// <summary>Every texture drawn from: one cache for the 3D picture and the canvases.</summary>
    public static GpuTextures Textures { get; private set; } = null!;

    /// <summary>
    /// Takes the functions of the context just made current. Null, with the reason, when the context is
    /// older than the shaders need.
    /// </summary>
    public static string? Start(Func<string, nint> procAddress)
    {
        var gl = GL.GetApi(name => procAddress(name));
        var version = gl.GetStringS(StringName.Version) ?? "";
        var renderer = gl.GetStringS(StringName.Renderer) ?? "";
        gl.GetInteger(GetPName.MajorVersion, out int major);
        gl.GetInteger(GetPName.MinorVersion, out int minor);
        // Before 3.0 the version is only in the string.
        if (gl.GetError() != GLEnum.NoError || major == 0)
            (major, minor) = ParseVersion(version);
        if (major < NeededMajor || (major == NeededMajor && minor < NeededMinor))
        {
            gl.Dispose();
            return $"OpenGL {NeededMajor}.{NeededMinor} is needed, and the display gives {version} ({renderer})";
        }
        _gl = gl;
        WhiteTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, WhiteTexture);
        uint white = 0xffffffff;
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            1,
            1,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            &white
        );
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        Textures = new GpuTextures();
        gl.Enable(EnableCap.Blend);
        Blend(BlendKind.Alpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ClearDepth(1.0);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.CullFace(TriangleFace.Back);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        return null;
    }

    /// <summary>Frees what the layer made; the context goes with the window.</summary>
    public static void Stop()
    {
        if (_gl is not { } gl)
            return;
        Textures.Dispose();
        gl.DeleteTexture(WhiteTexture);
        WhiteTexture = 0;
        gl.Dispose();
        _gl = null;
    }

    private static (int Major, int Minor) ParseVersion(string version)
    {
        var digits = version.Split(' ')[0].Split('.');
        return (
            digits.Length > 0 && int.TryParse(digits[0], out var major) ? major : 0,
            digits.Length > 1 && int.TryParse(digits[1], out var minor) ? minor : 0
        );
    }

    /// <summary>A new buffer, left bound as <paramref name="target"/>, holding all of <paramref name="data"/>.</summary>
    public static uint NewBuffer<T>(BufferTargetARB target, T[] data, BufferUsageARB usage)
        where T : unmanaged
    {
        var buffer = Gl.GenBuffer();
        Fill(target, buffer, data, data.Length, usage);
        return buffer;
    }

    /// <summary>Gives a buffer a fresh store holding the first <paramref name="count"/> elements of the data.</summary>
    public static void Fill<T>(BufferTargetARB target, uint buffer, T[] data, int count, BufferUsageARB usage)
        where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        fixed (T* pointer = data)
            Gl.BufferData(target, (nuint)(count * sizeof(T)), pointer, usage);
    }

    /// <summary>Rewrites the first <paramref name="count"/> elements of a vertex buffer, keeping its store.</summary>
    public static void Rewrite<T>(uint buffer, T[] data, int count)
        where T : unmanaged
    {
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (T* pointer = data)
            Gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(count * sizeof(T)), pointer);
    }

    /// <summary>Clears colour and depth of the whole target.</summary>
    public static void Clear(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        Gl.DepthMask(true);
        Gl.ClearColor(r / 255f, g / 255f, b / 255f, a / 255f);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Clears depth only: what is drawn next lies over everything so far.</summary>
    public static void ClearDepth()
    {
        Gl.DepthMask(true);
        Gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public static void Viewport(int width, int height) => Gl.Viewport(0, 0, (uint)width, (uint)height);

    /// <summary>Whether drawing is tested against the depth buffer, and whether it writes to it.</summary>
    public static void Depth(bool test, bool write)
    {
        if (test)
            Gl.Enable(EnableCap.DepthTest);
        else
            Gl.Disable(EnableCap.DepthTest);
        Gl.DepthMask(write);
    }

    public static void DepthWrite(bool write) => Gl.DepthMask(write);

    /// <summary>Which faces are left out: none, or those OpenGL calls front (the game's backs, see ClipSpace) or back.</summary>
    public static void Cull(CullKind kind)
    {
        if (kind == CullKind.None)
        {
            Gl.Disable(EnableCap.CullFace);
            return;
        }
        Gl.Enable(EnableCap.CullFace);
        Gl.CullFace(kind == CullKind.GlFront ? TriangleFace.Front : TriangleFace.Back);
    }

    public static void Blend(BlendKind kind)
    {
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.BlendFunc(
            BlendingFactor.SrcAlpha,
            kind == BlendKind.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha
        );
    }

    /// <summary>Binds a texture to a unit; zero binds the white one.</summary>
    public static void BindTexture(int unit, uint texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture == 0 ? WhiteTexture : texture);
        if (unit != 0)
            Gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>The frame drawn so far, rows from the top, four bytes a pixel and opaque.</summary>
    public static byte[] ReadFrame(int width, int height)
    {
        var bottomUp = new byte[width * height * 4];
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* data = bottomUp)
            Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        var rows = new byte[bottomUp.Length];
        var stride = width * 4;
        for (var y = 0; y < height; y++)
            bottomUp.AsSpan((height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride, stride));
        // Alpha was already blended into the colours; a picture of the screen is opaque.
        for (var i = 3; i < rows.Length; i += 4)
            rows[i] = 255;
        return rows;
    }
}

/// <summary>Which faces a draw leaves out; OpenGL's names, since the game's front faces are OpenGL's back ones.</summary>
internal enum CullKind
{
    None,
    GlFront,
    GlBack,
}

/// <summary>How a draw is blended with what lies behind it.</summary>
internal enum BlendKind
{
    Alpha,
    Additive,
}
