/*
 * Bowls balls in the real game scene and checks the instant replay against what happened there.
 * BowlAndTrace plays one ball and samples it after each frame; a test then starts the replay
 * through the director, by a call, by the R key or by a wicket, and runs frames until Current is
 * null again. While a replay is shown the match clock must stand still, and afterwards the next
 * ball must still be bowlable. The director is a static instance, so a test makes its GameSceneRig
 * before it reads it.
 */
using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.match;
using Crease.Game.match.replay;
using Crease.Game.state;
using Crease.Runtime.Input;
using Crease.Runtime.Mathematics;

namespace Crease.Game.Tests.match;

/// <summary>The instant replay in the real scene: it shows what was recorded, the match waits for it and goes on as it was.</summary>
public class ReplayTests
{
    static ReplayDirector Director => ReplayDirector.instance!;

    /// <summary>Whatever the ball does it is not out: the scene stays for the replay.</summary>
    static void NoWickets() => MatchRules.WicketsCanFall = false;

    /// <summary>Bowls one ball and keeps the ball's position after every frame until the bowler has it back.</summary>
    static List<(float time, Vector3 at, Quaternion swing)> BowlAndTrace(GameSceneRig rig, float seconds = 2.5f)
    {
        // Sampling starts one frame after Bowl returns, so the trace has a first time before which
        // nothing can be compared. It stops early if the scene is left.
        rig.Bowl(0.6f);
        var trace = new List<(float, Vector3, Quaternion)>();
        float until = rig.Now + seconds;
        while (rig.Now < until && !rig.Left)
        {
            rig.Host.Frame();
            trace.Add((rig.Now, rig.Gm.ball!.Owner.Position, BattingElbow(rig).LocalRotation));
        }
        rig.ReturnBall();
        // This frame, with the ball back, is not traced: the trace ends with the play itself.
        rig.Host.Frame();
        return trace;
    }

    /// <summary>The striker's right elbow: it swings the bat.</summary>
    static Crease.Runtime.Scenes.SceneObject BattingElbow(GameSceneRig rig) => rig.Gm.batsMan!.Find(Bones.ElbowR)!;

    static (Vector3 at, Quaternion swing) TraceAt(List<(float time, Vector3 at, Quaternion swing)> trace, float time)
    {
        // Finds the first sample at or after the time and blends it with the one before, so the
        // samples must be in time order. Between samples at 1.00 and 1.02 s, a time of 1.005 gives
        // k = 0.25. A time past the end gets the last sample; one before the start would be
        // extrapolated, so the caller keeps inside the trace.
        for (int i = 1; i < trace.Count; i++)
            if (trace[i].time >= time)
            {
                var (t0, p0, q0) = trace[i - 1];
                var (t1, p1, q1) = trace[i];
                // Two samples with the same time would divide by zero; the earlier one is taken
                // then.
                float k = t1 > t0 ? (time - t0) / (t1 - t0) : 0f;
                return (Vector3.Lerp(p0, p1, k), Quaternion.Slerp(q0, q1, k));
            }
        return (trace[^1].at, trace[^1].swing);
    }

    [Fact]
    public void A_replayed_ball_is_where_it_was_recorded_frame_by_frame()
    {
        using var rig = new GameSceneRig(tossBat: false, NoWickets);
        var trace = BowlAndTrace(rig);
        Assert.True(Director.HasReplay);
        Assert.True(Director.Play());
        rig.Host.Frame();
        var replay = Director.Current!;
        int compared = 0;
        // Compared with the replay taken at the start, so the loop ends as soon as that one is
        // over.
        while (Director.Current == replay)
        {
            // Clock and ball position are read with no frame between them, so they describe the
            // same moment of the replay.
            float clock = replay.Clock;
            var shown = rig.Gm.ball!.Owner.Position;
            // The replay may show moments the trace does not cover; those are passed over, not
            // failed.
            if (clock >= trace[0].time && clock <= trace[^1].time)
            {
                var (recorded, swing) = TraceAt(trace, clock);
                Assert.True(Vector3.Distance(recorded, shown) < 1e-3f, $"at {clock:0.000} s the replay shows {shown}, the ball was at {recorded}");
                float off = MathX.Angle(swing, BattingElbow(rig).LocalRotation);
                Assert.True(off < 0.5f, $"at {clock:0.000} s the batsman's elbow is {off:0.0} degrees off its recorded pose");
                compared++;
            }
            rig.Host.Frame();
        }
        // Without this count the test would pass even if no moment of the replay fell inside the
        // trace.
        Assert.True(compared > 30, $"only {compared} frames of the replay were compared");
        Assert.False(replay.Skipped);
    }

    [Fact]
    public void The_match_waits_for_a_replay_and_goes_on_exactly_where_it_stood()
    {
        using var rig = new GameSceneRig(tossBat: false, NoWickets);
        BowlAndTrace(rig, 1.5f);
        var bowler = rig.Gm.bowlerAnim!;
        // Taken before the replay starts and compared exactly, without tolerance, once it has
        // ended: even one frame of match time would change the first value.
        var before = (rig.Now, bowler.Position, bowler.Rotation, rig.Gm.forceBar_Fill!.FillAmount, GameData.GetCurrentBall());
        Assert.True(Director.Play());
        rig.Host.RunFrames(90);
        Assert.NotNull(Director.Current);
        Assert.Equal(before.Item1, rig.Now);
        Assert.True(rig.Host.RunUntil(() => Director.Current == null, 1f, maxFrames: 2000));
        Assert.Equal(before, (rig.Now, bowler.Position, bowler.Rotation, rig.Gm.forceBar_Fill!.FillAmount, GameData.GetCurrentBall()));
        // Fails only when both hold: a run-up under way with a replay still on offer.
        Assert.False(Director.HasReplay && rig.Gm.delivery.Phase == DeliveryPhase.RunUp);
        rig.Bowl(0.6f);
    }

