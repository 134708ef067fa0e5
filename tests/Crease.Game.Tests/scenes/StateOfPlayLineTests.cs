/*
 * Puts a StateOfPlayLine and its label on a bare scene object, with no match scene around them,
 * and checks the label against ScorecardText. The constructor runs before each test, so both start
 * from a fresh innings whose opening line is already written. Score and scorecard are shared
 * static state, which is why the constructor sets them before the component exists.
 */
using Crease.Game.scenes.game;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.scenes;

public class StateOfPlayLineTests
{
    readonly HeadlessHost host;
    readonly UiText label;

    public StateOfPlayLineTests()
    {
        host = new HeadlessHost();
        GameData.currentInning = 1;
        Scorecard.StartInnings(1, "India", "Australia");
        var o = new SceneObject("Line");
        label = o.AddComponent(new UiText());
        o.AddComponent(new StateOfPlayLine { label = label });
        host.RunFrames(2);
    }

    [Fact]
    public void The_line_follows_a_finished_ball_and_a_text_written_over_it()
    {
        Assert.Equal(ScorecardText.RunRate(0, 0), label.Text);
        Scorecard.BeginDelivery(1, 1, "Ann", "Bob", "Cy");
        Scorecard.BookRuns(4);
        GameData.SetTotalScore(4);
        Scorecard.Settle(noBall: false);
        // One ball for four was booked and settled, so a single frame must turn the line from 0
        // runs off 0 balls to 4 off 1.
        host.Frame();
        Assert.Equal(ScorecardText.RunRate(4, 1), label.Text);

        // The score stays the same here, so the line has to notice the changed label itself and
        // not only a changed score.
        label.Text = "something else";
        host.Frame();
        Assert.Equal(ScorecardText.RunRate(4, 1), label.Text);
    }

    [Fact]
    public void A_frame_where_nothing_changed_builds_nothing()
    {
        var line = label.Owner.GetComponent<StateOfPlayLine>()!;
        // Update is called directly so that allocations by the rest of the frame stay out of the
        // count. The constructor's two frames have already built the text.
        long before = GC.GetAllocatedBytesForCurrentThread();
        line.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
