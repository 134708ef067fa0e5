using System.Runtime.InteropServices;
using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>
/// A font atlas of coverage alone, with its smaller copies, as a texture that reads white with the
/// coverage as alpha. Its storage is made once for every copy: uploaded level by level, as Raylib
/// does, the driver first keeps room for the full-size picture alone and holds both until the
/// first draw. (Raylib cannot set a texture's swizzle, so the driver's functions are called directly.)
/// </summary>
static unsafe partial class FontTexture
{
    const string GlLibrary = "libGL.so.1";
    const int GlTexture2D = 0x0DE1, GlR8 = 0x8229, GlRed = 0x1903, GlUnsignedByte = 0x1401, GlOne = 1;
    const int GlUnpackAlignment = 0x0CF5, GlTextureSwizzleRgba = 0x8E46;

    [LibraryImport(GlLibrary, EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, uint* ids);
    [LibraryImport(GlLibrary, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint id);
    [LibraryImport(GlLibrary, EntryPoint = "glTexStorage2D")]
    private static partial void TexStorage2D(int target, int levels, int format, int width, int height);
    [LibraryImport(GlLibrary, EntryPoint = "glTexSubImage2D")]
    private static partial void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
    [LibraryImport(GlLibrary, EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int* values);
    [LibraryImport(GlLibrary, EntryPoint = "glPixelStorei")]
    private static partial void PixelStorei(int name, int value);

    /// <summary>Whether the driver's functions can be called here (Linux's GL library).</summary>
    public static bool Available => OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GlLibrary, out _);

    /// <summary>The texture of a one-channel image and its copies. Needs the window's GL context.</summary>
    public static Texture2D Load(Image alpha)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(GlTexture2D, id);
        TexStorage2D(GlTexture2D, alpha.Mipmaps, GlR8, alpha.Width, alpha.Height);
        PixelStorei(GlUnpackAlignment, 1);
        var level = (byte*)alpha.Data;
        for (int i = 0, w = alpha.Width, h = alpha.Height; i < alpha.Mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            TexSubImage2D(GlTexture2D, i, 0, 0, w, h, GlRed, GlUnsignedByte, level);
            level += w * h;
        }
        int* swizzle = stackalloc[] { GlOne, GlOne, GlOne, GlRed };
        TexParameteriv(GlTexture2D, GlTextureSwizzleRgba, swizzle);
        BindTexture(GlTexture2D, 0);
        return new Texture2D { Id = id, Width = alpha.Width, Height = alpha.Height, Mipmaps = alpha.Mipmaps, Format = PixelFormat.UncompressedGrayscale };
    }
}
