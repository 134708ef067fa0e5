namespace Crease.Game.state.scorecard;

/// <summary>How a batsman was out, as a scorecard writes it: by surnames, "b Dunmore", "c Carrow b Dunmore".</summary>
public static class DismissalText
{
    public static string Bowled(string bowler) => "b " + Surname(bowler);

    /// <summary>A catch by the bowler himself is "c &amp; b Dunmore"; with no catcher known, "caught b Dunmore".</summary>
    public static string Caught(string? catcher, string bowler)
    {
        if (string.IsNullOrWhiteSpace(catcher)) return "caught " + Bowled(bowler);
        return catcher == bowler ? "c & b " + Surname(bowler) : $"c {Surname(catcher)} {Bowled(bowler)}";
    }

    /// <summary>The last word of a name; a one-word name is itself.</summary>
    public static string Surname(string name)
    {
        var trimmed = name.Trim();
        int space = trimmed.LastIndexOf(' ');
        return space < 0 ? trimmed : trimmed[(space + 1)..];
    }
}
