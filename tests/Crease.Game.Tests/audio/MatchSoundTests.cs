/*
 * Starts a match in a GameSceneRig and reads the sources of the live MusicController, once after
 * calling the manager's hit and wicket handlers directly and once in a chase.
 */
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Game.Tests.match;

namespace Crease.Game.Tests.audio;

public class MatchSoundTests
{
    [Fact]
    public void The_match_makes_the_sound_controller_when_it_starts_alone_and_plays_the_bat_the_stumps_and_the_crowd()
    {
        // The hit and the stumps are called straight, with no ball in play, so the delivery refuses them.
        using var rig = new GameSceneRig(tossBat: true) { ExpectFallbacks = true };
        var sound = MusicController.Live!;
        // Music must be silent before the first call, so the sounds checked below come from the
        // match.
        Assert.False(sound.music!.IsPlaying);

        rig.Gm.OnBatsManHitBall(new Vector2(0f, 0.5f));
        Assert.True(sound.ballHit!.IsPlaying);

        rig.Gm.OnWicketOut();
        Assert.True(sound.wicketHit!.IsPlaying);
        Assert.True(sound.cheer!.IsPlaying);
    }

    [Fact]
    public void In_the_chase_the_crowd_grows_louder_as_the_target_comes_near()
    {
        using var rig = new GameSceneRig(tossBat: true, arrange: () =>
        {
            // Order matters: 100 is set before currentInning becomes 2 and 80 after it, so the
            // chase stands at 80 with 100 on the board.
            GameData.SetTotalScore(100);
            GameData.currentInning = 2;
            GameData.SetTotalScore(80);
        });
        var sound = MusicController.Live!;
        // Gives the crowd's volume half a second to settle before it is compared.
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(0.23f, sound.crowdSource!.Volume, 3);
    }
}
