using System.Runtime.InteropServices;

namespace Crease.Runtime.Storage;

/// <summary>
/// What a path names once links are followed. Opening a FIFO blocks and a device never ends,
/// so saves are read only from regular files. .NET reports both as plain files, so the kind
/// comes from the runtime's own stat shim.
/// </summary>
public static class FileKind
{
    const int TypeMask = 0xF000, Regular = 0x8000, Directory = 0x4000;

    public enum Kind { Missing, Regular, Directory, Other }

    public static Kind Of(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return File.Exists(path) ? Kind.Regular : System.IO.Directory.Exists(path) ? Kind.Directory : Kind.Missing;
        var status = new byte[256]; // the shim's status record: int flags, int mode, …; room to spare
        int result;
        try { result = Stat(path, status); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path) ? Kind.Regular : System.IO.Directory.Exists(path) ? Kind.Directory : Kind.Missing;
        }
        if (result != 0) return File.Exists(path) || System.IO.Directory.Exists(path) ? Kind.Other : Kind.Missing;
        int mode = BitConverter.ToInt32(status, 4) & TypeMask;
        return mode switch { Regular => Kind.Regular, Directory => Kind.Directory, _ => Kind.Other };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
