/*
 * Checks the sound switch against the stored preference, the engine's master volume and the sprite
 * on its image. Two tests build a bare switch with MakeSwitch, while the last uses the one on the
 * match's pause page and then changes scene. A SoundRig has to exist first, because the
 * preferences and the volume are reached through the current game session.
 */
using Crease.Game.audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.audio;

public class SoundOnOffTests
{
    static SoundOnOff MakeSwitch()
    {
        // The image is added before the switch, so it is already there when SoundOnOff joins the
        // object; callers compare its sprite straight after this returns.
        var o = new SceneObject("SoundSwitch");
        o.AddComponent(new UiImage());
        return o.AddComponent(new SoundOnOff
        {
            onTexture = new Crease.Runtime.Rendering.Sprite("on", new Crease.Runtime.Rendering.TextureData("on", 1, 1)),
            OffTexture = new Crease.Runtime.Rendering.Sprite("off", new Crease.Runtime.Rendering.TextureData("off", 1, 1)),
        });
    }

    static Engine E => GameSession.Current.Engine;

    [Fact]
    public void A_fresh_install_stores_On_and_is_audible()
    {
        using var rig = new SoundRig();
        // A level that is neither on nor off, so the 1 asserted below can come only from the
        // switch.
        E.Audio.MasterVolume = 0.3f;
        var sound = MakeSwitch();
        Assert.Equal("On", E.Prefs.GetString(SoundOnOff.SoundKey, ""));
        Assert.Equal(1, E.Prefs.GetInt(SoundOnOff.FirstRunKey, 0));
        Assert.Equal(1f, E.Audio.MasterVolume);
        Assert.Same(sound.onTexture, sound.Owner.GetComponent<UiImage>()!.Sprite);
    }

    [Theory]
    [InlineData("On", 1f)]
    [InlineData("Off", 0f)]
    [InlineData("on", 0f)]
    [InlineData("", 0f)]
    [InlineData("ON ", 0f)]
    public void Only_a_stored_On_is_audible_and_a_press_turns_anything_else_on(string stored, float volume)
    {
        using var rig = new SoundRig();
        // Marks the first run as done; otherwise the stored value under test could be replaced by
        // the fresh-install "On".
        E.Prefs.SetInt(SoundOnOff.FirstRunKey, 1);
        E.Prefs.SetString(SoundOnOff.SoundKey, stored);
        var sound = MakeSwitch();
        var image = sound.Owner.GetComponent<UiImage>()!;
        // No frame has run since the switch was added, so the stored setting has to take effect
        // immediately. The match is exact: "on" and "ON " count as off.
        Assert.Equal(volume, E.Audio.MasterVolume);
        Assert.Same(volume > 0 ? sound.onTexture : sound.OffTexture, image.Sprite);

        sound.SwitchSound();

        // A press inverts what was heard, not the stored text: "ON " is silent, so it becomes "On"
        // at volume 1, while "On" becomes "Off" at 0.
        bool nowOn = volume == 0f;
        Assert.Equal(nowOn ? "On" : "Off", E.Prefs.GetString(SoundOnOff.SoundKey, ""));
        Assert.Equal(nowOn ? 1f : 0f, E.Audio.MasterVolume);
        Assert.Same(nowOn ? sound.onTexture : sound.OffTexture, image.Sprite);
    }

    [Fact]
    public void The_switch_on_the_pause_page_silences_the_game_and_the_silence_outlasts_the_next_scene()
    {
        using var rig = new SoundRig();
        rig.Host.LoadScene(Crease.Game.scenes.GameSceneBuilder.SceneName);
        rig.Host.Frame();
        var sound = Crease.Game.match.GameManager.instance!.pausePage!.GetComponentInChildren<SoundOnOff>()!;
        Assert.Equal(1f, E.Audio.MasterVolume);
        sound.SwitchSound();
        Assert.Equal(0f, E.Audio.MasterVolume);

        // The empty scene has no switch to reapply the setting, so the silence must survive on its
        // own.
        rig.Host.LoadScene(SoundRig.Empty);
        rig.Host.Frame();
        Assert.Equal(0f, E.Audio.MasterVolume);
        Assert.False(SoundOnOff.IsSoundOn);
    }
}
