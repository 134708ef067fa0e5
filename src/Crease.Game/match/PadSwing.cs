using System.Numerics;

namespace Crease.Game.match;

/// <summary>
/// Batting from a gamepad: a swing button pressed and let go plays the shot the left stick points
/// at as it is let go, as a swipe of that direction would, with the same timing. A thumb often
/// leaves the stick with the button, so the last firm push of the press stands for the release.
/// </summary>
public sealed class PadSwing
{
    /// <summary>A push this far out names a direction.</summary>
    const float FirmPush = 0.5f;

    bool pressing;
    Vector2 aimed;

    /// <summary>Reads this frame's button and stick; the shot named in the frame the button is let go, else none.</summary>
    public string? Step(bool buttonHeld, Vector2 stick)
    {
        if (buttonHeld)
        {
            pressing = true;
            if (stick.Length() >= FirmPush) aimed = stick;
            return null;
        }
        if (!pressing) return null;
        var direction = stick.Length() >= FirmPush ? stick : aimed;
        Cancel();
        return direction == Vector2.Zero ? null : Shots.ForSwipe(Vector2.Normalize(direction));
    }

    /// <summary>Forgets a press in progress.</summary>
    public void Cancel()
    {
        pressing = false;
        aimed = Vector2.Zero;
    }
}
