using System.Runtime.InteropServices;

namespace Crease.Desktop.Rendering;

/// <summary>The OpenGL driver's own name for the renderer, read once the window's context exists.</summary>
static partial class GlRenderer
{
    const int GlRendererName = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(int name);

    /// <summary>"llvmpipe (LLVM 15.0.6, 256 bits)" and the like; "unknown" where it cannot be read.</summary>
    public static string Name()
    {
        if (!OperatingSystem.IsLinux()) return "unknown";
        try { return Marshal.PtrToStringUTF8(GetString(GlRendererName)) ?? "unknown"; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return "unknown"; }
    }

    /// <summary>Mesa's software rasterisers: every pixel is drawn by the CPU.</summary>
    public static bool IsSoftware(string name) =>
        name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("swrast", StringComparison.OrdinalIgnoreCase);
}
