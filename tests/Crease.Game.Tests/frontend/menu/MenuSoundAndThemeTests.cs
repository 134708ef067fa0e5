/*
 * Checks the menu's backdrop themes and its sound. The themes are sets of scene objects switched
 * on and off by the chosen stadium, and the sound is read from the live MusicController and the
 * engine's master volume.
 */
using Crease.Game.audio;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend.menu;

public class MenuSoundAndThemeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_backdrop_keeps_its_laid_out_look_until_a_stadium_is_chosen_and_then_takes_its_theme(int stadium)
    {
        using var h = new MenuHarness(coins: 9000);
        // Stadium 3 is stored beforehand to show that the stored value alone does not change the
        // backdrop, which stays on theme 1. The 9000 coins cover its 5000 unlock price and its
        // entry fee.
        GameData.SetCurrentStadium(3);
        h.Walk("play", "quick", "teams");
        Assert.True(h.Menu.theme1Stuff[0].ActiveSelf);
        Assert.False(h.Menu.theme3Stuff[0].ActiveSelf);

        h.Walk("stadium" + stadium);

        var sets = new[] { h.Menu.theme1Stuff, h.Menu.theme2Stuff, h.Menu.theme3Stuff };
        // Stadiums count from 1 and the sets from 0, so stadium 2 must light the set at index 1
        // and leave the other two dark.
        for (int t = 0; t < 3; t++) Assert.Equal(t + 1 == stadium, sets[t][0].ActiveSelf);
        Assert.Equal(stadium == 3, h.Menu.skyNight!.Dressing!.ActiveSelf);
    }

    [Fact]
    public void The_menu_plays_its_music_clicks_its_buttons_and_brings_the_crowd_in_for_the_toss_only()
    {
        using var h = new MenuHarness(coins: 9000);
        var sound = MusicController.Live!;
        Assert.True(sound.music!.IsPlaying);
        Assert.Equal(0f, sound.crowdSource!.Volume);

        h.Menu.OnPlayAtMenu();
        Assert.True(sound.buttonClickSource!.IsPlaying);

        h.Walk("quick", "teams", "stadium1", "stat");
        h.Menu.TweenTossSelection();
        // The crowd fades over time, so half a second passes before each level is read.
        h.Run(0.5f);
        Assert.Equal(MusicController.CrowdLevel, sound.crowdSource.Volume, 3);
        h.Menu.DeTweenTossSelection();
        h.Run(0.5f);
        Assert.Equal(0f, sound.crowdSource.Volume);
    }

    [Fact]
    public void The_settings_page_switch_silences_everything()
    {
        using var h = new MenuHarness();
        h.Walk("settings");
        var sound = h.Menu.settingPage!.GetComponentInChildren<SoundOnOff>()!;
        Assert.Equal(1f, h.Host.Engine.Audio.MasterVolume);
        h.Tap(sound.Owner);
        Assert.Equal(0f, h.Host.Engine.Audio.MasterVolume);
        // The switch is also written to the preferences, as "Off", besides muting the master
        // volume.
        Assert.Equal("Off", h.Host.Engine.Prefs.GetString(SoundOnOff.SoundKey, ""));
    }
}