    /// <summary>
    /// Each text picks a case of the switch in the test below. Escape is the default case, so a new
    /// text without its own case would press Escape.
    /// </summary>
    public static TheoryData<string> SkipInputs => new() { "tap", "Enter", "Escape" };

    [Theory]
    [MemberData(nameof(SkipInputs))]
    public void A_tap_Enter_or_Escape_skips_a_replay_and_reaches_nothing_else(string input)
    {
        using var rig = new GameSceneRig(tossBat: false, NoWickets);
        BowlAndTrace(rig, 1.5f);
        Assert.True(Director.Play());
        rig.Host.RunFrames(30);
        // Kept because Current is null after the skip, while Skipped has to be read from the
        // replay itself.
        var replay = Director.Current!;
        Assert.Equal("TAP, ENTER OR ESC TO SKIP", Director.skipHint!.Text);
        switch (input)
        {
            case "tap": rig.Host.Input.Tap(new Vector2(640f, 300f)); break;
            case "Enter": rig.Host.Input.Key(Key.Enter); break;
            default: rig.Host.Input.Key(Key.Escape); break;
        }
        rig.Host.RunFrames(3);
        Assert.Null(Director.Current);
        Assert.True(replay.Skipped);
        // The bar was not stopped by the tap, nor the match paused by Escape.
        Assert.Equal(DeliveryPhase.WaitingToBowl, rig.Gm.delivery.Phase);
        Assert.False(rig.Gm.pausePage!.ActiveSelf);
        rig.Bowl(0.6f);
    }

    [Fact]
    public void The_R_key_replays_the_last_ball_and_the_button_is_offered_until_the_next_run_up()
    {
        using var rig = new GameSceneRig(tossBat: false, NoWickets);
        // No ball has been bowled yet, so there is nothing to offer.
        Assert.False(Director.replayButton!.ActiveSelf);
        BowlAndTrace(rig, 1.5f);
        Assert.True(Director.replayButton!.ActiveSelf);
        rig.Host.Input.Key(Key.R);
        rig.Host.RunFrames(3);
        Assert.NotNull(Director.Current);
        Assert.True(rig.Host.RunUntil(() => Director.Current == null, 1f, maxFrames: 2000));
        rig.Bowl(0.6f);
        Assert.False(Director.replayButton!.ActiveSelf);
    }

    /// <summary>Asks for the replay in the frame a release of the pointer stops the bar: the next run-up begins as the replay is asked for.</summary>
    sealed class AskOnTheRelease : Crease.Runtime.Scenes.Behaviour
    {
        public override void Update()
        {
            if (GameInput.PointerUp) ReplayDirector.instance!.Play();
        }
    }

    [Fact]
    public void A_replay_asked_for_as_the_next_run_up_begins_shows_the_last_ball()
    {
        using var rig = new GameSceneRig(tossBat: false, NoWickets);
        BowlAndTrace(rig, 1.5f);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar && rig.Gm.forceBar_Fill!.FillAmount > 0.5f, 10f));
        new Crease.Runtime.Scenes.SceneObject("Asker").AddComponent(new AskOnTheRelease());
        rig.Host.Input.Press(new Vector2(640f, 300f), 1);
        Assert.True(rig.Host.RunUntil(() => Director.Current != null, 1f, maxFrames: 10));
        // The release did both things in one go: it started the next delivery and the replay was
        // asked for, so the match now waits inside its run-up.
        Assert.Equal(DeliveryPhase.RunUp, rig.Gm.delivery.Phase);
        // The ball shown moves as the last ball did, down the pitch.
        var shown = new List<Vector3>();
        // The cap keeps a replay that never ends from hanging the test.
        while (Director.Current != null && shown.Count < 2000)
        {
            shown.Add(rig.Gm.ball!.Owner.Position);
            rig.Host.Frame();
        }
        // A ball carried in the new run-up would not cover this length; a spread of more than 10
        // along Z means a bowled ball was shown.
        Assert.True(shown.Max(p => p.Z) - shown.Min(p => p.Z) > 10f, "the replay shows the last ball's flight");
        rig.Host.RunFrames(2);
        // The traced ball was the first throw, so a count of 2 means the run-up held back by the
        // replay reached its own release.
        Assert.True(rig.Host.RunUntil(() => rig.Gm.throwCount == 2, 10f), "the run-up goes on after the replay");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wicket_is_replayed_by_itself_before_the_match_leaves_unless_the_setting_is_off(bool autoReplays)
    {
        using var rig = new GameSceneRig(tossBat: false, () => GameData.SetAutoReplays(autoReplays));
        rig.Bowl(0.6f);
        // Lets some of the delivery be played before the wicket, which is then given by a direct
        // call instead of waiting for the ball to reach the stumps.
        rig.Host.RunFrames(20);
        rig.Gm.OnWicketOut();
        bool replayed = false;
        string said = "";
        // The condition also observes: it notes in passing whether a replay was seen and the last
        // verdict that was not empty, because by the time it returns true the scene has been left
        // and the director can no longer be asked.
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (ReplayDirector.instance is { Current: not null } d)
            {
                replayed = true;
                if (d.verdictText!.Text != "") said = d.verdictText.Text;
            }
            return rig.Left;
        }, 15f));
        Assert.Equal(autoReplays, replayed);
        Assert.Equal(autoReplays ? "HITTING THE STUMPS" : "", said);
        Assert.Equal(autoReplays ? 1 : 0, ReplayDirector.ShownByThemselves);
    }
}
