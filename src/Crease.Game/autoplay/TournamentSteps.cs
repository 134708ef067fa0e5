using System.Numerics;
using Crease.Game.frontend;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.autoplay;

/// <summary>
/// The human's seat on the tournament's own pages: it reads each fixture list for a moment and
/// presses its go-on button, and on the cup's page taps for the reward and claims it (doubled by
/// the video, when asked to watch videos and one is offered).
/// <see cref="ScriptedPlayer"/> plays everything else.
/// </summary>
public sealed class TournamentSteps
{
    static readonly Vector2 EmptyArea = new(640f, 560f);

    readonly Engine engine;
    readonly ScriptedInput input;
    readonly Random rng;
    float readyAt = -1f;
    bool listWasShown, doubleAsked;

    /// <summary>Double the cup's reward with the video where the panel offers it.</summary>
    public bool WatchVideos { get; init; }

    /// <summary>The seat's device (the keys and the gamepad walk the focus to a button); none taps with the pointer.</summary>
    public ButtonPresser? Presser { get; init; }

    public TournamentSteps(Engine engine, ScriptedInput input, int seed)
    {
        this.engine = engine;
        this.input = input;
        rng = new Random(unchecked(seed * 104729 + 3));
    }

    float Now => engine.Clock.Time;

    /// <summary>Decides this frame's input on the tournament's pages. Call before every frame.</summary>
    public void Step()
    {
        if (!input.Idle) return;
        switch (engine.Scenes.ActiveSceneName)
        {
            case "GameStart": OnFixtures(); break;
            case OtherPages.TournamentWinScene: OnCup(); break;
        }
    }

    void OnFixtures()
    {
        var pages = OtherPages.instance;
        bool shown = pages.IsAlive() && pages.FixturesShown;
        // A list that has just opened, or has just changed round, is read before going on.
        if (shown && (!listWasShown || readyAt < 0f)) ThinkFor(0.8f, 1.6f);
        listWasShown = shown;
        if (!shown || Now < readyAt) return;
        if (pages!.tournamentListPage!.Find("Card/GoOn") is { } goOn && Press(CentreOf(goOn))) readyAt = -1f;
    }

    void OnCup()
    {
        var cup = TournamentWin.instance;
        if (!cup.IsAlive() || cup.loadingPage is { ActiveSelf: true }) return;
        if (readyAt < 0f) ThinkFor(1f, 2f);
        if (Now < readyAt) return;
        // The video is asked for once; if it never paid, the panel is still there and the plain claim follows.
        bool pressed;
        if (cup.RewardPanelShown && WatchVideos && !doubleAsked && cup.claim2XButton is { Interactable: true } doubled)
            doubleAsked = pressed = Press(CentreOf(doubled.Owner));
        else if (cup.RewardPanelShown && cup.rewardPanel!.Find("Card/Claim") is { } claim) pressed = Press(CentreOf(claim));
        else if (cup.PageShown && Now - cup.currentLoadTime >= OtherPages.TapGuardSeconds) pressed = Press(EmptyArea);
        else return;
        if (pressed) readyAt = -1f;
    }

    /// <summary>Presses what is at the point; false when this step only moved the focus toward it.</summary>
    bool Press(Vector2 at)
    {
        if (Presser != null) return Presser.Press(at);
        input.Tap(at);
        return true;
    }

    void ThinkFor(float min, float max) => readyAt = Now + min + (float)rng.NextDouble() * (max - min);

    static Vector2 CentreOf(SceneObject o) => o.GetComponent<UiRect>()?.CanvasRect.Center ?? EmptyArea;
}
