using Crease.Runtime.Storage;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Services;

namespace Crease.Game.frontend;

/// <summary>
/// Full screen and the window size, as the settings page offers them: applied to the display at
/// once and kept in the preference store, so the next start opens the same way.
/// </summary>
public static class DisplaySettings
{
    const string FullScreenKey = "FullScreen";
    const string WindowSizeKey = "WindowSize";

    /// <summary>The window sizes offered, all 16:9 like the game's picture.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (960, 540), (1280, 720), (1600, 900), (1920, 1080) };
    const int DefaultSize = 1;

    public static bool IsFullscreen => Display.Current.IsFullscreen;

    public static void SetFullscreen(bool on)
    {
        Display.Current.SetFullscreen(on);
        Prefs.SetInt(FullScreenKey, on ? 1 : 0);
    }

    /// <summary>The stored size's place in <see cref="WindowSizes"/>; a value out of range reads as the default.</summary>
    public static int SizeIndex => IsOffered(StoredSize) ? StoredSize : DefaultSize;

    static PreferenceStore Prefs => GameSession.Current.Engine.Prefs;

    static int StoredSize => Prefs.GetInt(WindowSizeKey, DefaultSize);

    static bool IsOffered(int i) => i >= 0 && i < WindowSizes.Length;

    /// <summary>Steps the window size by one place, staying inside the list.</summary>
    public static void StepWindowSize(int step)
    {
        int i = Math.Clamp(SizeIndex + step, 0, WindowSizes.Length - 1);
        Prefs.SetInt(WindowSizeKey, i);
        Display.Current.SetWindowSize(WindowSizes[i].Width, WindowSizes[i].Height);
    }

    public static string SizeText(int index) => $"{WindowSizes[index].Width} × {WindowSizes[index].Height}";

    /// <summary>At start-up: the stored size and full screen (or full screen when asked for on the command line).</summary>
    public static void ApplyStored(bool fullscreen)
    {
        var prefs = Prefs;
        if (prefs.HasKey(WindowSizeKey))
        {
            if (!IsOffered(StoredSize)) Log.Warning($"Stored window size {StoredSize} is not one of the offered sizes; using {SizeText(DefaultSize)}");
            var (w, h) = WindowSizes[SizeIndex];
            Display.Current.SetWindowSize(w, h);
        }
        if (fullscreen || prefs.GetInt(FullScreenKey, 0) == 1) Display.Current.SetFullscreen(true);
    }
}
