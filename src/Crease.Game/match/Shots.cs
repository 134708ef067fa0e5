using System.Numerics;

namespace Crease.Game.match;

/// <summary>The six shots: their numbers, names (also the batsman's animation triggers) and the swipe that plays each.</summary>
public static class Shots
{
    public const string Pull = "Pull";
    public const string LateCut = "LateCut";
    public const string Sweep = "Sweep";
    public const string UpperCut = "UpperCut";
    public const string SquererCut = "SquererCut";
    public const string Hook = "Hook";

    /// <summary>Shot names by number; index 0 is unused so that "Pull" is shot 1.</summary>
    static readonly string[] byNumber = { "", Pull, LateCut, Sweep, UpperCut, SquererCut, Hook };

    public static IReadOnlyList<string> All { get; } = byNumber.Skip(1).ToArray();

    /// <summary>The shot of a number from 1 to 6; any other number plays "Pull".</summary>
    public static string ByNumber(int id) => id >= 1 && id <= 6 ? byNumber[id] : Pull;

    public static bool IsShot(string? name) => name != null && Array.IndexOf(byNumber, name, 1) >= 1;

    /// <summary>Release minus press, made unit length; a movement of 0.00001 or less reads as no swipe.</summary>
    public static Vector2 Direction(Vector2 press, Vector2 release)
    {
        var d = release - press;
        float len = d.Length();
        return len > 0.00001f ? d / len : Vector2.Zero;
    }

    /// <summary>
    /// The shot a unit swipe plays, or none. The rules are applied in order and a later match
    /// would win; all comparisons are strict, so the eight boundary directions play nothing.
    /// </summary>
    public static string? ForSwipe(Vector2 swipe)
    {
        float x = swipe.X, y = swipe.Y;
        string? shot = null;
        if (y > 0f && x > -0.5f && x < 0.5f) shot = UpperCut;
        if (y < 0f && x > -0.5f && x < 0.5f) shot = Sweep;
        if (x < 0f && y > -0.5f && y < 0.5f) shot = Hook;
        else if (x < -0.5f)
        {
            if (y > 0.5f) shot = SquererCut;
            else if (y < -0.5f) shot = LateCut;
        }
        if (x > 0f && y > -0.5f && y < 0.5f) shot = Pull;
        else if (x > 0.5f)
        {
            if (y > 0.5f) shot = Pull;
            else if (y < -0.5f) shot = Sweep;
        }
        return shot;
    }
}
