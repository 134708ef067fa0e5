namespace Crease.Runtime.Services;

/// <summary>The window the game is shown in, as the settings page can change it.</summary>
public interface IDisplay
{
    bool IsFullscreen { get; }
    void SetFullscreen(bool on);
    /// <summary>The window's size in pixels while not full screen.</summary>
    (int Width, int Height) WindowSize { get; }
    void SetWindowSize(int width, int height);
    /// <summary>The screen the window is on, in pixels; (0, 0) when the display does not say.</summary>
    (int Width, int Height) ScreenSize { get; }
}
