/*
 * Tests the sound controller on its own: its single lifetime across scenes, the menu music, the
 * crowd's volume fades and the one-shot effects. Each test starts a fresh SoundRig, whose
 * constructor resets static state and loads an empty scene. Fades advance only as the rig runs
 * frames, so the tests step the host until IsFading is false and then compare volumes.
 */
using Crease.Game.audio;
using Crease.Game.scenes;

namespace Crease.Game.Tests.audio;

public class MusicControllerTests
{
    [Fact]
    public void The_controller_is_registered_before_the_creating_call_returns_and_survives_scene_loads()
    {
        using var rig = new SoundRig();
        var made = Crease.Runtime.Scenes.NamedResources.Instantiate(MusicController.ResourceName);
        // Checked before any frame runs, so registration cannot wait for a later update.
        Assert.Same(made, MusicController.instance!.Owner);

        rig.Host.LoadScene(SoundRig.Empty);
        rig.Host.Frame();
        rig.Host.LoadScene(SoundRig.Empty);
        rig.Host.Frame();

        // Ensure must hand back the surviving object; a second controller would also show up in
        // the count below.
        Assert.Same(made, MusicController.Ensure()!.Owner);
        Assert.Equal(1, rig.ControllersAlive);
    }

    [Fact]
    public void Loading_the_menu_twice_leaves_one_controller_and_the_menu_music_playing()
    {
        using var rig = new SoundRig();
        rig.Host.LoadScene(MenuSceneBuilder.SceneName);
        rig.Host.Frame();
        var first = MusicController.instance;
        rig.Host.LoadScene(MenuSceneBuilder.SceneName);
        rig.Host.RunFrames(2);

        Assert.Equal(1, rig.ControllersAlive);
        // The count alone would pass if the second load replaced the controller, so the instance
        // is compared as well.
        Assert.Same(first, MusicController.instance);
        Assert.True(first!.music!.IsPlaying);
        Assert.Same(first.menu, first.music.Clip);
    }

    [Fact]
    public void A_destroyed_controller_reads_as_none_and_the_next_caller_makes_a_new_one()
    {
        using var rig = new SoundRig();
        var first = rig.Controller();
        Crease.Runtime.Scenes.Behaviour.Destroy(first.Owner);
        rig.Host.Frame();
        Assert.Null(MusicController.Live);
        var second = rig.Controller();
        // Together with the count of one, this shows that the old controller was replaced and not
        // revived.
        Assert.NotSame(first, second);
        Assert.Equal(1, rig.ControllersAlive);
    }

    /// <summary>
    /// Names are matched by exact case: "menu" starts nothing. The unknown name is tried while
    /// music plays, to show that it does not stop it either.
    /// </summary>
    [Theory]
    [InlineData(false, "Menu", true)]
    [InlineData(true, "Menu", true)]      // already playing: the same clip goes on
    [InlineData(true, "InGame", false)]
    [InlineData(false, "InGame", false)]  // stopping what is stopped is no fault
    [InlineData(true, "Tournament", true)] // an unknown name changes nothing
    [InlineData(false, "menu", false)]
    public void LoadMusic_plays_the_menu_music_stops_it_for_the_match_and_ignores_other_names(bool playingBefore, string at, bool playingAfter)
    {
        using var rig = new SoundRig();
        var sound = rig.Controller();
        rig.Host.Frame();
        if (playingBefore) sound.LoadMusic("Menu");
        // Read before three more frames run, so the tune has moved past it by the second
        // LoadMusic. A restart there would put PlaybackTime back and fail the last assertion.
        float position = sound.music!.PlaybackTime;
        rig.Host.RunFrames(3);

        sound.LoadMusic(at);

        Assert.Equal(playingAfter, sound.music.IsPlaying);
        if (playingAfter) Assert.Same(sound.menu, sound.music.Clip);
        if (playingBefore && playingAfter) Assert.True(sound.music.PlaybackTime > position, "the tune started over");
    }

    /// <summary>
    /// From 0 to 0.13 takes 13 changes of 0.01, and from 0.05 it takes 8. At 0.13 nothing is left
    /// to do, and a louder 0.4 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 13, 0.13f)]
    [InlineData(0.05f, 8, 0.13f)]
    [InlineData(0.13f, 0, 0.13f)]
    [InlineData(0.4f, 0, 0.4f)]
    public void The_crowd_fades_in_a_hundredth_at_a_time_to_its_level_and_never_down(float from, int steps, float to)
    {
        using var rig = new SoundRig();
        var sound = rig.Controller();
        sound.crowdSource!.Volume = from;
        sound.LoadCrowdSound();
        // StepsUntilStill counts frames where the volume changed, so this pins the size of each
        // step as well as the final level.
        Assert.Equal(steps, rig.StepsUntilStill(sound));
        Assert.Equal(to, sound.crowdSource.Volume, 3);
    }

    [Fact]
    public void A_fade_out_started_during_a_fade_in_stops_it_and_the_crowd_ends_silent_and_still()
    {
        using var rig = new SoundRig();
        var sound = rig.Controller();
        sound.LoadCrowdSound();
        rig.Host.RunFrames(5);
        // Proves the fade-in is under way but short of its 0.13 level, so the fade-out really
        // interrupts it.
        Assert.InRange(sound.crowdSource!.Volume, 0.03f, 0.06f);

        sound.StopCrowdSound();
        rig.StepsUntilStill(sound);
        Assert.Equal(0f, sound.crowdSource.Volume);
        Assert.False(sound.IsFading);
        // A fade-in that was still alive would raise the volume again during this extra second.
        rig.Host.RunSeconds(1f);
        Assert.Equal(0f, sound.crowdSource.Volume);
    }

    [Theory]
    [InlineData(0, 0, 0.3f)]       // one run wins it
    [InlineData(100, 40, 0.13f)]   // not yet halfway
    [InlineData(100, 80, 0.23f)]
    [InlineData(100, 100, 0.3f)]
    [InlineData(100, 130, 0.3f)]
    public void The_crowd_swells_as_the_chase_nears_its_target(int firstInnings, int chasing, float level)
    {
        using var rig = new SoundRig();
        var sound = rig.Controller();
        // Starts at the normal crowd level, so the 40 of 100 row expects no rise, while 80 of 100
        // climbs from 0.13 to 0.23. Scores past the target stay at 0.3.
        sound.crowdSource!.Volume = MusicController.CrowdLevel;
        sound.SwellCrowd(Crease.Game.match.GameManager.ChaseCloseness(firstInnings, chasing));
        rig.StepsUntilStill(sound);
        Assert.Equal(level, sound.crowdSource.Volume, 3);
    }

    [Fact]
    public void The_effects_each_play_their_own_source()
    {
        using var rig = new SoundRig();
        var sound = rig.Controller();
        rig.Host.Frame();
        // The sources are read through functions, so each field is looked up at the moment of its
        // check.
        var calls = new (Action play, Func<Crease.Runtime.Audio.AudioSource?> source)[]
        {
            (sound.OnBallHit, () => sound.ballHit),
            (sound.OnWicketHit, () => sound.wicketHit),
            (sound.ChangeOfInning, () => sound.changeOfInning),
            (sound.ButtonClip, () => sound.buttonClickSource),
            (sound.Cheer, () => sound.cheer),
            (sound.Applause, () => sound.applause),
        };
        foreach (var (play, source) in calls)
        {
            // Must be silent first: if an earlier effect in the list had started this source too,
            // the check would fail here.
            Assert.False(source()!.IsPlaying);
            play();
            Assert.True(source()!.IsPlaying);
            Assert.NotNull(source()!.Clip);
        }
    }
}
