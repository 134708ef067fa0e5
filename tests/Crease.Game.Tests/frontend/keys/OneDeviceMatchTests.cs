/*
 * Lets AutoplayRunner play complete matches and a tournament with only a keyboard or only a
 * gamepad, then judges the report it returns. In the single match a callback also watches the
 * input during the run and notes which devices were pressed, so the test can show that the pointer
 * and the other device stayed untouched.
 */
using Crease.Game.autoplay;
using Crease.Game.frontend;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.frontend.keys;

/// <summary>A whole quick match, title page to result and back to the menu, played from one device alone.</summary>
public class OneDeviceMatchTests
{
    [Theory]
    [InlineData(InputDevice.Keyboard, "bat", 3)]
    [InlineData(InputDevice.Keyboard, "bowl", 5)]
    [InlineData(InputDevice.Gamepad, "bat", 3)]
    [InlineData(InputDevice.Gamepad, "bowl", 8)]
    public void A_quick_match_is_played_title_to_result_with_the_one_device(InputDevice device, string toss, int seed)
    {
        var used = new HashSet<InputDevice>();
        bool pointerPressed = false, keyPressed = false, padPressed = false, setupByDevice = false;
        // The callback runs repeatedly during play, and |= keeps a press once seen, since a key or
        // button counts as down only briefly. Two overs are 12 legal balls, the length of a full
        // innings checked below; the second innings may end earlier.
        var report = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = toss, Seed = seed, Device = device, MaxGameSeconds = 1500 }, () =>
        {
            var input = GameSession.Current.Engine.Input;
            pointerPressed |= input.PointerHeld;
            keyPressed |= input.FirstKeyDown != Key.None;
            padPressed |= input.GetPadDown(PadButton.FaceDown) || input.GetPadDown(PadButton.RightShoulder);
            used.Add(input.LastDevice);
            setupByDevice |= GameSession.Current.Engine.Scenes.ActiveSceneName == "GameStart" && OtherPages.action == PageActions.VS;
        });

        Assert.True(report.Completed, "The match should reach the menu after its result:\n" + ScorecardPrinter.Print(report));
        Assert.True(setupByDevice);
        Assert.False(pointerPressed, "the pointer was never to be pressed");
        // Checked both ways: the chosen device must have been pressed and the other must not.
        Assert.Equal(device == InputDevice.Keyboard, keyPressed);
        Assert.Equal(device == InputDevice.Gamepad, padPressed);
        Assert.Contains(device, used);
        Assert.NotEqual("", report.TossCall);
        // Both innings were played to their end: one batted with the device's shots, one bowled with its bar stops.
        Assert.All(report.Innings, inn => Assert.True(inn.LegalBalls == 12 || inn.Wickets == 10 || report.Innings[1] == inn, ScorecardPrinter.Print(report)));
        // Single also fails if the player's team batted in no innings or in both.
        var yours = report.Innings.Single(i => i.BattingTeam == report.Team);
        Assert.True(yours.Deliveries.ContactRate > 0, "the device's shots should meet some balls:\n" + ScorecardPrinter.Print(report));
        Assert.All(report.Innings, inn => Assert.Equal(0, inn.Fallbacks));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void A_whole_tournament_is_played_with_the_one_device_through_its_fixture_lists_and_the_cup(InputDevice device)
    {
        // The fixed seed is there to make the run repeatable for both devices.
        var report = AutoplayRunner.RunTournament(new AutoplayOptions { Overs = 2, Seed = 4, Device = device });
        Assert.True(report.Completed, "the tournament should end on the cup's page and go back to the menu");
        Assert.Equal(3, report.Matches.Count);
        Assert.All(report.Matches, m => Assert.True(m.Completed));
        Assert.NotEqual("", report.Champion);
    }
}
