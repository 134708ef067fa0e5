using Crease.Runtime.Hosting;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Storage;
using Crease.Runtime.UI;

namespace Crease.Game.audio;

/// <summary>
/// The sound switch on a button: keeps the player's choice under "Sound" and sets the master
/// volume of everything the game plays to full or to silence, showing the matching image.
/// </summary>
public sealed class SoundOnOff : Behaviour
{
    public const string SoundKey = "Sound";
    public const string FirstRunKey = "OneTimeSoundCheck";

    public Sprite? onTexture, OffTexture;

    // The design reads the switch from anywhere: it lives in the preferences of the session playing.
    static PreferenceStore Prefs => GameSession.Current.Engine.Prefs;

    /// <summary>The stored switch reads exactly "On"; any other value, empty included, is off.</summary>
    public static bool IsSoundOn => Prefs.GetString(SoundKey, "") == "On";

    public override void Awake()
    {
        FirstTimeSoundOn();
        CheckSound();
    }

    /// <summary>A fresh install starts with the sound on.</summary>
    public void FirstTimeSoundOn()
    {
        if (Prefs.GetInt(FirstRunKey, 0) != 0) return;
        Prefs.SetString(SoundKey, "On");
        Prefs.SetInt(FirstRunKey, 1);
        SetMasterVolume(1f);
    }

    /// <summary>Sets the volume and the image from the stored choice.</summary>
    public void CheckSound()
    {
        bool on = IsSoundOn;
        SetMasterVolume(on ? 1f : 0f);
        Show(on ? onTexture : OffTexture);
    }

    /// <summary>The button's handler: turns the sound off when it is on, and on otherwise.</summary>
    public void SwitchSound()
    {
        bool turnOn = !IsSoundOn;
        Prefs.SetString(SoundKey, turnOn ? "On" : "Off");
        SetMasterVolume(turnOn ? 1f : 0f);
        Show(turnOn ? onTexture : OffTexture);
    }

    void SetMasterVolume(float volume) => Engine.Audio.MasterVolume = volume;

    void Show(Sprite? image)
    {
        var target = Owner.GetComponent<UiImage>();
        if (target != null) target.Sprite = image;
    }
}
