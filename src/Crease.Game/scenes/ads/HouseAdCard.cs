using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.ads;

/// <summary>The parts of one house-ad card that change while it is on screen.</summary>
sealed class HouseAdCard
{
    public required SceneObject Root;
    public required UiButton CloseButton;
    public required UiText CloseCaption;
    public UiText? Countdown;
    public UiImage? Progress;
    /// <summary>The ball of the little pitch scene; a video bowls it down the pitch again and again.</summary>
    public SceneObject? Ball;

    // An ad shows for seconds of frames: its countdown is written again only when what it says changes.
    int countdownKey = int.MinValue;
    string? countdownText;

    /// <summary>True when the countdown already says what the key stands for (or there is none); else the caller writes it.</summary>
    public bool CountdownSays(int key)
    {
        if (Countdown == null || key == countdownKey && ReferenceEquals(Countdown.Text, countdownText)) return true;
        countdownKey = key;
        return false;
    }

    public void WriteCountdown(string text)
    {
        countdownText = text;
        Countdown!.Text = text;
    }
}
