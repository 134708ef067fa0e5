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

    /// <summary>The window sizes there are, all 16:9 like the game's picture; the page offers those that fit the screen.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (960, 540), (1280, 720), (1600, 900), (1920, 1080) };
    const int DefaultSize = 1;
    /// <summary>Height a window's title bar and the desktop's panel take from the screen.</summary>
    const int FrameAllowance = 48;

    public static bool IsFullscreen => Display.Current.IsFullscreen;

    public static void SetFullscreen(bool on)
    {
        Display.Current.SetFullscreen(on);
        Prefs.SetInt(FullScreenKey, on ? 1 : 0);
    }

    /// <summary>
    /// The places in <see cref="WindowSizes"/> of the sizes that fit the screen, smallest first; the
    /// smallest is offered on any screen. A display that does not say its size is offered them all.
    /// </summary>
    public static List<int> Offered
    {
        get
        {
            var (sw, sh) = Display.Current.ScreenSize;
            var fits = Enumerable.Range(0, WindowSizes.Length)
                .Where(i => sw <= 0 || sh <= 0 || WindowSizes[i].Width <= sw && WindowSizes[i].Height <= sh - FrameAllowance).ToList();
            return fits.Count > 0 ? fits : new List<int> { 0 };
        }
    }

    /// <summary>
    /// The window size's place in <see cref="WindowSizes"/>: the stored one while it is offered; a
    /// value out of range reads as the default, and one too big for the screen as the largest that fits.
    /// </summary>
    public static int SizeIndex
    {
        get
        {
            var offered = Offered;
            int wanted = InRange(StoredSize) ? StoredSize : DefaultSize;
            return offered.Contains(wanted) ? wanted : offered.Where(i => i <= wanted).DefaultIfEmpty(offered[0]).Max();
        }
    }

    static PreferenceStore Prefs => GameSession.Current.Engine.Prefs;

    static int StoredSize => Prefs.GetInt(WindowSizeKey, DefaultSize);

    static bool InRange(int i) => i >= 0 && i < WindowSizes.Length;

    /// <summary>True when a smaller (<paramref name="step"/> −1) or larger (+1) size than the current is offered.</summary>
    public static bool CanStep(int step)
    {
        var offered = Offered;
        int at = offered.IndexOf(SizeIndex) + step;
        return at >= 0 && at < offered.Count;
    }

    /// <summary>Steps the window size by one offered place, staying inside what fits.</summary>
    public static void StepWindowSize(int step)
    {
        var offered = Offered;
        int i = offered[Math.Clamp(offered.IndexOf(SizeIndex) + step, 0, offered.Count - 1)];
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
            if (!InRange(StoredSize)) Log.Warning($"Stored window size {StoredSize} is not one of the offered sizes; using {SizeText(DefaultSize)}");
            else if (SizeIndex != StoredSize) Log.Info($"The stored window size {SizeText(StoredSize)} does not fit this screen; using {SizeText(SizeIndex)}");
            var (w, h) = WindowSizes[SizeIndex];
            Display.Current.SetWindowSize(w, h);
        }
        if (fullscreen || prefs.GetInt(FullScreenKey, 0) == 1) Display.Current.SetFullscreen(true);
    }
}
