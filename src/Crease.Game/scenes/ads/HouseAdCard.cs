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
}
