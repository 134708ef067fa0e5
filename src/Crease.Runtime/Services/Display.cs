using Crease.Runtime.Hosting;

namespace Crease.Runtime.Services;

/// <summary>
/// The display of the running game. A windowed backend installs its own; without one (headless
/// runs, tests) the settings are only remembered, so the pages behave the same.
/// </summary>
public static class Display
{
    sealed class Remembered : IDisplay
    {
        public bool IsFullscreen { get; private set; }
        public (int Width, int Height) WindowSize { get; private set; } = (1280, 720);
        public void SetFullscreen(bool on) => IsFullscreen = on;
        public void SetWindowSize(int width, int height) => WindowSize = (width, height);
        public (int Width, int Height) ScreenSize => (0, 0);
    }

    static readonly SessionValue<IDisplay> current = new(() => new Remembered());

    /// <summary>The display of the game session bound to this thread.</summary>
    public static IDisplay Current { get => current.Value; set => current.Value = value; }
}
