namespace Crease.Game.match;

/// <summary>The texts of the score bug and the symbol each ball value shows in its slot.</summary>
public static class ScoreboardText
{
    public const int SymbolOut = 7;
    public const int SymbolNoBall = 8;
    public const int SymbolOther = 9;

    /// <summary>A name of more than 10 characters shows its first 10 and "..".</summary>
    public static string CutName(string? name)
    {
        name ??= "";
        return name.Length > 10 ? name[..10] + ".." : name;
    }

    /// <summary>The first three characters of a side (a shorter name shows whole).</summary>
    public static string Side(string? country)
    {
        country ??= "";
        return country.Length > 3 ? country[..3] : country;
    }

    /// <summary>"45-2".</summary>
    public static string RunsForWickets(int runs, int wickets) => $"{runs}-{wickets}";

    /// <summary>"O.R" of a count of legal deliveries: 20 gives "3.2".</summary>
    public static string Overs(int legalBalls)
    {
        int o = legalBalls / 6;
        return $"{o}.{legalBalls - 6 * o}";
    }

    /// <summary>The innings' overs as the bug shows them: "(3.2 )".</summary>
    public static string InningsOvers(int legalBalls) => $"({Overs(legalBalls)} )";

    /// <summary>The bowler's over so far: deliveries less no-balls, "0.3".</summary>
    public static string BowlerOver(int deliveries, int noBalls) => Overs(Math.Max(0, deliveries - noBalls));

    public static string NoBalls(int noBalls) => $"(NB: {noBalls})";

    public static string FirstInnings(int runs) => "SCORE : " + runs;

    /// <summary>Symbol index of a slot value: "0" to "6" their runs, "Out" 7, "NB" 8, anything else 9.</summary>
    public static int SymbolIndex(string? val) => val switch
    {
        "0" => 0, "1" => 1, "2" => 2, "3" => 3, "4" => 4, "5" => 5, "6" => 6,
        "Out" => SymbolOut,
        "NB" => SymbolNoBall,
        _ => SymbolOther,
    };
}
