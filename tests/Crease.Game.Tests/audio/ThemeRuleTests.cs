/*
 * Checks which stadium's dressing, sky and sounds appear on the pages between matches and in the
 * match itself. Stadium numbers go into GameData before a page or the match scene is opened, and
 * AssertTheme then compares the three dressing sets and the environment with what that number
 * calls for. The sound tests open pages through PagesHarness and read the live MusicController.
 */
using Crease.Game.audio;
using Crease.Game.match;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Game.Tests.frontend;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.audio;

public class ThemeRuleTests
{
    /// <summary>
    /// The length check keeps an empty set from passing, as All is true for no elements. NoneShown
    /// accepts an empty set, which has nothing to show.
    /// </summary>
    static bool AllShown(SceneObject[] set) => set.Length > 0 && set.All(o => o.ActiveSelf);
    static bool NoneShown(SceneObject[] set) => set.All(o => !o.ActiveSelf);

    static void AssertTheme(int stadium, SceneObject[][] sets, StadiumSky day, StadiumSky night)
    {
        // Index 0 is stadium 1. Stadiums 0 and 4 match no index, so all three sets must be hidden.
        for (int t = 0; t < 3; t++)
            Assert.True(t + 1 == stadium ? AllShown(sets[t]) : NoneShown(sets[t]), $"stadium {stadium}: set {t + 1}");
        // Stadium 3 alone takes the night sky; the out-of-range 0 and 4 fall back to day.
        var sky = stadium == 3 ? night : day;
        // The environment is reached through the day dressing's scenes even when night is
        // expected, since there is one environment to compare.
        var env = day.Dressing!.Scenes.Environment;
        Assert.Equal((sky.Top, sky.Horizon, sky.Light), (env.SkyTop, env.SkyHorizon, env.LightColor));
        Assert.Equal(stadium == 3, night.Dressing!.ActiveSelf);
        Assert.Equal(stadium != 3, day.Dressing!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_pages_between_matches_show_only_the_chosen_stadiums_dressing_and_its_sky(int stadium)
    {
        using var h = new PagesHarness();
        GameData.SetCurrentStadium(stadium);
        var pages = h.Open("VS");
        AssertTheme(stadium, new[] { pages.theme1Stuff, pages.theme2Stuff, pages.theme3Stuff }, pages.skyDay!, pages.skyNight!);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 2)]
    public void Applying_the_theme_again_after_the_stadium_changed_hides_the_previous_set(int before, int after)
    {
        using var h = new PagesHarness();
        GameData.SetCurrentStadium(before);
        var pages = h.Open("VS");
        // The page stays open while the number changes, so SetTheme must hide the old set as well
        // as show the new one. Going from 2 to 4 leaves no set visible, and from 3 to 1 also
        // brings back the day sky.
        GameData.SetCurrentStadium(after);
        pages.SetTheme();
        AssertTheme(after, new[] { pages.theme1Stuff, pages.theme2Stuff, pages.theme3Stuff }, pages.skyDay!, pages.skyNight!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_match_dresses_its_ground_as_the_chosen_stadium_and_stops_the_menu_music(int stadium)
    {
        using var rig = new SoundRig();
        GameSetup.ApplyDefaults(tossBat: true);
        GameData.SetCurrentStadium(stadium);
        var sound = rig.Controller();
        // Requests the menu music before the match loads, so the last assertion covers the match
        // stopping it.
        sound.LoadMusic("Menu");
        rig.Host.LoadScene(GameSceneBuilder.SceneName);
        rig.Host.Frame();
        var gm = GameManager.instance!;
        AssertTheme(stadium, new[] { gm.theme1Stuff, gm.theme2Stuff, gm.theme3Stuff }, gm.skyDay!, gm.skyNight!);
        Assert.False(sound.music!.IsPlaying);
    }

    [Fact]
    public void The_pages_between_matches_fade_the_crowd_in_and_play_the_menu_music()
    {
        using var h = new PagesHarness();
        h.Open("VS");
        var sound = MusicController.Live!;
        // Half a second is allowed for the fade; the volume must then equal CrowdLevel to three
        // decimals.
        h.Run(0.5f);
        Assert.Equal(MusicController.CrowdLevel, sound.crowdSource!.Volume, 3);
        Assert.True(sound.crowdSource.IsPlaying);
        Assert.True(sound.music!.IsPlaying);
    }

    [Fact]
    public void The_innings_change_plays_its_sound_and_the_result_its_applause()
    {
        using var h = new PagesHarness();
        h.Open("InningComplete");
        Assert.True(MusicController.Live!.changeOfInning!.IsPlaying);
        h.Open("GameComplete");
        Assert.True(MusicController.Live!.applause!.IsPlaying);
        // Two pages have been opened by now, and they must share one controller instead of adding
        // another.
        Assert.Single(h.Host.Engine.Scenes.FindAll<MusicController>());
    }
}
