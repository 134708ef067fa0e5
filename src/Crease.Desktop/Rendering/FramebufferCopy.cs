using System.Runtime.InteropServices;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>
/// Copies a render target into the window's framebuffer pixel for pixel: on a software renderer
/// a plain copy, far cheaper than drawing it as a textured quad. (Raylib's own binding of the
/// copy takes no arguments, so the driver's function is called directly.)
/// </summary>
static partial class FramebufferCopy
{
    const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;
    const int GlColorBufferBit = 0x4000, GlNearest = 0x2600;

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);

    /// <summary>Whether the copy can be made here (the driver's library is Linux's).</summary>
    public static bool Available => OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _);

    /// <summary>The target's colour, the same size, to the window's bottom-left corner. Needs a bound window context.</summary>
    public static void ToWindow(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        int w = target.Texture.Width, h = target.Texture.Height;
        Blit(0, 0, w, h, 0, 0, w, h, GlColorBufferBit, GlNearest);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }
}
