namespace Crease.Game.frontend;

/// <summary>
/// The pages between the stretches of a match that <see cref="OtherPages.action"/> names. The
/// values are the design's own, and resume snapshots store them.
/// </summary>
public static class PageActions
{
    public const string VS = "VS";
    public const string TournamentStart = "TournamentStart";
    public const string BowlerTeam = "BowlerTeam";
    public const string Over = "Over";
    public const string Out = "Out";
    public const string InningComplete = "InningComplete";
    public const string GameComplete = "GameComplete";
}
