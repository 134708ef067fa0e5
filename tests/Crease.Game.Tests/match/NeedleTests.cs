using Crease.Game.content.figures;
using Crease.Game.match;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.match;

/// <summary>The batting needle tells the truth: it climbs without a jump, in view long enough, and its band's middle is the moment to swipe.</summary>
public class NeedleTests
{
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.47f)]
    [InlineData(0.6f)]
    [InlineData(1.1f)]
    public void The_needle_climbs_from_the_stride_without_a_jump_and_stands_at_the_band_middle_at_the_ideal_moment(float leadAfterRelease)
    {
        float stride = ActionTimings.BowlRelease - ActionTimings.BowlGather;
        var needle = new NeedleCourse(stride);
        float start = 10f, release = start + stride, ideal = release + leadAfterRelease;
        needle.BeginStride(start);
        float last = needle.HeightAt(start), firstMove = float.NaN;
        for (float t = start + Frame; t < ideal + 1f; t += Frame)
        {
            if (MathF.Abs(t - release) < Frame / 2f) needle.Release(t, ideal);
            float h = needle.HeightAt(t);
            Assert.True(h - last <= GameManager.NeedleTop / 20f, $"the needle moved {h - last:0.0} in a frame at {t - start:0.00} s");
            Assert.True(h >= last, "the needle went down");
            if (h > 0f && float.IsNaN(firstMove)) firstMove = t;
            last = h;
        }
        Assert.Equal(NeedleCourse.BandMiddle, needle.HeightAt(ideal), 1);
        Assert.True(ideal - firstMove >= 0.45f, $"only {ideal - firstMove:0.00} s of climb before the moment");
        Assert.Equal(GameManager.NeedleTop, needle.HeightAt(ideal + 2f));
    }

    /// <summary>Swipes at one spot of the drawn needle, on ball after ball, and reads the timing word each time.</summary>
    static List<(string word, int ms)> WordsAtNeedleSpot(float belowMiddle, int balls) => WordsAtNeedleSpot(belowMiddle, balls, new List<float>());

    /// <param name="contactOffMiddle">Gets, for each swing, how many seconds from the zone's middle the ball really was at the contact (positive: short of it).</param>
    static List<(string word, int ms)> WordsAtNeedleSpot(float belowMiddle, int balls, List<float> contactOffMiddle)
    {
        using var rig = new GameSceneRig(tossBat: true);
        var words = new List<(string, int)>();
        while (words.Count < balls && !rig.Left)
        {
            rig.AwaitComputerDelivery();
            if (rig.Left) break;
            var gm = rig.Gm;
            float spot = NeedleCourse.BandMiddle - belowMiddle;
            // The key goes down in the next frame and is let go in the one after: press two frames before the needle gets there.
            Assert.True(rig.Host.RunUntil(() => rig.Left || gm.needleSwipeTimer!.AnchoredPosition.Y + gm.needle.Rate * Frame * 2.5f >= spot, 3f));
            if (rig.Left) break;
            rig.Host.Input.Key(Key.D);
            var label = gm.batsmanController!.timingText!;
            label.Text = "";
            float pace = 0f;
            rig.Host.RunUntil(() =>
            {
                if (label.Text == "") pace = gm.ballRigid!.Velocity.Z;
                return rig.Left || label.Text != "";
            }, 2f);
            if (label.Text != "")
            {
                // The zone opened as the ball reached its middle's near side: the sweet contact is half the opening later.
                float middle = gm.batsmanController.triggers[0].Position.Z;
                float ballZ = gm.ball!.Owner.Position.Z;
                contactOffMiddle.Add((middle - ballZ) / pace + ShotTimings.ZoneOpenBeforeContact / 2f);
                var parts = label.Text.Split(' ');
                words.Add((parts[0], int.Parse(parts[1])));
            }
            rig.Host.RunUntil(() => rig.Left || gm.startForceBar, 40f);
        }
        rig.ExpectFallbacks = true;
        return words;
    }

    [Fact]
    public void A_swipe_at_the_band_middle_is_perfect_on_every_ball()
    {
        var offMiddle = new List<float>();
        var words = WordsAtNeedleSpot(0f, 5, offMiddle);
        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.Equal("PERFECT", w.word));
        // And the word is true: the bat met the ball where its zone is sweetest, within a frame or so.
        Assert.True(offMiddle.All(off => MathF.Abs(off) <= 0.025f), string.Join(", ", offMiddle));
    }

    [Fact]
    public void The_same_needle_spot_gets_the_same_word_within_25_ms()
    {
        // Below the band's middle is before the moment: early by about as much on every ball, whatever its pace.
        var words = WordsAtNeedleSpot(30f, 5);
        Assert.True(words.Count >= 3);
        Assert.All(words, w => Assert.NotEqual("LATE", w.word));
        Assert.True(words.Max(w => w.ms) - words.Min(w => w.ms) <= 50, string.Join(", ", words));
    }
}
