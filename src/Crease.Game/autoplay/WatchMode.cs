using System.Numerics;
using Crease.Game.content.rosters;
using Crease.Game.scenes.watch;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Game.autoplay;

/// <summary>
/// The computer in the player's seat, in the window: it sets up a quick match through the menu
/// and plays both sides of it, with everything a match shows. A key or a click asks whether to
/// stop. It plays on a copy of the preferences, so a watched match pays, unlocks and changes
/// nothing of the player's. One match, or match after match until quit (the attract mode).
/// </summary>
public sealed class WatchMode : IInputRelay
{
    const int Overs = 2;

    readonly Engine engine;
    readonly bool continuous;
    readonly Random rng;
    readonly ScriptedInput scripted = new();
    readonly ScriptedPlayer player;
    readonly PreferenceStore playersPrefs;
    readonly WatchOverlay overlay;
    readonly HashSet<Key> lastKeys = new(), freshKeys = new();
    readonly HashSet<PadButton> lastButtons = new(), freshButtons = new();
    bool lastPointer, pointerFreed;
    bool matchStarted;
    float timeScaleBeforeAsking = 1f;

    WatchMode(Engine engine, bool continuous, bool showBanner, int seed)
    {
        this.engine = engine;
        this.continuous = continuous;
        rng = new Random(seed);
        // Someone watching sees each replay to its end.
        player = new ScriptedPlayer(engine, scripted, rng.Next(), PlayerProfile.Skilled) { SkipsReplays = false };
        engine.Prefs.Flush();
        playersPrefs = engine.Prefs;
        engine.UsePreferences(playersPrefs.InMemoryCopy());
        ScriptedPlayer.SkipFirstMatchHelp();
        overlay = WatchOverlayBuilder.Build(engine, showBanner, Stop, Resume);
        NextMatch();
    }

    /// <summary>The watch under way in this engine, or none.</summary>
    public static WatchMode? Of(Engine engine) => engine.InputRelay as WatchMode;

    public static bool IsWatching(Engine engine) => Of(engine) != null;

    /// <summary>Starts watching (once: a second call finds the first). The banner tells a player how to stop.</summary>
    public static WatchMode Begin(Engine engine, bool continuous, bool showBanner = true, int? seed = null)
    {
        if (Of(engine) is { } running) return running;
        var watch = new WatchMode(engine, continuous, showBanner, seed ?? Environment.TickCount);
        engine.InputRelay = watch;
        Log.Info(continuous ? "Watching match after match" : "Watching a match");
        return watch;
    }

    public bool Asking => overlay.Asking;

    /// <summary>A tap of the caller's own, over the player's (a development capture opening a page).</summary>
    public void Tap(Vector2 at)
    {
        scripted.Clear();
        scripted.Tap(at);
    }

    public InputFrame Relay(in InputFrame real)
    {
        bool pressed = NewPress(real);
        if (overlay.Asking) return Answer(real);
        if (pressed)
        {
            Ask();
            return new InputFrame { PointerPosition = real.PointerPosition, Focused = real.Focused, PadName = real.PadName };
        }
        FollowTheMatch();
        player.Step();
        var frame = scripted.Poll();
        frame.Focused = real.Focused;
        frame.PadName = real.PadName;
        return frame;
    }

    /// <summary>A key, a mouse button or a gamepad button that went down this frame; F11 is the window's own.</summary>
    bool NewPress(in InputFrame real)
    {
        freshKeys.Clear();
        if (real.KeysHeld != null)
            foreach (var key in real.KeysHeld)
                if (key != Key.F11 && !lastKeys.Contains(key)) freshKeys.Add(key);
        freshButtons.Clear();
        if (real.PadHeld != null)
            foreach (var button in real.PadHeld)
                if (!lastButtons.Contains(button)) freshButtons.Add(button);
        bool pressed = freshKeys.Count > 0 || freshButtons.Count > 0 || real.PointerHeld && !lastPointer;
        lastPointer = real.PointerHeld;
        lastKeys.Clear();
        if (real.KeysHeld != null) lastKeys.UnionWith(real.KeysHeld);
        lastButtons.Clear();
        if (real.PadHeld != null) lastButtons.UnionWith(real.PadHeld);
        return pressed;
    }

    /// <summary>
    /// While the question stands the person's pointer answers it (once the press that raised it is
    /// let go, so that press cannot answer too); Enter or the gamepad's A stops, Escape or B watches on.
    /// </summary>
    InputFrame Answer(in InputFrame real)
    {
        if (!real.PointerHeld) pointerFreed = true;
        if (freshKeys.Contains(Key.Enter) || freshButtons.Contains(PadButton.FaceDown)) Stop();
        else if (freshKeys.Contains(Key.Escape) || freshButtons.Contains(PadButton.FaceRight)) Resume();
        return new InputFrame
        {
            PointerPosition = real.PointerPosition, PointerHeld = pointerFreed && real.PointerHeld, Focused = real.Focused, PadName = real.PadName,
        };
    }

    void Ask()
    {
        timeScaleBeforeAsking = engine.Clock.TimeScale;
        engine.Clock.TimeScale = 0f;
        pointerFreed = false;
        overlay.Show();
    }

    void Resume()
    {
        overlay.Hide();
        engine.Clock.TimeScale = timeScaleBeforeAsking;
    }

    /// <summary>Hands the seat and the preferences back to the player and goes to the menu.</summary>
    public void Stop()
    {
        if (engine.InputRelay != this) return;
        engine.InputRelay = null;
        engine.UsePreferences(playersPrefs);
        engine.Clock.TimeScale = 1f;
        overlay.Remove();
        Log.Info("Stopped watching");
        engine.Scenes.LoadScene("Menu");
    }

    /// <summary>Back at the menu after a match: the next one, or the end of the watch.</summary>
    void FollowTheMatch()
    {
        string scene = engine.Scenes.ActiveSceneName;
        if (scene == "Game") matchStarted = true;
        overlay.PlaceBanner(atTop: scene is "Game" or "GameStart");
        if (player.Setup?.Stuck == true)
        {
            Log.Warning("The watched match could not be set up; handing the seat back");
            Stop();
            return;
        }
        if (scene != "Menu" || !matchStarted) return;
        matchStarted = false;
        if (continuous) NextMatch();
        else Stop();
    }

    void NextMatch()
    {
        var countries = Rosters.CountryNames;
        int team = rng.Next(countries.Count), opponent = (team + 1 + rng.Next(countries.Count - 1)) % countries.Count;
        var options = new AutoplayOptions
        {
            Overs = Overs,
            Difficulty = rng.Next(1, 4),
            Stadium = rng.Next(1, 4),
            Toss = rng.Next(2) == 0 ? "bat" : "bowl",
            GrantCoins = true,
        };
        // The copy of the preferences pays for the stadium; the player's balance is not touched.
        AutoplayRunner.AffordStadium(options);
        player.PlaySetup(options, countries[team], countries[opponent]);
    }
}
