using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>
/// The pages' calls into the sound controller, by message name, so the pages work the same
/// whether or not a sound controller is in the game. Every sound the menu asks for goes
/// through here; until a controller exists each call does nothing.
/// </summary>
public static class FrontendSound
{
    const string ResourceName = "MusicController";

    static SceneObject? Controller()
    {
        var existing = Engine.Current.Scenes.Objects.FirstOrDefault(o => o.Name == ResourceName && !o.IsDestroyed);
        if (existing != null) return existing;
        return NamedResources.Has(ResourceName) ? NamedResources.Instantiate(ResourceName) : null;
    }

    /// <summary>Creates the sound controller when there is none, starts the crowd and the menu music.</summary>
    public static void StartMenuMusic()
    {
        var music = Controller();
        if (music == null) return;
        Messages.Send(music, "TryCrowdSound", null, requireReceiver: false);
        Messages.Send(music, "LoadMusic", "Menu", requireReceiver: false);
    }

    /// <summary>Creates the sound controller when there is none and plays the named music.</summary>
    public static void PlayMusic(string name)
    {
        var music = Controller();
        if (music != null) Messages.Send(music, "LoadMusic", name, requireReceiver: false);
    }

    /// <summary>The button click of the menu's pages.</summary>
    public static void PlayClick() => Send("ButtonClip");

    public static void StartCrowd() => Send("TryCrowdSound");

    public static void StopCrowd() => Send("TryStopCrowdSound");

    static void Send(string method)
    {
        var music = Controller();
        if (music != null) Messages.Send(music, method, null, requireReceiver: false);
    }

    public static void PlayChangeOfInning()
    {
        var music = Controller();
        if (music != null) Messages.Send(music, "PlayChangeOfInning", null, requireReceiver: false);
    }
}
