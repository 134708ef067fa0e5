namespace Crease.Game.frontend;

// The settings page's display controls (full screen, the window size) and its controls page.
public sealed partial class Menu
{
    public void OnFullScreenToggle()
    {
        CanClick();
        DisplaySettings.SetFullscreen(!DisplaySettings.IsFullscreen);
        RefreshDisplaySettings();
    }

    /// <summary>The controls page, over the settings.</summary>
    public ControlsPage? controls;

    public void OnControlsPage()
    {
        CanClick();
        controls?.Open();
    }

    public void OnWindowSizeNext() => StepWindowSize(1);

    public void OnWindowSizePre() => StepWindowSize(-1);

    void StepWindowSize(int step)
    {
        CanClick();
        DisplaySettings.StepWindowSize(step);
        RefreshDisplaySettings();
    }

    void RefreshDisplaySettings()
    {
        bool full = DisplaySettings.IsFullscreen;
        int size = DisplaySettings.SizeIndex;
        if (fullScreenTxt != null) fullScreenTxt.Text = full ? "ON" : "OFF";
        if (windowSizeTxt != null) windowSizeTxt.Text = full ? "FULL SCREEN" : DisplaySettings.SizeText(size);
        // The window's size means nothing in full screen.
        if (windowSizePreBtn != null) windowSizePreBtn.Interactable = !full && DisplaySettings.CanStep(-1);
        if (windowSizeNextBtn != null) windowSizeNextBtn.Interactable = !full && DisplaySettings.CanStep(1);
    }
}
