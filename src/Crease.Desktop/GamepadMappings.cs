using Crease.Runtime.Logging;
using Crease.Runtime.Storage;
using Raylib_cs;

namespace Crease.Desktop;

/// <summary>
/// Gamepads raylib does not know out of the box: a `gamecontrollerdb.txt` in the data folder (the
/// SDL game-controller mapping lines) is handed to raylib after the window opens.
/// </summary>
static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    /// <summary>The community database is about half a megabyte; anything far larger is not one.</summary>
    const long MaxBytes = 4 * 1024 * 1024;

    public static void LoadFrom(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var kind = FileKind.Of(path);
        if (kind == FileKind.Kind.Missing) return;
        try
        {
            if (kind != FileKind.Kind.Regular || new FileInfo(path).Length > MaxBytes)
            {
                Log.Warning($"Gamepad mappings: {path} is not a mapping file of at most {MaxBytes / (1024 * 1024)} MiB; left unread");
                return;
            }
            string text = File.ReadAllText(path);
            // A mapping line starts with the pad's 32-digit GUID: "03000000de28…,Steam Virtual Gamepad,a:b0,…".
            int mappings = text.Split('\n').Count(l => l.Length > 33 && l[32] == ',' && l[..32].All(Uri.IsHexDigit));
            if (mappings == 0)
            {
                Log.Warning($"Gamepad mappings: no line of {path} is a mapping (GUID,name,a:b0,…); left unread");
                return;
            }
            if (Raylib.SetGamepadMappings(text) > 0) Log.Info($"Gamepad mappings: {mappings} read from {path}");
            else Log.Warning($"Gamepad mappings: raylib refused {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Gamepad mappings: {path} could not be read ({ex.Message})");
        }
    }
}
