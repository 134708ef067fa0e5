using Raylib_cs;

namespace Crease.Desktop;

/// <summary>
/// A small window that says why the game does not open, for a player who started it from the
/// desktop and sees no terminal: it closes on a key, a click, its close button or after a while.
/// </summary>
static class AnotherGameNotice
{
    const int Width = 640, Height = 170;
    const float ShownSeconds = 12f;

    public static void Show(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, RaylibBackend.Title);
        if (!Raylib.IsWindowReady()) return;
        WindowIcon.Apply();
        Raylib.SetTargetFPS(30);
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "DejaVuSans.ttf");
        var font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 40, null, 0) : Raylib.GetFontDefault();
        var shown = DateTime.UtcNow;
        while (!Raylib.WindowShouldClose() && (DateTime.UtcNow - shown).TotalSeconds < ShownSeconds
               && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(12, 22, 48, 255));
            Raylib.DrawTextEx(font, "Crease is already running", new(28, 28), 30, 0, new Color(242, 194, 48, 255));
            Raylib.DrawTextEx(font, "Another Crease is using the data folder", new(28, 76), 20, 0, Color.White);
            Raylib.DrawTextEx(font, Shorten(folder), new(28, 102), 18, 0, new Color(169, 182, 211, 255));
            Raylib.DrawTextEx(font, "Play in that game, or close it first. (Any key closes this.)", new(28, 134), 16, 0, new Color(169, 182, 211, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    static string Shorten(string folder) => folder.Length <= 64 ? folder : "…" + folder[^63..];
}
