/*
 * Renders depth into a square texture through its own framebuffer. The constructor builds and
 * checks both objects; after that, Begin redirects drawing here and End returns it to the window,
 * with the texture left to be sampled in between uses. Both calls change the global framebuffer
 * binding and viewport, so they belong in pairs.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A square framebuffer that keeps only depth, in a texture that later draws can sample.</summary>
internal sealed unsafe class DepthTarget : IDisposable
{
    private readonly uint _framebuffer;

    public DepthTarget(int size)
    {
        var gl = Gpu.Gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // The null pointer reserves size by size texels without uploading any; Begin's clear gives
        // them their first defined depth.
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent24,
            (uint)size,
            (uint)size,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedInt,
            null
        );
        // Only level 0 exists, and OpenGL's default minifying filter expects mipmaps, so without
        // this the texture would be incomplete for sampling.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D,
            Texture,
            0
        );
        // No colour is attached, so colour writes and reads are turned off; OpenGL 3.3 may
        // otherwise report the framebuffer incomplete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        // Queries the framebuffer bound at this moment, so it has to run before the window's is
        // bound again.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"the depth framebuffer is incomplete ({status})");
    }

    public int Size { get; }

    /// <summary>The depth texture, to sample once drawn.</summary>
    public uint Texture { get; }

    /// <summary>Draws into the target from now on, its depth cleared.</summary>
    public void Begin()
    {
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        Gpu.Viewport(Size, Size);
        Gpu.ClearDepth();
    }

    /// <summary>Draws into the window again.</summary>
    public void End(int width, int height)
    {
        // Begin left a Size by Size viewport, so the caller passes the window's dimensions to
        // restore it.
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gpu.Viewport(width, height);
    }

    public void Dispose()
    {
        Gpu.Gl.DeleteFramebuffer(_framebuffer);
        Gpu.Gl.DeleteTexture(Texture);
    }
}
