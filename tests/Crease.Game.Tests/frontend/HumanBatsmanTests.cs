using System.Numerics;
using Crease.Game.autoplay;
using Crease.Game.match;
using Crease.Game.scenes.game;

namespace Crease.Game.Tests.frontend;

/// <summary>The scripted player who sees only the screen: he times by the drawn needle and reads the ball from the ring and its drawn track.</summary>
public class HumanBatsmanTests
{
    const float Frame = 1f / 60f;

    /// <summary>A screen made by hand: a needle climbing at a steady rate and a ring, nothing else to see.</summary>
    sealed class PaintedView : IBattingView
    {
        public float? Needle { get; set; }
        public float BandMiddle { get; set; } = NeedleCourse.BandMiddle;
        public Vector3? Ring { get; set; }
        public Vector3? Batsman { get; set; } = PitchGeometry.BatsmanGuard;
        public Vector3? Ball { get; set; }
    }

    /// <summary>Runs one delivery's climb on the painted needle; the time the swipe would be let go, and its shot.</summary>
    static (float releasedAt, string shot) Bat(HumanBatsman human, PaintedView view, float rate, int swipeFrames)
    {
        view.Needle = 0f;
        human.Step(view, 0f);
        for (int i = 1; i < 200; i++)
        {
            float now = i * Frame;
            view.Needle = MathF.Min(rate * now, GameManager.NeedleTop);
            if (human.Step(view, now) is string shot) return (now + swipeFrames * Frame, shot);
        }
        throw new Xunit.Sdk.XunitException("he never swiped");
    }

    [Theory]
    [InlineData(450f)]
    [InlineData(900f)]
    public void With_no_noise_his_swipe_is_let_go_within_half_a_frame_of_the_needle_crossing_the_band_middle(float rate)
    {
        var view = new PaintedView { Ring = PitchGeometry.BatsmanGuard - new Vector3(0f, 0f, 2f) };
        var human = new HumanBatsman(new Random(1), 0f, 1.0, swipeFrames: 5);
        var (releasedAt, _) = Bat(human, view, rate, 5);
        Assert.InRange(releasedAt - view.BandMiddle / rate, -Frame / 2f - 1e-4f, Frame / 2f + 1e-4f);
    }

    [Fact]
    public void He_follows_the_band_as_it_is_drawn()
    {
        // The same climb with the band drawn higher: he swipes as much later as the band is higher.
        var human = new HumanBatsman(new Random(1), 0f, 1.0, swipeFrames: 5);
        var (atDrawn, _) = Bat(human, new PaintedView { Ring = PitchGeometry.BatsmanGuard }, 600f, 5);
        var (atHigher, _) = Bat(human, new PaintedView { Ring = PitchGeometry.BatsmanGuard, BandMiddle = NeedleCourse.BandMiddle + 60f }, 600f, 5);
        Assert.InRange(atHigher - atDrawn, 0.1f - Frame, 0.1f + Frame);
    }

    [Fact]
    public void His_timing_error_has_the_spread_he_was_given()
    {
        var human = new HumanBatsman(new Random(7), 0.045f, 1.0, swipeFrames: 5);
        var errors = Enumerable.Range(0, 300).Select(_ => Bat(human, new PaintedView { Ring = PitchGeometry.BatsmanGuard }, 600f, 5).releasedAt - NeedleCourse.BandMiddle / 600f).ToList();
        double mean = errors.Average(), sd = Math.Sqrt(errors.Average(e => (e - mean) * (e - mean)));
        Assert.InRange(mean, -0.01, 0.01);
        Assert.InRange(sd, 0.035, 0.055);
    }

    /// <summary>The ring, from the batsman: across (off side -x) and how far in front of the bat it pitches.</summary>
    [Theory]
    [InlineData(0.1f, 0.5f, Shots.Sweep)]       // right up on the stumps
    [InlineData(-1.3f, 0.5f, Shots.LateCut)]    // right up outside off
    [InlineData(0.1f, 1.5f, Shots.Pull)]        // a little short, at the body
    [InlineData(-1.4f, 1.5f, Shots.SquererCut)] // a little short, wide of off
    [InlineData(0.1f, 3.5f, Shots.Hook)]        // short, at the body
    [InlineData(-1.4f, 3.5f, Shots.UpperCut)]   // short and wide
    public void He_reads_the_shot_from_the_ring(float across, float inFront, string shot)
    {
        var guard = PitchGeometry.BatsmanGuard;
        var view = new PaintedView { Ring = new Vector3(guard.X + across, 0f, guard.Z - ShotZone.Ahead - inFront) };
        var human = new HumanBatsman(new Random(1), 0f, 1.0, swipeFrames: 5);
        Assert.Equal(shot, Bat(human, view, 600f, 5).shot);
    }

    [Fact]
    public void The_human_average_player_plays_the_shot_he_reads_on_about_two_balls_in_three()
    {
        var view = new PaintedView { Ring = PitchGeometry.BatsmanGuard - new Vector3(0f, 0f, 1f) };
        var human = new HumanBatsman(new Random(3), 0f, 0.65, swipeFrames: 5);
        double share = Enumerable.Range(0, 400).Count(_ => Bat(human, view, 600f, 5).shot == Shots.Sweep) / 400.0;
        Assert.InRange(share, 0.58, 0.72);
    }

    /// <summary>
    /// The honesty check in the real match: the band is drawn higher than the needle's true
    /// middle. A player who reads the screen swipes late by as much; one who read the ball's
    /// flight, or the needle's plan, would still be on time.
    /// </summary>
    [Fact]
    public void In_the_match_he_times_by_the_drawn_band_not_by_the_ball()
    {
        Assert.All(TimingWords(bandRaisedBy: 0f), w => Assert.Equal("PERFECT", w));
        var raised = TimingWords(bandRaisedBy: 60f);
        Assert.NotEmpty(raised);
        Assert.All(raised, w => Assert.Equal("LATE", w));
    }

    static List<string> TimingWords(float bandRaisedBy)
    {
        using var rig = new match.GameSceneRig(tossBat: true);
        var band = rig.Gm.needleSwipeTimer!.Owner.Parent!.Find("StrikeZone")!.GetComponent<Crease.Runtime.UI.UiRect>()!;
        band.AnchoredPosition += new Vector2(0f, bandRaisedBy);
        var player = new ScriptedPlayer(rig.Host.Engine, rig.Host.Input, seed: 2, PlayerProfile.Human, timingNoiseSeconds: 0f);
        var words = new List<string>();
        var batsman = rig.Gm.batsmanController!;
        int seen = batsman.TimingWordsShown;
        for (int frame = 0; frame < 60 * 60 && words.Count < 4 && !rig.Left; frame++)
        {
            player.Step();
            rig.Host.Frame();
            if (batsman.TimingWordsShown == seen) continue;
            seen = batsman.TimingWordsShown;
            words.Add(batsman.LastTimingWord);
        }
        rig.ExpectFallbacks = true;
        return words;
    }
}
