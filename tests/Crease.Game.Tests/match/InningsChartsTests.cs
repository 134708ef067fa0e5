/*
 * Tests the innings charts from the bottom up: the geometry of a shot, the stepping of the
 * selectors, the shapes of the pitch marks, and then the whole page. The page test writes two
 * deliveries to the Scorecard by hand, opens the charts from the pause page by taps, and compares
 * the totals shown for each choice of batsman and bowler. Angles are in degrees from the line down
 * the pitch, negative to the off side and positive to leg.
 */
using System.Numerics;
using Crease.Game.content.charts;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.scenes.game;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.match;

/// <summary>The wagon wheel and the pitch map: their geometry, their marks, and the page through the real UI.</summary>
public class InningsChartsTests
{
    [Theory]
    [InlineData(0f, -30f, 0f)]      // straight back past the bowler
    [InlineData(30f, 8.84f, 90f)]   // square on the bowler's right: the leg side of a right-hander
    [InlineData(-30f, 8.84f, -90f)] // point
    [InlineData(0f, 40f, 180f)]     // behind the keeper
    [InlineData(20f, -11.16f, 45f)]
    public void A_shot_is_measured_from_the_crease_off_the_line_down_the_pitch(float x, float z, float angle) =>
        Assert.Equal(angle, ShotGeometry.Shot(new Vector3(x, 0f, z), boundary: false, PitchGeometry.BoundaryRadius).angleDeg, 2);

    [Theory]
    [InlineData(0f, -100f)]
    [InlineData(80f, 8.84f)]
    [InlineData(-50f, 50f)]
    public void A_boundary_runs_to_the_rope_on_its_line(float x, float z)
    {
        var (angle, distance) = ShotGeometry.Shot(new Vector3(x, 0f, z), boundary: true, PitchGeometry.BoundaryRadius);
        float a = angle * MathF.PI / 180f;
        // Walks the returned distance back from the crease to find the end point. The rope is a
        // circle round the origin and the crease is off its centre, so the distance changes with
        // the angle: straight down the pitch it is the radius plus 8.84.
        var rope = ShotGeometry.Crease + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * distance;
        Assert.Equal(PitchGeometry.BoundaryRadius, rope.Length(), 2);
    }

    [Theory]
    [InlineData(-1, 1, 3, 0)]
    [InlineData(2, 1, 3, -1)]
    [InlineData(-1, -1, 3, 2)]
    [InlineData(0, -1, 3, -1)]
    [InlineData(-1, 1, 0, -1)]
    public void The_selectors_step_round_all_and_each_in_turn(int at, int step, int count, int next) =>
        Assert.Equal(next, InningsChartsPage.Step(at, step, count));

    [Fact]
    public void Every_outcome_has_a_mark_of_its_own_shape_not_only_its_own_colour()
    {
        var outcomes = Enum.GetValues<PitchOutcome>();
        var masks = outcomes.Select(o =>
        {
            var t = PitchMarkShape.Legend(o).Texture;
            // Only opacity goes into the mask, so two marks that differ in colour alone come out
            // the same and fail below.
            return Enumerable.Range(0, t.Width * t.Height).Select(i => t.GetPixel(i % t.Width, i / t.Width).A > 0.5f).ToArray();
        }).ToList();
        for (int i = 0; i < masks.Count; i++)
            for (int j = i + 1; j < masks.Count; j++)
            {
                int differ = masks[i].Zip(masks[j]).Count(p => p.First != p.Second);
                Assert.True(differ > 40, $"{outcomes[i]} and {outcomes[j]} differ in only {differ} pixels of shape");
            }
    }

    [Fact]
    public void The_charts_page_shows_one_batsman_or_all_and_one_bowler_or_all()
    {
        using var rig = new GameSceneRig(tossBat: true);
        string first = GameData.GetFirstStricker(), second = GameData.GetSecondStricker(), bowler = GameData.GetCurrentBowler();
        // Two deliveries of the card: a four by the striker through the off side, then two to leg by the other.
        Scorecard.NotePitch(0.2f, 4f);
        Scorecard.BookRuns(4);
        Scorecard.NoteShot(-60f, 68f);
        Scorecard.Settle(noBall: false);
        // The names are swapped so that the other batsman faces. With 4 runs to one and 2 to the
        // other, each choice on the page gives totals that cannot be mistaken.
        Scorecard.BeginDelivery(1, 2, second, first, bowler);
        Scorecard.NotePitch(-0.5f, 6f);
        Scorecard.BookRuns(2);
        Scorecard.NoteShot(70f, 45f);
        Scorecard.Settle(noBall: false);

        rig.Host.Input.Key(Key.Escape);
        rig.Host.RunFrames(2);
        var pause = rig.Gm.pausePage!;
        var card = pause.GetComponentInChildren<ScorecardPage>()!;
        card.Open();
        var charts = card.charts!;
        Tap(rig, card.Owner.FindDeep("Charts")!);
        Assert.True(charts.IsOpen);
        // The shot at -60 degrees counts as off side and the one at 70 as leg, so nothing falls to
        // the straight sector.
        Assert.Equal(("4", "0", "2"), (charts.offRuns!.Text, charts.straightRuns!.Text, charts.legRuns!.Text));
        Assert.Equal(new[] { "0", "1", "1", "0", "0" }, charts.outcomeCounts.Select(t => t.Text));

        Tap(rig, charts.Owner.FindDeep("BatsmanNext")!);
        Assert.Equal(first, charts.ShownBatsman);
        Assert.Equal(("4", "0"), (charts.offRuns.Text, charts.legRuns.Text));
        // The selector goes from all to the first batsman and then to the second, whose two runs
        // were on the leg side.
        Tap(rig, charts.Owner.FindDeep("BatsmanNext")!);
        Assert.Equal(("0", "2"), (charts.offRuns.Text, charts.legRuns.Text));
        // Going back from all wraps to the last entry, which is the single bowler on the card.
        Tap(rig, charts.Owner.FindDeep("BowlerPrevious")!);
        Assert.Equal(bowler, charts.ShownBowler);
        Assert.True(charts.wheel!.Sprite!.Texture.Pixels.Any(b => b != 0), "the wagon wheel is painted");

        // Back goes to the scorecard first, then to the pause page.
        rig.Host.Input.Key(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(charts.IsOpen);
        Assert.True(card.IsOpen);
    }

    static void Tap(GameSceneRig rig, Crease.Runtime.Scenes.SceneObject button)
    {
        // Taps the centre of the button's rectangle, so the press goes through the real UI and not
        // through a direct call; the frames after it let the page react.
        rig.Host.Input.Tap(button.GetComponent<UiRect>()!.CanvasRect.Center);
        rig.Host.RunFrames(3);
    }
}
