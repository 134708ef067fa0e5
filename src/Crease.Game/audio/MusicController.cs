using Crease.Runtime.Audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Game.audio;

/// <summary>
/// The one sound controller: menu music, the crowd and the effects. Made from the named resource
/// <see cref="ResourceName"/> by the first scene that needs it and kept alive from then on, so the
/// music and the crowd carry on across scene loads. The crowd's fades are in MusicController.Crowd.cs.
/// </summary>
public sealed partial class MusicController : Behaviour
{
    public const string ResourceName = "MusicController";

    /// <summary>The live controller; reach it through <see cref="Ensure"/> or test it with IsAlive().</summary>
    static readonly SessionValue<MusicController?> instanceSlot = new(default(MusicController?));
    public static MusicController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public AudioSource? music, buttonClickSource, crowdSource, ballHit, wicketHit, changeOfInning;
    public AudioClip? menu;
    /// <summary>Beyond the basic set: the crowd's cheer (fours, sixes, wickets) and applause (the result).</summary>
    public AudioSource? cheer, applause;

    /// <summary>The live controller, or none; callers that only play a sound use this and never make one.</summary>
    public static MusicController? Live => instance.IsAlive() ? instance : null;

    /// <summary>The live controller, made from its resource when there is none (or the last one was destroyed).</summary>
    public static MusicController? Ensure()
    {
        if (instance.IsAlive()) return instance;
        instance = null;
        NamedResources.Instantiate(ResourceName);
        if (!instance.IsAlive()) Log.Error($"The resource {ResourceName} made no sound controller");
        return Live;
    }

    /// <summary>Registers the controller as soon as it exists, before the creating call returns.</summary>
    public void Register() => instance = this;

    // Marked at once rather than at Start: a load asked for in the frame it was made must not take it.
    public override void Awake() => Engine.Scenes.DontDestroyOnLoad(Owner);

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>"Menu" plays the menu music, "InGame" stops it; anything else changes nothing.</summary>
    public void LoadMusic(string at)
    {
        if (music == null) return;
        switch (at)
        {
            case "Menu":
                // Coming back to the menu keeps the tune going rather than starting it over.
                bool already = music.Clip == menu && music.IsPlaying;
                music.Clip = menu;
                if (!already) music.Play();
                break;
            case "InGame":
                music.Stop();
                break;
        }
    }

    public void OnBallHit() => ballHit?.Play();

    public void OnWicketHit() => wicketHit?.Play();

    public void ChangeOfInning() => changeOfInning?.Play();

    public void ButtonClip() => buttonClickSource?.Play();

    /// <summary>The crowd on its feet: a four, a six, a wicket.</summary>
    public void Cheer() => cheer?.Play();

    /// <summary>The crowd's applause at the end of a match.</summary>
    public void Applause() => applause?.Play();
}
