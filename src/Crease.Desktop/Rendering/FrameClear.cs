using System.Runtime.InteropServices;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil together. Raylib's clear leaves the stencil out; the window's
/// framebuffer has stencil bits packed with its depth, so a software renderer then rewrites every
/// depth pixel keeping its stencil bits instead of filling the buffer (an empty 1280×720 frame
/// cost some twice the CPU). Where the driver's library cannot be reached, Raylib's clear.
/// </summary>
static partial class FrameClear
{
    const int GlDepthBufferBit = 0x0100, GlStencilBufferBit = 0x0400, GlColorBufferBit = 0x4000;

    static readonly bool Direct = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(int mask);

    public static void All(Color colour)
    {
        if (!Direct)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        Clear(GlColorBufferBit | GlDepthBufferBit | GlStencilBufferBit);
    }
}
