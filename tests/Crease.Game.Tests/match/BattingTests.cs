/*
 * Checks batting from the input to the contact: swipes and keys choose a shot, the shot and
 * difficulty give a hit value, and the contact moment decides whether the ball was hit. Most tests
 * use a bare MatchRig with a batsman from AddBatsman, while the help page over the first ball runs
 * in the full game scene. Input counts only while the player bats (isBowling false) and the window
 * is open (stopSwipeTimingNeedle false). Input is queued on the host and takes effect as frames
 * run.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Input;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.match;

public class BattingTests
{
    /// <summary>
    /// Builds a batsman without model or clips. The animator gets one trigger for each shot, and
    /// the figure sits under a holder object. Both the controller and the figure are set on the
    /// game manager, so its own code finds them.
    /// </summary>
    static BatsmanController AddBatsman(MatchRig rig)
    {
        var controller = new AnimatorController("Batsman").AddInt("Random");
        foreach (var shot in Shots.All) controller.AddTrigger(shot);
        var figure = new SceneObject("Batsman", new SceneObject("BatsmanHolder"));
        figure.AddComponent(new Animator { Controller = controller });
        var batsman = figure.AddComponent(new BatsmanController());
        rig.Gm.batsmanController = batsman;
        rig.Gm.batsMan = figure;
        return batsman;
    }

    /// <summary>
    /// Positive dy is up the screen. Straight swipes cover four shots and the left diagonals two
    /// more; down-right gives Sweep, the same as straight down.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, "Pull")]
    [InlineData(0f, 200f, "UpperCut")]
    [InlineData(0f, -200f, "Sweep")]
    [InlineData(-200f, 0f, "Hook")]
    [InlineData(-150f, 150f, "SquererCut")]
    [InlineData(-150f, -150f, "LateCut")]
    [InlineData(150f, -150f, "Sweep")]
    public void A_swipe_in_the_open_window_plays_its_shot(float dx, float dy, string shot)
    {
        using var rig = new MatchRig();
        var batsman = AddBatsman(rig);
        rig.Gm.isBowling = false;
        rig.Gm.stopSwipeTimingNeedle = false;
        var from = new Vector2(640f, 360f);

        rig.Host.Input.Swipe(from, from + new Vector2(dx, dy));
        rig.Host.RunFrames(10);

        Assert.Equal(shot, batsman.currentShot);
    }

    [Theory]
    [InlineData(Key.Right, Key.None, "Pull")]
    [InlineData(Key.Up, Key.Left, "SquererCut")]
    [InlineData(Key.S, Key.A, "LateCut")]
    public void Keys_in_the_open_window_play_their_shot_on_release_and_not_while_it_is_closed(Key first, Key second, string shot)
    {
        using var rig = new MatchRig();
        var batsman = AddBatsman(rig);
        rig.Gm.isBowling = false;
        rig.Host.Input.Key(first, 3);
        // Six frames outlast the three-frame hold, so the release has also passed while the window
        // was closed.
        rig.Host.RunFrames(6);
        Assert.Equal("", batsman.currentShot);

        rig.Gm.stopSwipeTimingNeedle = false;
        rig.Host.Input.Keys(3, first, second);
        // After three frames the keys have not yet been seen released, so no shot is due. Waiting
        // for the release lets two keys pressed together count as one diagonal.
        rig.Host.RunFrames(3);
        Assert.Equal("", batsman.currentShot);
        rig.Host.RunFrames(6);
        Assert.Equal(shot, batsman.currentShot);
    }

    [Fact]
    public void A_swipe_is_not_read_while_the_window_is_closed_or_the_player_bowls()
    {
        using var rig = new MatchRig();
        var batsman = AddBatsman(rig);
        rig.Gm.isBowling = false;
        rig.Host.Input.Swipe(new Vector2(600, 300), new Vector2(800, 300));
        rig.Host.RunFrames(10);
        Assert.Equal("", batsman.currentShot);

        // Now the window is open but the player bowls. Each half of the test blocks the swipe by
        // one condition only, so both are proved separately.
        rig.Gm.stopSwipeTimingNeedle = false;
        rig.Gm.isBowling = true;
        rig.Host.Input.Swipe(new Vector2(600, 300), new Vector2(800, 300));
        rig.Host.RunFrames(10);
        Assert.Equal("", batsman.currentShot);
    }

    [Fact]
    public void The_first_swipe_closes_the_help_page_and_restarts_time()
    {
        using var rig = new MatchRig();
        var batsman = AddBatsman(rig);
        rig.Gm.isBowling = false;
        rig.Gm.stopSwipeTimingNeedle = false;
        rig.Gm.swipeToHitPage = new SceneObject("SwipeHelp");
        // Opens the help page and stops time. Frames still run at time scale 0, which is how the
        // swipe below can be read.
        rig.Gm.TryAIBatting();
        Assert.True(rig.Gm.swipeToHitPage.ActiveSelf);
        Assert.Equal(0f, rig.Host.Engine.Time.timeScale);

        rig.Host.Input.Swipe(new Vector2(600, 300), new Vector2(600, 500));
        rig.Host.RunFrames(10);

        Assert.False(rig.Gm.swipeToHitPage.ActiveSelf);
        Assert.Equal(1f, rig.Host.Engine.Time.timeScale);
        Assert.True(GameData.IsSwipeHelpShown());
        // The swipe that closes the help is not used up by it: it also plays its shot.
        Assert.Equal("UpperCut", batsman.currentShot);
    }

    [Fact]
    public void The_swipe_help_over_the_first_ball_says_how_to_go_on_and_got_it_lets_the_ball_go()
    {
        // The shown mark is cleared before the scene loads; with the mark set the help would not
        // appear.
        using var rig = new GameSceneRig(tossBat: true, () => GameData.SetSwipeHelpShownTo(0));
        var page = rig.Gm.swipeToHitPage!;
        Assert.True(rig.Host.RunUntil(() => page.ActiveSelf, 20f), "the help never came");
        Assert.Equal(0f, rig.Host.Engine.Time.timeScale);
        var texts = page.GetComponentsInChildren<Crease.Runtime.UI.UiText>().Select(t => t.Text).ToList();
        Assert.Contains("THE BALL WAITS: SWIPE ANYWHERE NOW TO PLAY YOUR SHOT", texts);
        var ok = page.FindDeep("Ok")!;
        Assert.True(ok.ActiveInHierarchy);
        // Enter stands for the Ok button here and starts time again without playing a shot for the
        // player.
        rig.Host.Input.Key(Crease.Runtime.Input.Key.Enter);
        rig.Host.RunFrames(2);
        Assert.False(page.ActiveSelf);
        Assert.Equal(1f, rig.Host.Engine.Time.timeScale);
        Assert.True(GameData.IsSwipeHelpShown());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hit_values_stay_inside_the_tables_of_the_difficulty(int difficulty)
    {
        using var rig = new MatchRig();
        var batsman = AddBatsman(rig);
        GameData.SetCurrentDifficulty(difficulty);
        // A fixed seed for each difficulty makes a failing run repeatable.
        GameRandom.Seed(difficulty);
        foreach (var shot in Shots.All)
        {
            batsman.currentShot = shot;
            // Trying each draw from 1 to 100 collects all the reach and extra pairs this
            // difficulty can give.
            var reaches = Enumerable.Range(1, 100).Select(r => HitTable.Choose(r, difficulty)).Distinct().ToList();
            for (int i = 0; i < 600; i++)
            {
                var v = batsman.GetHitValue();
                // The pair behind a value is not known, so it is enough that one possible pair's
                // ranges hold it. The pattern only names the four bounds; the value's Y is
                // compared with the z range, since hit values lie on the ground plane.
                var fits = reaches.Where(t => HitTable.Ranges(shot, t.reach, t.extra) is var (x0, x1, z0, z1) &&
                                               v.X >= x0 && v.X <= x1 && v.Y >= z0 && v.Y <= z1).ToList();
                Assert.NotEmpty(fits);
            }
        }
        // The extra reach is rare, so it is looked for in the log over all the draws together.
        Assert.True(rig.LogSink.Contains(HitTable.ExtraReach.ToString()));
    }

    [Fact]
    public void A_shot_outside_the_six_falls_back_to_the_spare_hit_value()
    {
        using var rig = new MatchRig();
        var batsman = AddBatsman(rig);
        // An empty name matches none of the shots, so the spare value comes back unchanged.
        batsman.currentShot = "";
        batsman.tempHitValue = new Vector2(3, -4);
        Assert.Equal(new Vector2(3, -4), batsman.GetHitValue());
    }

    /// <summary>
    /// The height is 477 times one minus the ball's distance from the batsman over the 20 between
    /// the two, and not below 0. Halfway gives 238.5. At 12 the ball is 2 past the batsman, so 0.9
    /// * 477 = 429.3. At -20 the share would be negative and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 477f)]
    [InlineData(-10f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 238.5f)]
    [InlineData(12f, 429.3f)]
    public void The_computers_moment_follows_the_ball_between_the_stumps(float ballZ, float height)
    {
        var bowler = new Vector3(0, 0, -10f);
        var batsman = new Vector3(0, 0, 10f);
        Assert.Equal(height, GameManager.BallProgress(new Vector3(0, 0, ballZ), bowler, batsman), 1);
    }

    [Fact]
    public void The_contact_moment_hits_a_ball_inside_the_open_zone_and_misses_one_outside()
    {
        using var rig = new MatchRig();
        rig.InPlay(hit: false);
        var batsman = AddBatsman(rig);
        rig.Gm.ball!.battingTarget = new SceneObject("BattingTarget");
        batsman.triggers.Add(new SceneObject("Zone0"));
        batsman.triggers.Add(new SceneObject("Zone1"));
        batsman.currentShot = Shots.Pull;

        // Opening one zone shuts the others, so only the zone of the current moment can catch the
        // ball.
        batsman.LoadTrigger(1);
        Assert.False(batsman.triggers[0].ActiveSelf);
        Assert.True(batsman.triggers[1].ActiveSelf);
        // The ball has to enter the zone before OnHit, which only asks whether it is inside at the
        // moment of contact.
        batsman.OnTriggerEnterChild(rig.Ball);
        batsman.OnHit();
        Assert.True(rig.Gm.delivery.IsHit);
        Assert.True(rig.Gm.stopSwipeTimingNeedle);
        // Contact closes the swipe window and all the zones, so one swing cannot hit twice.
        Assert.All(batsman.triggers, t => Assert.False(t.ActiveSelf));

        // Clears the hit before the second half, or the check below would still see the first one.
        // This time no ball enters the zone, so OnHit must leave the delivery unhit, with nothing
        // carried over from the earlier entry.
        rig.Gm.delivery.Miss();
        batsman.LoadTrigger(0);
        batsman.OnHit();
        Assert.False(rig.Gm.delivery.IsHit);
        Assert.False(batsman.isEnter);
    }
}
