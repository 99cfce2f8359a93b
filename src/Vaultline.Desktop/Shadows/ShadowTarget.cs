using System.Runtime.InteropServices;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The shadow map on the GPU: a square depth texture behind a framebuffer of its own with no colour, read by the
/// world's shader through a comparing sampler (each look-up answers how much of the four nearest texels lies nearer
/// the sun than the point asked about, which softens the edges by a texel), clamped at its edges. Made once when the
/// window's drawing is set up; <see cref="TryCreate"/> gives null, and logs why, where the GPU or its library cannot
/// make one, and the host keeps blob shadows. <see cref="Begin"/> and <see cref="End"/> bracket the drawing of the
/// casters into it.
/// </summary>
internal sealed partial class ShadowTarget : IDisposable
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlNone = 0;
    private const int GlTextureMinFilter = 0x2801;
    private const int GlTextureMagFilter = 0x2800;
    private const int GlLinear = 0x2601;
    private const int GlTextureCompareMode = 0x884C;
    private const int GlTextureCompareFunc = 0x884D;
    private const int GlCompareRefToTexture = 0x884E;
    private const int GlLessOrEqual = 0x0203;
    private const int GlDepth16 = 0x81A5;
    private const int GlDepthComponent = 0x1902;
    private const int GlUnsignedShort = 0x1403;

    private readonly uint framebuffer;

    private ShadowTarget(uint framebuffer, uint texture, int size)
    {
        this.framebuffer = framebuffer;
        Texture = texture;
        Size = size;
    }

    public uint Texture { get; }

    public int Size { get; }

    public static ShadowTarget? TryCreate(int size)
    {
        uint texture = 0, framebuffer = 0;
        try
        {
            texture = Rlgl.LoadTextureDepth(size, size, false);
            Rlgl.EnableTexture(texture);
            // Sixteen bits are plenty over the few metres the casters span, and half the memory a software rasteriser clears and reads.
            TexImage(GlTexture2D, 0, GlDepth16, size, size, 0, GlDepthComponent, GlUnsignedShort, 0);
            Rlgl.DisableTexture();
            framebuffer = Rlgl.LoadFramebuffer();
            if (texture == 0 || framebuffer == 0) return Failed("no depth texture or framebuffer", texture, framebuffer);
            // Attaching leaves the window's framebuffer bound, and the draw and read buffers belong to the one bound.
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.EnableFramebuffer(framebuffer);
            DrawBuffer(GlNone);
            ReadBuffer(GlNone);
            Rlgl.DisableFramebuffer();
            bool complete = Rlgl.FramebufferComplete(framebuffer);
            if (!complete) return Failed("the depth-only framebuffer is incomplete", texture, framebuffer);
            Rlgl.EnableTexture(texture);
            TexParameter(GlTexture2D, GlTextureMinFilter, GlLinear);
            TexParameter(GlTexture2D, GlTextureMagFilter, GlLinear);
            TexParameter(GlTexture2D, GlTextureCompareMode, GlCompareRefToTexture);
            TexParameter(GlTexture2D, GlTextureCompareFunc, GlLessOrEqual);
            Rlgl.DisableTexture();
            return new ShadowTarget(framebuffer, texture, size);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Rlgl.DisableFramebuffer();
            return Failed(e.Message, texture, framebuffer);
        }
    }

    /// <summary>Makes the map the drawing target, cleared to the farthest depth.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Back to the window, its whole area the viewport again.</summary>
    public static void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(Texture);
    }

    private static ShadowTarget? Failed(string why, uint texture, uint framebuffer)
    {
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0) Rlgl.UnloadTexture(texture);
        Log.Warning($"Shadow map not available ({why}); people and cars keep blob shadows");
        return null;
    }

    private static void TexParameter(int target, int name, int value)
    {
        if (OperatingSystem.IsWindows()) WindowsTexParameter(target, name, value);
        else LinuxTexParameter(target, name, value);
    }

    private static void TexImage(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels)
    {
        if (OperatingSystem.IsWindows()) WindowsTexImage(target, level, internalFormat, width, height, border, format, type, pixels);
        else LinuxTexImage(target, level, internalFormat, width, height, border, format, type, pixels);
    }

    private static void DrawBuffer(int mode)
    {
        if (OperatingSystem.IsWindows()) WindowsDrawBuffer(mode);
        else LinuxDrawBuffer(mode);
    }

    private static void ReadBuffer(int mode)
    {
        if (OperatingSystem.IsWindows()) WindowsReadBuffer(mode);
        else LinuxReadBuffer(mode);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void LinuxTexParameter(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void LinuxTexImage(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glDrawBuffer")]
    private static partial void LinuxDrawBuffer(int mode);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadBuffer")]
    private static partial void LinuxReadBuffer(int mode);

    [LibraryImport("opengl32", EntryPoint = "glTexParameteri")]
    private static partial void WindowsTexParameter(int target, int name, int value);

    [LibraryImport("opengl32", EntryPoint = "glTexImage2D")]
    private static partial void WindowsTexImage(int target, int level, int internalFormat, int width, int height, int border, int format, int type, nint pixels);

    [LibraryImport("opengl32", EntryPoint = "glDrawBuffer")]
    private static partial void WindowsDrawBuffer(int mode);

    [LibraryImport("opengl32", EntryPoint = "glReadBuffer")]
    private static partial void WindowsReadBuffer(int mode);
}
