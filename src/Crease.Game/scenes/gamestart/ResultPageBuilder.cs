/*
 * Builds the match result page, the pair of buttons that lead from it to the scorecard and charts,
 * and the reward panel, and leaves them all inactive for other code to switch on. Text that
 * depends on the match is created empty, and its handle is stored on the OtherPages passed in, or
 * on the ResultSummary hung from it, to be filled later. AddScorecardButton works on the page that
 * BuildResult returned and finds the card in it by name, so BuildResult has to run first.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.services;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The result page (winner's banner, flag, captain, score and reward, with the scorecard of both
/// innings) and the reward panel over it.
/// </summary>
static class ResultPageBuilder
{
    public static SceneObject BuildResult(SceneObject canvas, OtherPages pages)
    {
        var page = PageUi.Group(canvas, "ResultPage", Vector2.Zero, new(1280, 720));
        var card = PageUi.Panel(page, "Card", new(230, 10), new(700, 600), Palette.CardTop, radius: 26f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;

        // The ribbon component itself is kept, not just its owner, because the summary below takes
        // it as bannerPlate.
        var ribbon = PageUi.Panel(card, "Ribbon", new(0, 222), new(620, 92), Palette.Gold, radius: 46f,
            bottom: Palette.GoldDeep, outline: Color.White.WithAlpha(0.9f));
        var banner = PageUi.Label(ribbon.Owner, "Winner", "", new(0, 2), new(600, 80), 52f, Palette.Ink, bold: true);
        // The same label is also given to the summary as its banner, so a write through either
        // handle changes the one text.
        pages.winnerCountryTxt = banner;

        pages.winnerFlag = PageUi.Picture(card, "Flag", new(-220, 112), new(150, 94), outline: Color.White.WithAlpha(0.8f));
        PageUi.Label(card, "CaptainLabel", "CAPTAIN", new(40, 132), new(360, 24), 16f, Palette.Muted, TextAlign.Left, bold: true);
        pages.winnerCaptainTxt = PageUi.Label(card, "Captain", "", new(40, 100), new(360, 38), 30f, Color.White, TextAlign.Left, bold: true);

        // Tiles are 290 wide and centred at -160 and 160, which leaves a gap of 30 between them.
        var score = Tile(card, "ScoreTile", new(-160, -5), "SCORE");
        pages.winnerScoreTxt = PageUi.Label(score, "Value", "", new(0, -14), new(260, 56), 48f, Color.White, bold: true);
        var reward = Tile(card, "RewardTile", new(160, -5), "REWARD");
        PageUi.Panel(reward, "Coin", new(-95, -14), new(40, 40), Palette.Gold, radius: 20f, bottom: Palette.GoldDeep,
            outline: Color.White.WithAlpha(0.8f));
        pages.winnerRewardTxt = PageUi.Label(reward, "Value", "", new(35, -14), new(170, 56), 44f, Palette.Gold, TextAlign.Left, bold: true);

        // In each row the team label spans x -290 to 30 and the score 30 to 290: they meet without
        // overlapping, so widening one means narrowing the other.
        var card2 = PageUi.Panel(card, "Scorecard", new(0, -160), new(620, 150), new Color(1, 1, 1, 0.06f), radius: 16f,
            outline: new Color(1, 1, 1, 0.15f)).Owner;
        var summary = new ResultSummary { banner = banner, bannerPlate = ribbon };
        summary.firstInningsTeam = PageUi.Label(card2, "FirstTeam", "", new(-130, 42), new(320, 34), 24f, Color.White, TextAlign.Left, bold: true);
        summary.firstInningsScore = PageUi.Label(card2, "FirstScore", "", new(160, 42), new(260, 34), 24f, Color.White, TextAlign.Right, bold: true);
        summary.secondInningsTeam = PageUi.Label(card2, "SecondTeam", "", new(-130, 2), new(320, 34), 24f, Color.White, TextAlign.Left, bold: true);
        summary.secondInningsScore = PageUi.Label(card2, "SecondScore", "", new(160, 2), new(260, 34), 24f, Color.White, TextAlign.Right, bold: true);
        PageUi.Panel(card2, "Rule", new(0, -22), new(580, 2), Palette.CardEdge.WithAlpha(0.5f));
        summary.marginTxt = PageUi.Label(card2, "Margin", "", new(0, -48), new(580, 32), 22f, Palette.Gold, bold: true);
        pages.resultSummary = summary;

        // The coins label hangs from the page, not the card. Its lower edge is at 328 - 17 = 311,
        // just above the card's top at 10 + 300 = 310.
        summary.coinsTxt = PageUi.Label(page, "Coins", "", new(470, 328), new(300, 34), 22f, Palette.Gold, TextAlign.Right, bold: true, shadow: true);
        // A button, not a tap anywhere: taps meant for the last ball must not skip the result.
        var go = PageUi.Button(card, "Continue", "CONTINUE", new(0, -262), new(240, 52), Palette.Go, Color.White,
            pages.OnResultContinue, 24f, bottom: Palette.GoDeep);
        pages.resultContinue = go.Owner;
        go.FocusFirst = true;
        // Hidden separately from the page: activating the page alone does not bring this button
        // up, so resultContinue must be activated as well.
        go.Owner.SetActive(false);
        page.SetActive(false);
        return page;
    }

    /// <summary>The result page's ways to the full scorecard and to the charts, either side of its continue button.</summary>
    public static SceneObject? AddScorecardButton(SceneObject resultPage, ScorecardPage scorecard)
    {
        // The name must match the one BuildResult gives its card. If they differ, this returns
        // null and the page has no way to the scorecard or charts, with no error raised.
        var card = resultPage.Find("Card");
        if (card == null) return null;
        // The group has the card's size and centre, so positions inside it read as card positions.
        // It lets one SetActive call switch both buttons.
        var buttons = PageUi.Group(card, "CardButtons", Vector2.Zero, new(700, 600));
        // These sit at the continue button's height: it ends at x 120 and this one starts at 250 -
        // 85 = 165, a gap of 45 on either side.
        PageUi.Button(buttons, "Scorecard", "SCORECARD", new(250, -262), new(170, 44), Palette.Header, Color.White, () => scorecard.Show(1), 18f);
        PageUi.Button(buttons, "Charts", "CHARTS", new(-250, -262), new(170, 44), Palette.Header, Palette.Gold, () => scorecard.ShowCharts(1), 18f);
        // They come up with the continue button: nothing on the page takes a press meant for the last ball.
        buttons.SetActive(false);
        return buttons;
    }

    /// <summary>
    /// Makes the tile and its caption only, and returns the tile so the caller can add a value in
    /// the lower part, in coordinates relative to the tile's centre.
    /// </summary>
    static SceneObject Tile(SceneObject card, string name, Vector2 at, string caption)
    {
        var tile = PageUi.Panel(card, name, at, new(290, 120), new Color(1, 1, 1, 0.07f), radius: 16f,
            outline: new Color(1, 1, 1, 0.18f)).Owner;
        PageUi.Label(tile, "Caption", caption, new(0, 36), new(260, 24), 17f, Palette.Muted, bold: true);
        return tile;
    }

    /// <summary>The reward panel: the coins of the win, the claim buttons and the watch-for-coins button.</summary>
    public static SceneObject BuildRewardPanel(SceneObject canvas, OtherPages pages)
    {
        // The doubling action runs at the press, not at build time. OnClaim2X goes first, so
        // expectedPrice is read as that call leaves it: 500 at that moment asks for 1000.
        var reward = RewardCardBuilder.Build(canvas, "MATCH REWARD", () =>
        {
            pages.OnClaim2X();
            AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.BetweenMatchesPlacement, 2L * pages.expectedPrice);
        }, pages.OnClaim);
        pages.rewardTxt = reward.Reward;
        pages.reward2XTxt = reward.Reward2X;
        var watch = PageUi.Button(reward.Card, "WatchForCoins", $"WATCH A VIDEO: +{OtherPages.VideoCoins} COINS", new(0, -160),
            new(440, 50), Palette.Header, Palette.Gold, pages.OnWatchToGetCoins, 20f);
        watch.Interactable = false;
        // Joining the readiness list puts this button under the same rule as the doubling one,
        // including alsoNeeded if that is set. Outside the list it would stay greyed from the line
        // above.
        reward.Readiness.buttons.Add(watch);
        return reward.Panel;
    }
}
