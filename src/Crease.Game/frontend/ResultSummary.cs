using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>The scorecard lines of the result page: each innings' total and the margin.</summary>
public sealed class ResultSummary
{
    public UiText? firstInningsTeam, firstInningsScore, secondInningsTeam, secondInningsScore, marginTxt, coinsTxt;
    /// <summary>The winner's banner and its plate, coloured gold for a win and red for a loss.</summary>
    public UiText? banner;
    public UiImage? bannerPlate;
    /// <summary>The flags of the two innings' batting sides; optional.</summary>
    public UiImage? firstInningsFlag, secondInningsFlag;

    static readonly Color WinPlate = Color.Hex("#F2C230"), WinPlateBottom = Color.Hex("#C8901A");
    static readonly Color LossPlate = Color.Hex("#E0533D"), LossPlateBottom = Color.Hex("#A3301F");

    public void Fill(bool youWin)
    {
        // Scores are stored by innings number, so the names must be put in the same order: "Bat"
        // puts your side in innings 1, and any other value puts the opponent there.
        bool battedFirst = GameData.GetYouChoose() == "Bat";
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        string firstTeam = battedFirst ? you : opp, secondTeam = battedFirst ? opp : you;
        int s1 = GameData.GetTotalScore(1), s2 = GameData.GetTotalScore(2);
        int w1 = GameData.GetTotalWicket(1), w2 = GameData.GetTotalWicket(2);
        Set(firstInningsTeam, firstTeam.ToUpperInvariant());
        Set(firstInningsScore, $"{s1}/{w1}  ({ScoreboardText.Overs(GameData.GetTotalBall(1))} ov)");
        Set(secondInningsTeam, secondTeam.ToUpperInvariant());
        Set(secondInningsScore, $"{s2}/{w2}  ({ScoreboardText.Overs(GameData.GetTotalBall(2))} ov)");
        if (firstInningsFlag != null) firstInningsFlag.Sprite = GameSave.instance?.GetFlagOf(firstTeam);
        if (secondInningsFlag != null) secondInningsFlag.Sprite = GameSave.instance?.GetFlagOf(secondTeam);
        Set(marginTxt, Margin(s1, s2, w2, firstTeam, secondTeam, youWin));
        Set(coinsTxt, $"COINS  {GameData.GetCoins()}");
        if (bannerPlate != null)
        {
            bannerPlate.Color = youWin ? WinPlate : LossPlate;
            bannerPlate.GradientBottom = youWin ? WinPlateBottom : LossPlateBottom;
        }
        if (banner != null) banner.Color = youWin ? Color.Hex("#16203A") : Color.White;
    }

    /// <summary>Wickets a side has to lose: a chase won with none of them down is won by ten.</summary>
    public const int Wickets = 10;

    /// <summary>Wickets in hand when the chase was won.</summary>
    public static int WicketsLeft(int wicketsOfChase) => Math.Max(0, Wickets - wicketsOfChase);

    public static string Margin(int s1, int s2, int wicketsOfChase, string firstTeam, string secondTeam, bool youWin)
    {
        if (s1 == s2) return youWin ? "Scores level: the tie goes to you" : "Scores level";
        if (s1 > s2) return $"{firstTeam} won by {s1 - s2} {Plural(s1 - s2, "run")}";
        int left = WicketsLeft(wicketsOfChase);
        return $"{secondTeam} won by {left} {Plural(left, "wicket")}";
    }

    static string Plural(int n, string word) => n == 1 ? word : word + "s";

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
