/*
 * Plays the bowling side of the real scene through simulated keys and pad buttons. Each test opens
 * a GameSceneRig with tossBat false, so that the player bowls, and waits for the force bar to run.
 * It then queues input for a number of frames and runs the host a little longer, so that the
 * release is seen too. The device name only picks the input branch; the assertions on the game
 * manager are shared.
 */
using System.Numerics;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.match;

/// <summary>The match from the keyboard and the gamepad: pause, the bar's stop, the target steered, the pause page's keys.</summary>
public class DevicePlayTests
{
    static void Run(GameSceneRig rig, int frames) => rig.Host.RunFrames(frames);

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    public void Pause_opens_and_closes_the_pause_page_and_the_bowl_key_there_does_not_bowl(string device)
    {
        using var rig = new GameSceneRig(tossBat: false);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar, 10f));
        void Pause()
        {
            if (device == "key") rig.Host.Input.Key(Key.P); else rig.Host.Input.PlugPad("pad").Pad(PadButton.Start);
            Run(rig, 4);
        }
        Pause();
        Assert.True(rig.Gm.Paused);
        Assert.Equal(0f, rig.Host.Engine.Time.timeScale);
        // The bar's key or button on the pause page bowls nothing: with the pad it presses the focused RESUME.
        if (device == "key") rig.Host.Input.Key(Key.Space, 3); else rig.Host.Input.Pad(3, PadButton.FaceDown);
        Run(rig, 6);
        Assert.False(rig.Gm.startThrow);
        // The two devices part here: the pad's button has already resumed the match, while Space
        // leaves the page open and a second P must close it.
        if (device == "key")
        {
            Assert.True(rig.Gm.Paused);
            Pause();
        }
        Assert.False(rig.Gm.Paused);
        Assert.Equal(1f, rig.Host.Engine.Time.timeScale);
        Assert.True(rig.Gm.startForceBar, "the bar still waits for the player's stop");
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    public void Holding_and_letting_go_of_the_bowl_key_or_button_stops_the_bar_and_the_target_is_steered(string device)
    {
        using var rig = new GameSceneRig(tossBat: false);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar && rig.Gm.forceBar_Fill!.FillAmount is > 0.3f and < 0.6f, 10f));
        // Held for five frames: the check after three finds the button still down, and the one
        // after nine comes past the release.
        if (device == "key") rig.Host.Input.Key(Key.Space, 5); else rig.Host.Input.PlugPad("pad").Pad(5, PadButton.FaceDown);
        Run(rig, 3);
        Assert.False(rig.Gm.startThrow, "held, the bar runs on");
        Run(rig, 6);
        Assert.True(rig.Gm.startThrow, "let go, the bar stops and the bowler runs in");

        var target = rig.Gm.ballingTarget!;
        var before = target.Owner.LocalPosition;
        // Twenty frames of steering are followed by two spare ones. The keys and the stick both
        // ask for left and up together, so one run checks both axes.
        if (device == "key") rig.Host.Input.Keys(20, Key.Left, Key.Up); else rig.Host.Input.Stick(new Vector2(-1f, 1f), 20);
        Run(rig, 22);
        var after = target.Owner.LocalPosition;
        Assert.True(after.X < before.X - 0.5f, $"left moves the target to the left: {before} -> {after}");
        Assert.True(after.Z > before.Z + 0.5f, $"up moves it down the pitch: {before} -> {after}");
    }
}
