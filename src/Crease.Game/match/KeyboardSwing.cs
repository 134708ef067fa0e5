using System.Numerics;
using Crease.Runtime.Input;

namespace Crease.Game.match;

/// <summary>
/// Batting from the keyboard: the arrow keys (or W, A, S, D) point the swing as a swipe would,
/// and two held together point between them. Like a swipe, the shot is played when the keys are
/// let go, with every direction held during the press, so a diagonal need not be pressed in one frame.
/// </summary>
public sealed class KeyboardSwing
{
    static readonly (Key key, Vector2 direction)[] Keys =
    {
        (Key.Up, Vector2.UnitY), (Key.W, Vector2.UnitY),
        (Key.Down, -Vector2.UnitY), (Key.S, -Vector2.UnitY),
        (Key.Left, -Vector2.UnitX), (Key.A, -Vector2.UnitX),
        (Key.Right, Vector2.UnitX), (Key.D, Vector2.UnitX),
    };

    bool up, down, left, right, pressing;

    /// <summary>Reads this frame's keys; the shot the press names in the frame its last key goes up, else none.</summary>
    public string? Step(Func<Key, bool> held)
    {
        bool any = false;
        foreach (var (key, dir) in Keys)
        {
            if (!held(key)) continue;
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
