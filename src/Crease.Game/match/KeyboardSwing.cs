using System.Numerics;
using Crease.Game.state;

namespace Crease.Game.match;

/// <summary>
/// Batting from the keyboard: the keys of the eight shot directions (by default the arrows or
/// W, A, S, D, and Q, E, Z, C for the diagonals) point the swing as a swipe would, and two held
/// together point between them. Like a swipe, the shot is played when the keys are let go, with
/// every direction held during the press, so a diagonal need not be pressed in one frame.
/// </summary>
public sealed class KeyboardSwing
{
    static readonly (string action, Vector2 direction)[] Directions =
    {
        (Controls.ShotUp, new(0, 1)), (Controls.ShotUpRight, new(1, 1)), (Controls.ShotRight, new(1, 0)),
        (Controls.ShotDownRight, new(1, -1)), (Controls.ShotDown, new(0, -1)), (Controls.ShotDownLeft, new(-1, -1)),
        (Controls.ShotLeft, new(-1, 0)), (Controls.ShotUpLeft, new(-1, 1)),
    };

    bool up, down, left, right, pressing;

    /// <summary>Reads this frame's direction actions; the shot the press names in the frame its last key goes up, else none.</summary>
    public string? Step(Func<string, bool> held)
    {
        bool any = false;
        foreach (var (action, dir) in Directions)
        {
            if (!held(action)) continue;
            any = true;
            up |= dir.Y > 0; down |= dir.Y < 0; left |= dir.X < 0; right |= dir.X > 0;
        }
        if (any) { pressing = true; return null; }
        if (!pressing) return null;
        string? shot = ShotFor(up, down, left, right);
        Cancel();
        return shot;
    }

    /// <summary>Forgets a press in progress: keys held as the swing closes do not swing at the next ball.</summary>
    public void Cancel() => pressing = up = down = left = right = false;

    /// <summary>The shot of the directions held, as the swipe of their sum plays it; opposite keys cancel.</summary>
    public static string? ShotFor(bool up, bool down, bool left, bool right)
    {
        var sum = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        return sum == Vector2.Zero ? null : Shots.ForSwipe(Vector2.Normalize(sum));
    }
}
