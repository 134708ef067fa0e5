using System.Numerics;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.match;

/// <summary>
/// Taps on the match's own buttons, through the real UI: a press that began on a button is never
/// a bowling press, and it leaves no trace that blocks the presses after it.
/// </summary>
public class ButtonPressTests
{
    static readonly Vector2 Field = new(640f, 300f);

    static void Tap(GameSceneRig rig, SceneObject button)
    {
        rig.Host.Input.Tap(button.GetComponent<UiRect>()!.CanvasRect.Center);
        rig.Host.RunFrames(3);
    }

    static SceneObject GotIt(SceneObject card) => card.FindDeep("Ok")!;

    /// <summary>Waits for the bar, then presses and releases on the field: the player's stop.</summary>
    static void StopBarOnField(GameSceneRig rig)
    {
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar && rig.Gm.forceBar_Fill!.FillAmount is > 0.3f and < 0.6f, 10f));
        rig.Host.Input.Press(Field, 2);
        rig.Host.RunFrames(4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Got_it_on_the_first_bowling_card_does_not_bowl(bool byEnter)
    {
        using var rig = new GameSceneRig(tossBat: false, () => GameData.SetBowlerHelpShownTo(0));
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar, 10f));
        var card = rig.Gm.tapToStopHand!;
        Assert.True(card.ActiveSelf, "the first bowling card is shown");

        if (byEnter)
        {
            rig.Host.Input.Key(Key.Enter);
            rig.Host.RunFrames(3);
        }
        else Tap(rig, GotIt(card));

        Assert.False(card.ActiveSelf);
        Assert.True(rig.Gm.startForceBar, "the bar still waits for the player's stop");
        Assert.False(rig.Gm.startThrow);
        Assert.False(rig.Gm.delivery.IsNoBall);
    }

    [Fact]
    public void Pause_and_resume_while_waiting_to_bowl_do_not_bowl()
    {
        using var rig = new GameSceneRig(tossBat: false);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar, 10f));

        Tap(rig, rig.Gm.pauseBtn!);
        Assert.Equal(0f, rig.Host.Engine.Time.timeScale);
        Tap(rig, rig.Gm.pausePage!.FindDeep("Resume")!);

        Assert.Equal(1f, rig.Host.Engine.Time.timeScale);
        Assert.True(rig.Gm.startForceBar, "the bar still waits for the player's stop");
        Assert.False(rig.Gm.startThrow);
    }

    [Fact]
    public void Got_it_on_the_aiming_card_during_the_run_up_leaves_later_presses_working()
    {
        // The batsman stays in: a wicket off the first ball would end the scene before the second.
        using var rig = new GameSceneRig(tossBat: false, () => { GameData.SetBowlerHelpShownTo(0); MatchRules.WicketsCanFall = false; });
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar, 10f));
        Tap(rig, GotIt(rig.Gm.tapToStopHand!));
        StopBarOnField(rig);
        Assert.True(rig.Gm.startThrow, "a press on the field stops the bar");

        var aim = rig.Gm.moveTargetHand!;
        Assert.True(rig.Host.RunUntil(() => aim.ActiveSelf, 10f), "the aiming card is shown in the run-up");
        Tap(rig, GotIt(aim));
        Assert.False(aim.ActiveSelf);
        Assert.Equal(1f, rig.Host.Engine.Time.timeScale);

        // The ball is bowled and comes back; the next delivery's bar stops at the next press.
        int thrown = rig.Gm.throwCount;
        Assert.True(rig.Host.RunUntil(() => rig.Gm.throwCount > thrown, 10f), "the ball is bowled");
        Assert.True(rig.Host.RunUntil(() => rig.Left || rig.Gm.startForceBar, 40f), "the delivery came back");
        StopBarOnField(rig);
        Assert.True(rig.Gm.startThrow, "the second delivery's press stops the bar");
    }
}
