using System.Runtime.InteropServices;

namespace Crease.Desktop;

/// <summary>
/// The C library's allocator, told to give every large block back to the system when it is freed.
/// By default glibc raises the size it maps blocks for each time a mapped block is freed; after the
/// font atlases' first buffers, the next few megabytes of each face's work were carved from its
/// worker thread's arena and, freed, stayed resident for good (some 14 MB).
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;   // glibc's M_MMAP_THRESHOLD
    const int LargeBlock = 128 * 1024;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    /// <summary>Fixes the threshold at glibc's own starting value, before the first large block is freed. Elsewhere nothing changes.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThreshold, LargeBlock); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
