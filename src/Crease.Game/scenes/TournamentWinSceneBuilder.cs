/*
 * Assembles the page for a finished tournament around one TournamentWin component. Build secures
 * the save and the two sides, lays the ground, then creates that component and hands it to
 * BuildCup, BuildWinnerCard and BuildFinalCard, which put widgets on the page and store the
 * changing ones in its fields. Texts that depend on the result start empty. The page is left
 * inactive, and a second canvas above it carries the reward panel and the loading page.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.scenes.tournament;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes;

/// <summary>
/// "TournamentWin": the ground at night, the cup in a burst of light, the winner's flag and
/// captain, the final's scorecard with both flags, the reward, and the reward panel over it.
/// </summary>
public static class TournamentWinSceneBuilder
{
    /// <summary>
    /// Shares the constant in OtherPages, so a rename there also reaches the name handed to
    /// EnsureSides.
    /// </summary>
    public const string SceneName = OtherPages.TournamentWinScene;

    public static void Build(SceneManager scenes)
    {
        GameSave.EnsureCreated();
        // Started on its own (development), the scene still has a final to show.
        GameStartSceneBuilder.EnsureSides(scenes, SceneName);
        GroundBuilder.Build();
        WalkOnBuilder.BuildCamera();
        // Created before the pages because the builders below write into its fields and the reward
        // buttons bind its methods.
        var win = new SceneObject("TournamentWin").AddComponent<TournamentWin>();

        var canvas = PageUi.Canvas("Canvas", 0);
        var page = PageUi.Group(canvas, "TournamentPage", Vector2.Zero, new(1280, 720));
        PageUi.Fill(page, "Shade", new Color(0.02f, 0.04f, 0.12f, 0.72f));
        // Behind the cards, so it never covers what they say.
        var confetti = PageUi.Group(page, "Confetti", Vector2.Zero, new(1280, 720));
        confetti.AddComponent(new Confetti()).Scatter(70);
        win.celebration = confetti;
        BuildCup(page, win);
        BuildWinnerCard(page, win);
        BuildFinalCard(page, win);
        var hint = PageUi.Panel(page, "TapHint", new(0, -326), new(380, 40), Palette.Header, radius: 20f, outline: Palette.CardEdge.WithAlpha(0.6f));
        var text = PageUi.Label(hint.Owner, "Text", "TAP TO CONTINUE", Vector2.Zero, new(360, 30), 20f, Color.White, bold: true);
        text.Owner.AddComponent(new Pulse());
        // The wordings are delegates, so the key names for Controls.Confirm are looked up when the
        // text is asked for, not fixed at build time.
        DeviceHint.On(text, () => $"PRESS {DeviceHint.Keys(Controls.Confirm)} TO CONTINUE", () => "PRESS A TO CONTINUE", () => "TAP TO CONTINUE");

        // Hidden as a whole once its children exist; win keeps the reference, so a single
        // SetActive brings back cup, cards, confetti and hint together.
        page.SetActive(false);
        win.tournamentPage = page;

        // Sort order 10 puts this canvas above the page's 0. It is not a child of page, so hiding
        // page leaves the reward and loading panels alone.
        var overlay = PageUi.Canvas("OverlayCanvas", 10);
        var reward = RewardCardBuilder.Build(overlay, "TOURNAMENT REWARD", win.OnClaim2X, win.OnClaim);
        // Nothing to double after a lost final.
        reward.Readiness.alsoNeeded = () => win.expectedPrice > 0;
        win.rewardPanel = reward.Panel;
        win.rewardTxt = reward.Reward;
        win.reward2XTxt = reward.Reward2X;
        win.claim2XButton = reward.Claim2X;
        win.loadingPage = LoadingPage.Build(overlay);
    }

    /// <summary>
    /// Later children draw over earlier ones, so the glow comes before the trophy. Both are centred
    /// on (0, 70), and the 620-wide glow shows 170 units past each side of the 280-wide cup.
    /// </summary>
    static void BuildCup(SceneObject page, TournamentWin win)
    {
        PageUi.Picture(page, "Glow", new(0, 70), new(620, 620)).Sprite = GlowSprite.Get();
        // Found again by name, so this string must match the one given to Picture above; there is
        // no fallback for a missing object.
        var glow = page.Find("Glow")!.GetComponent<UiImage>()!;
        glow.Color = Palette.Gold.WithAlpha(0.8f);
        PageUi.Picture(page, "Trophy", new(0, 70), new(280, 350)).Sprite = TrophySprite.Get();
        win.headlineTxt = PageUi.Label(page, "Headline", "", new(0, 300), new(900, 80), 72f, Palette.Gold, bold: true, shadow: true);
        // A radius of 39 is half the height of 78, which makes the ends fully round. The ribbon's
        // top edge is at -111, just under the cup's bottom edge at -105.
        var ribbon = PageUi.Panel(page, "Ribbon", new(0, -150), new(520, 78), Palette.Gold, radius: 39f,
            bottom: Palette.GoldDeep, outline: Color.White.WithAlpha(0.9f));
        win.winnerCountryTxt = PageUi.Label(ribbon.Owner, "Winner", "", new(0, 2), new(500, 70), 44f, Palette.Ink, bold: true);
    }

    static void BuildWinnerCard(SceneObject page, TournamentWin win)
    {
        // Positions are centres: x -440 and width 330 span -605 to -275. The final's card mirrors
        // this at +440, leaving 15 units on either side of the 520-wide ribbon. Children are
        // placed from the card's own centre.
        var card = PageUi.Panel(page, "WinnerCard", new(-440, 40), new(330, 380), Palette.CardTop, radius: 22f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Side", "TOURNAMENT WINNER", new(0, 160), new(300, 26), 17f, Palette.Muted, bold: true);
        win.winnerFlag = PageUi.Picture(card, "Flag", new(0, 70), new(230, 140), outline: Color.White.WithAlpha(0.8f));
        PageUi.Panel(card, "Rule", new(0, -22), new(220, 2), Palette.CardEdge.WithAlpha(0.7f));
        PageUi.Label(card, "CaptainLabel", "CAPTAIN", new(0, -48), new(280, 24), 16f, Palette.Muted, bold: true);
        win.winnerCaptainTxt = PageUi.Label(card, "Captain", "", new(0, -80), new(310, 34), 25f, Palette.Gold, bold: true);
        PageUi.Label(card, "ScoreLabel", "WINNING SCORE", new(0, -122), new(280, 24), 16f, Palette.Muted, bold: true);
        win.winnerScoreTxt = PageUi.Label(card, "Score", "", new(0, -158), new(280, 48), 42f, Color.White, bold: true);
    }

    static void BuildFinalCard(SceneObject page, TournamentWin win)
    {
        var card = PageUi.Panel(page, "FinalCard", new(440, 40), new(330, 380), Palette.CardTop, radius: 22f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", "THE FINAL", new(0, 160), new(300, 26), 17f, Palette.Muted, bold: true);
        // Gathers the widgets of both innings and the margin line, so win receives the scorecard
        // as one object once it is filled.
        var summary = new ResultSummary();
        (summary.firstInningsFlag, summary.firstInningsTeam, summary.firstInningsScore) = InningsLine(card, "First", 100);
        (summary.secondInningsFlag, summary.secondInningsTeam, summary.secondInningsScore) = InningsLine(card, "Second", 20);
        PageUi.Panel(card, "Rule", new(0, -22), new(290, 2), Palette.CardEdge.WithAlpha(0.5f));
        summary.marginTxt = PageUi.Label(card, "Margin", "", new(0, -50), new(310, 30), 18f, Palette.Gold, bold: true);
        win.finalSummary = summary;

        PageUi.Label(card, "RewardLabel", "REWARD", new(0, -100), new(280, 24), 16f, Palette.Muted, bold: true);
        PageUi.Panel(card, "Coin", new(-70, -146), new(40, 40), Palette.Gold, radius: 20f, bottom: Palette.GoldDeep,
            outline: Color.White.WithAlpha(0.8f));
        // Left-aligned from x -45, just right of the coin's edge at -50, so a longer number grows
        // away from the coin.
        win.winnerRewardTxt = PageUi.Label(card, "Reward", "", new(40, -146), new(170, 50), 42f, Palette.Gold, TextAlign.Left, bold: true);
    }

    /// <summary>
    /// Makes one innings row around y and returns its widgets for the summary. With y 100 the flag
    /// and team sit at 112 and the score at 76; with y 20 they sit at 32 and -4, still above the
    /// rule at -22. The name prefix keeps the rows' child names apart.
    /// </summary>
    static (UiImage flag, UiText team, UiText score) InningsLine(SceneObject card, string name, float y)
    {
        var flag = PageUi.Picture(card, name + "Flag", new(-115, y + 12), new(60, 38), outline: Color.White.WithAlpha(0.7f));
        var team = PageUi.Label(card, name + "Team", "", new(35, y + 12), new(200, 30), 22f, Color.White, TextAlign.Left, bold: true);
        var score = PageUi.Label(card, name + "Score", "", new(0, y - 24), new(290, 30), 22f, Palette.Gold, TextAlign.Center, bold: true);
        return (flag, team, score);
    }
}
