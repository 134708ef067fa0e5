namespace Crease.Game.autoplay;

/// <summary>The player's shots of one innings by their timing word: "PERFECT", "GOOD", "EARLY", "LATE".</summary>
public sealed record TimingCounts(int Perfect, int Good, int Early, int Late)
{
    public static TimingCounts None { get; } = new(0, 0, 0, 0);

    public int Shots => Perfect + Good + Early + Late;

    /// <summary>These counts with one more shot of the word; a word of no kind counts nothing.</summary>
    public TimingCounts With(string word) => word switch
    {
        "PERFECT" => this with { Perfect = Perfect + 1 },
        "GOOD" => this with { Good = Good + 1 },
        "EARLY" => this with { Early = Early + 1 },
        "LATE" => this with { Late = Late + 1 },
        _ => this,
    };
}
