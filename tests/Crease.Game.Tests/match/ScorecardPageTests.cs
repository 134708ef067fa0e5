/*
 * Drives the scorecard through the full match scene with scripted taps and keys, and checks the
 * caption of the wicket banner. Runs and dismissals are booked straight into the static Scorecard,
 * then frames are run so that the UI takes up the input and fills its texts.
 */
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.match;

/// <summary>The full scorecard from the pause page, through the real UI, and back with the back key.</summary>
public class ScorecardPageTests
{
    [Fact]
    public void The_pause_page_opens_the_card_of_the_innings_and_the_back_key_returns_to_the_pause_page_first()
    {
        using var rig = new GameSceneRig(tossBat: true);
        // The scene start has counted the first delivery: four off it.
        Scorecard.BookRuns(4);
        rig.Host.Input.Key(Key.Escape);
        rig.Host.RunFrames(2);
        var pause = rig.Gm.pausePage!;
        var button = pause.FindDeep("Scorecard")!;
        rig.Host.Input.Tap(button.GetComponent<UiRect>()!.CanvasRect.Center);
        rig.Host.RunFrames(3);

        var page = pause.GetComponentInChildren<ScorecardPage>()!;
        Assert.True(page.IsOpen);
        Assert.Equal(1, page.ShownInnings);
        // In a batting row, column 0 holds the name and column 2 the runs.
        Assert.Equal(GameData.GetFirstStricker(), page.battingRows[0][0].Text);
        Assert.Equal("4", page.battingRows[0][2].Text);
        // Only the two openers have come in, so the third row stays blank.
        Assert.Equal("", page.battingRows[2][0].Text);

        // The first Escape closes only the card. The second closes the pause page and brings the
        // time scale back to 1.
        rig.Host.Input.Key(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(page.IsOpen);
        Assert.True(pause.ActiveSelf);
        rig.Host.Input.Key(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, rig.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_wicket_banner_says_how_the_batsman_was_out()
    {
        using var rig = new GameSceneRig(tossBat: true);
        string striker = GameData.GetFirstStricker();
        Scorecard.BookRuns(2);
        Scorecard.Dismiss(striker, "c Carrow b Dunmore");
        var banner = rig.Gm.particleEffects[2];
        banner.SetActive(true);
        // The caption is read only after the banner has been active for a frame.
        rig.Host.RunFrames(1);

        var caption = banner.FindDeep("HowOut")!.GetComponentInChildren<UiText>()!;
        // The caption ends in 2 runs off 1 ball, the delivery counted at scene start.
        Assert.Equal($"{striker}  c Carrow b Dunmore  2 (1)", caption.Text);
    }
}
