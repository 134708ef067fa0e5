/*
 * Builds the game's sound controller as a named resource. Register hands the Build method to
 * NamedResources; Build creates a root object, gives the controller one AudioSource for each
 * sound, and only then attaches and registers the controller. Clips come from SoundBank.
 */
using Crease.Game.audio;
using Crease.Game.content.sounds;
using Crease.Runtime.Audio;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>
/// The resource "MusicController": the sound controller with one audio source a sound, their
/// clips from the sound bank. The crowd plays from the start at silence; the scenes fade it.
/// </summary>
public static class MusicControllerResource
{
    public static void Register() => NamedResources.Register(MusicController.ResourceName, Build);

    static SceneObject Build()
    {
        var root = new SceneObject(MusicController.ResourceName);
        var controller = new MusicController { menu = SoundBank.Get(SoundBank.MenuMusic) };
        // Starts without a clip: the menu tune is held in the controller's menu field, not by this
        // source.
        controller.music = Source(root, "Music", null, volume: 0.55f, loop: true);
        controller.crowdSource = Source(root, "Crowd", SoundBank.Crowd, volume: 0f, loop: true, playOnAwake: true);
        controller.buttonClickSource = Source(root, "ButtonClick", SoundBank.ButtonClick, volume: 0.8f);
        controller.ballHit = Source(root, "BallHit", SoundBank.BallHit, volume: 1f);
        controller.wicketHit = Source(root, "WicketHit", SoundBank.WicketHit, volume: 1f);
        controller.changeOfInning = Source(root, "ChangeOfInning", SoundBank.ChangeOfInning, volume: 0.8f);
        controller.cheer = Source(root, "Cheer", SoundBank.Cheer, volume: 0.7f);
        controller.applause = Source(root, "Applause", SoundBank.Applause, volume: 0.7f);
        // Attached after the sources are assigned, so the component joins the root with those
        // fields filled.
        root.AddComponent(controller);
        controller.Register();
        return root;
    }

    /// <summary>
    /// Puts the source on its own child of root. A null clip skips the bank lookup and leaves the
    /// source empty; looping and playing on awake are off unless asked for.
    /// </summary>
    static AudioSource Source(SceneObject root, string name, string? clip, float volume, bool loop = false, bool playOnAwake = false) =>
        new SceneObject(name, root).AddComponent(new AudioSource
        {
            Clip = clip == null ? null : SoundBank.Get(clip),
            Volume = volume,
            Loop = loop,
            PlayOnAwake = playOnAwake,
        });
}
