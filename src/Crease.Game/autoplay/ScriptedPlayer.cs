using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.match.replay;
using Crease.Game.scenes.ads;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.autoplay;

/// <summary>
/// The human's seat in an autoplay run. It plays only through one device, like a person: with
/// the pointer it taps through the pages, taps the batsmen and the bowler on its own team sheets,
/// swipes at the ball when the timing needle says it is near, stops the force bar and drags the
/// bowling target; with the keyboard or the gamepad it moves the focus and confirms, plays the
/// shot's keys or points the stick and lets a face button go, and steers the target.
/// Its timing noise comes from its own seeded source, so a seed replays the same match.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>How far off the sweet moment each profile's swing may fall, in seconds either way.</summary>
    const float AverageNoise = 0.07f, SkilledNoise = 0.065f;
    /// <summary>The random player swings at any moment in this long after the window opens.</summary>
    const float RandomSwingSpan = 0.6f;
    const int SwipeFrames = 3;
    const float SwipeLength = 180f;
    static readonly Vector2 PlayArea = new(640f, 300f);
    static readonly Vector2 EmptyArea = new(640f, 560f);

    /// <summary>Real seconds a person takes to reach for an ad's close button once it appears.</summary>
    const float CloseReaction = 0.4f;

    readonly Engine engine;
    readonly ScriptedInput input;
    readonly Random rng;
    readonly PlayerProfile profile;
    readonly ButtonPresser presser;

    /// <summary>How this seat presses buttons, for the steps of the tournament's own pages.</summary>
    public ButtonPresser Presser => presser;
    float readyAt;
    bool readBreak;
    float closeSeenAt = -1f;
    /// <summary>The bowler the player means to pick on the open sheet.</summary>
    TextAndImage? bowlerPick;
    /// <summary>The reward panel whose video has been asked for: one video a panel.</summary>
    SceneObject? videoAskedOn;

    // One delivery's progress.
    bool barWasRunning, barStopped, targetDragged, windowWasOpen, swung;
    float stopAtFill, swingNoise, windowOpenedAt, dragAt;
    string shot = Shots.Pull;

    /// <param name="timingNoiseSeconds">The swipe error of a player who reads the needle (human, human-average, always:SHOT); none for his profile's own.</param>
    /// <param name="device">The one device the player plays with.</param>
    public ScriptedPlayer(Engine engine, ScriptedInput input, int seed, PlayerProfile profile = PlayerProfile.Average, string? alwaysShot = null,
        float? timingNoiseSeconds = null, InputDevice device = InputDevice.Pointer)
    {
        presser = new ButtonPresser(engine, input, device);
        this.profile = profile;
        this.engine = engine;
        this.input = input;
        rng = new Random(unchecked(seed * 7919 + 17));
        if (PlayerChoice.ReadsNeedle(profile, alwaysShot))
            human = new HumanBatsman(new Random(unchecked(seed * 104729 + 31)),
                timingNoiseSeconds ?? (float)(PlayerChoice.DefaultNoiseMs(profile, alwaysShot) / 1000.0),
                profile == PlayerProfile.HumanAverage ? HumanAverageReadShare : 1.0, SwipeLead, alwaysShot);
    }

    /// <summary>The share of balls on which the human-average player plays the shot he reads.</summary>
    const double HumanAverageReadShare = 0.65;
    /// <summary>Frames from the decision to the swipe's release being read: its held frames and the release.</summary>
    const int SwipeLead = SwipeFrames + 2;

    /// <summary>The batsman who sees only the screen, for the profiles that bat that way.</summary>
    readonly HumanBatsman? human;

    /// <summary>Watch a reward video where a page offers one (the watch-for-coins button), once a page.</summary>
    public bool WatchVideos { get; init; }

    /// <summary>Tap a replay away after a second, as a person keen to play on; off, the replays run to their end (watching the autopilot).</summary>
    public bool SkipsReplays { get; init; } = true;

    /// <summary>The menu's part of the seat: the match setup and the toss.</summary>
    public SetupPlayer? Setup { get; private set; }

    /// <summary>Plays the setup as given when the run starts at the menu.</summary>
    public SetupPlayer PlaySetup(AutoplayOptions options, string team, string opponent) =>
        Setup = new SetupPlayer(options, team, opponent, rng, at => Tap(at)) { KeepsItsCall = presser.Device != InputDevice.Pointer };

    float Now => engine.Clock.Time;

    /// <summary>A seasoned player: the help pages of a first match would only pause play.</summary>
    public static void SkipFirstMatchHelp()
    {
        GameData.SetSwipeHelpShownTo(1);
        GameData.SetBatsManMoveHelpShownTo(1);
        GameData.SetBowlerHelpShownTo(1);
    }

    /// <summary>Decides this frame's input. Call before every frame.</summary>
    public void Step()
    {
        if (!input.Idle) return;
        if (OnReplay()) return;
        if (OnAd()) return;
        switch (engine.Scenes.ActiveSceneName)
        {
            case "Menu": if (Ready()) Setup?.Step(); break;
            case "GameStart": OnPages(); break;
            case "Game": OnMatch(); break;
        }
    }

    float Think(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    bool Ready() => Now >= readyAt;

    void After(float min, float max) => readyAt = Now + Think(min, max);

    /// <summary>Seconds between the presses that walk the focus to a button.</summary>
    const float FocusStepMin = 0.08f, FocusStepMax = 0.15f;

    void Tap(Vector2 at, float thinkMin = 0.35f, float thinkMax = 0.9f)
    {
        if (presser.Press(at)) After(thinkMin, thinkMax);
        else After(FocusStepMin, FocusStepMax);
    }

    static Vector2 CentreOf(SceneObject? o) => o?.GetComponent<UiRect>()?.CanvasRect.Center ?? EmptyArea;

    // ---- ads ----

    /// <summary>Closes an ad card as a person would: an interstitial when its close appears, a video at its end.</summary>
    bool OnAd()
    {
        var show = AdServicesBuilder.Network?.Showing;
        if (show == null) { closeSeenAt = -1f; return false; }
        var overlay = engine.Scenes.FindFirst<HouseAdOverlay>();
        bool wanted = show.Format != AdFormat.Rewarded || show.RewardEarned;
        if (overlay == null || !overlay.CloseOffered || !wanted) return true;
        float now = engine.Clock.UnscaledTime;
        if (closeSeenAt < 0f) closeSeenAt = now;
        if (now - closeSeenAt >= CloseReaction) presser.Press(CentreOf(overlay.CloseButton!.Owner));
        return true;
    }

    // ---- replays ----

    /// <summary>Real seconds of a replay a person watches before tapping it away.</summary>
    const float ReplayWatched = 1f;

    /// <summary>While a replay runs the match stands still: a person watches a second of it, then taps it away.</summary>
    bool OnReplay()
    {
        if (engine.Interlude is not Replay replay) return false;
        if (SkipsReplays && replay.Elapsed >= ReplayWatched) presser.Press(EmptyArea);
        return true;
    }

    // ---- the pages between matches ----

    void OnPages()
    {
        var pages = OtherPages.instance;
        if (!pages.IsAlive() || !Ready()) return;
        ResetDelivery();
        bool guardOver = Now - pages.currentLoadTime >= OtherPages.TapGuardSeconds;

        if (pages.rewardPanel is { ActiveSelf: true } panel)
        {
            var watch = panel.Find("Card/WatchForCoins");
            if (WatchVideos && videoAskedOn != panel && watch?.GetComponent<UiButton>() is { Interactable: true })
            {
                videoAskedOn = panel;
                Tap(CentreOf(watch));
            }
            else Tap(CentreOf(panel.Find("Card/Claim")));
            return;
        }
        if (pages.inningsBreak is { IsOpen: true } summary)
        {
            // A person reads the summary before going on.
            if (!readBreak) { readBreak = true; After(2.5f, 4f); return; }
            Tap(CentreOf(summary.Owner.Find("Card/Continue")));
            return;
        }
        if (OtherPages.action == PageActions.GameComplete && pages.resultContinue is { ActiveInHierarchy: true } go) { Tap(CentreOf(go), 0.5f, 1.2f); return; }
        if (OtherPages.action == PageActions.VS && pages.vsObj.Count > 0 && pages.vsObj[0].ActiveSelf && guardOver) { Tap(EmptyArea, 0.5f, 1.2f); return; }

        if (pages.batsmanSelection is { ActiveSelf: true } bats && pages.opponentSelectingBatsMan is not { ActiveSelf: true })
            ChooseBatsmen(pages, bats);
        else if (pages.bowlerSelection is { ActiveSelf: true } bowl && pages.opponentSelectingBowler is not { ActiveSelf: true })
            ChooseBowler(pages, bowl);
    }

    void ChooseBatsmen(OtherPages pages, SceneObject page)
    {
        var sheet = pages.batsmanTeamDetail;
        if (sheet == null) return;
        string first = GameData.GetFirstStricker(), second = GameData.GetSecondStricker();
        if (first != "" && second != "") { Tap(CentreOf(page.Find("Done"))); return; }
        // The next in the batting order who is free to come in.
        var row = sheet.teamNameTxt.FirstOrDefault(r => r.Shown && r.Selectable && NameOf(sheet, r) is string n && n != first && n != second);
        if (row != null) Tap(CentreOf(row.Row));
    }

    void ChooseBowler(OtherPages pages, SceneObject page)
    {
        var sheet = pages.bowlerTeamDetail;
        if (sheet == null) return;
        if (GameData.GetCurrentBowler() != "") { bowlerPick = null; Tap(CentreOf(page.Find("Done"))); return; }
        var free = sheet.teamNameTxt.Where(r => r.Shown && r.Selectable).ToList();
        var bowlers = free.Where(r => r.id < sheet.playerDetails.Count && sheet.playerDetails[r.id].playerType is playerType.bowler or playerType.both).ToList();
        var pool = bowlers.Count > 0 ? bowlers : free;
        if (pool.Count == 0) return;
        // The focus takes several steps to reach a row: the keys and the gamepad keep their pick.
        if (presser.Device == InputDevice.Pointer || bowlerPick == null || !pool.Contains(bowlerPick)) bowlerPick = pool[rng.Next(pool.Count)];
        Tap(CentreOf(bowlerPick.Row));
    }

    static string? NameOf(TeamDetail sheet, TextAndImage row) =>
        row.id >= 0 && row.id < sheet.playerDetails.Count ? sheet.playerDetails[row.id].playerName : null;

    // ---- the match ----

    void ResetDelivery()
    {
        barWasRunning = barStopped = targetDragged = windowWasOpen = swung = false;
    }

    void OnMatch()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        if (gm.isBowling) Bowl(gm); else Bat(gm);
    }

    void Bowl(GameManager gm)
    {
        if (gm.startForceBar)
        {
            if (!barWasRunning)
            {
                // A new delivery: a person waits a moment, then aims the stop somewhere on the bar.
                barWasRunning = true;
                barStopped = targetDragged = false;
                stopAtFill = Think(0.5f, 0.905f);
                After(0.6f, 1.4f);
            }
            float fill = gm.forceBar_Fill?.FillAmount ?? 0f;
            // Down now and up next frame: the bar moves two steps before the release is read.
            if (!barStopped && Ready() && gm.ForceBarDirection == 1 &&
                fill >= stopAtFill - 2 * GameManager.ForceBarStep && fill < stopAtFill)
            {
                presser.Bowl(PlayArea);
                barStopped = true;
                dragAt = Now + Think(0.2f, 0.5f);
            }
            return;
        }
        barWasRunning = false;

        if (gm.startThrow && barStopped && !targetDragged && Now >= dragAt && gm.ballingTarget is { } target)
        {
            targetDragged = true;
            // On the stumps or outside off, on a length inside the marker's own range.
            float zMin = target.boundaryZ.X, zMax = target.boundaryZ.Y;
            var aim = new Vector3(Math.Clamp(Think(-1f, 0.45f), target.boundaryX.X, target.boundaryX.Y), 0,
                Think(zMin + 0.2f * (zMax - zMin), zMax));
            var at = target.Owner.LocalPosition;
            Steer(new Vector2(aim.X - at.X, aim.Z - at.Z));
        }
    }

    /// <summary>Moves the bowling target by the world distance: a drag, the direction keys held, or the stick.</summary>
    void Steer(Vector2 world)
    {
        float perFrame = TargetMovable.StickSpeed * engine.Clock.DeltaTime;
        switch (presser.Device)
        {
            case InputDevice.Pointer:
                var delta = world / TargetMovable.DragScale;
                var from = PlayArea - delta / 2f;
                input.Drag(from, from + delta, 10);
                break;
            case InputDevice.Gamepad:
                if (world.Length() > 0f) input.Stick(Vector2.Normalize(world), (int)MathF.Round(world.Length() / perFrame));
                break;
            default:
                int framesX = (int)MathF.Round(MathF.Abs(world.X) / perFrame), framesZ = (int)MathF.Round(MathF.Abs(world.Y) / perFrame);
                Key keyX = FirstKey(world.X >= 0 ? Controls.ShotRight : Controls.ShotLeft), keyZ = FirstKey(world.Y >= 0 ? Controls.ShotUp : Controls.ShotDown);
                int both = Math.Min(framesX, framesZ);
                if (both > 0) input.Keys(both, keyX, keyZ);
                if (framesX > both) input.Key(keyX, framesX - both);
                if (framesZ > both) input.Key(keyZ, framesZ - both);
                break;
        }
    }

    static Key FirstKey(string action) => Controls.KeysOf(action) is { Count: > 0 } keys ? keys[0] : Key.None;

    void Bat(GameManager gm)
    {
        if (human != null)
        {
            if (human.Step(new DrawnBattingView(gm), Now) is string read) Swipe(read);
            return;
        }
        bool open = !gm.stopSwipeTimingNeedle;
        if (open && !windowWasOpen)
        {
            swung = false;
            windowOpenedAt = Now;
            shot = profile == PlayerProfile.Skilled ? gm.batsmanController?.SuitedShot() ?? Shots.Pull : Shots.All[rng.Next(Shots.All.Count)];
            swingNoise = profile == PlayerProfile.Random ? Think(0f, RandomSwingSpan)
                : Think(-1f, 1f) * (profile == PlayerProfile.Skilled ? SkilledNoise : AverageNoise);
        }
        windowWasOpen = open;
        if (!open || swung) return;

        float swipeTakes = (SwipeFrames + 1) * engine.Clock.DeltaTime;
        bool now = profile == PlayerProfile.Random
            ? Now - windowOpenedAt + swipeTakes >= swingNoise
            : SecondsToSwing(gm, shot) - swipeTakes <= swingNoise;
        if (!now) return;

        swung = true;
        Swipe(shot);
    }

    /// <summary>A swipe in the shot's direction, give or take a few degrees, as a hand would make it.</summary>
    void Swipe(string shot)
    {
        float angle = ShotAngles[shot] + Think(-9f, 9f);
        var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
        // Every device lets go in the same frame: a swipe's last point, the key, the face button.
        switch (presser.Device)
        {
            case InputDevice.Pointer: input.Swipe(PlayArea - dir * SwipeLength / 2f, PlayArea + dir * SwipeLength / 2f, SwipeFrames); break;
            case InputDevice.Keyboard: input.Key(FirstKey(ShotKeys[shot]), SwipeFrames + 1); break;
            default: input.PadWithStick(dir, SwipeFrames + 1, PadButton.FaceDown); break;
        }
    }

    /// <summary>The direction key of each shot.</summary>
    static readonly Dictionary<string, string> ShotKeys = new()
    {
        [Shots.Pull] = Controls.ShotRight, [Shots.UpperCut] = Controls.ShotUp, [Shots.SquererCut] = Controls.ShotUpLeft,
        [Shots.Hook] = Controls.ShotLeft, [Shots.LateCut] = Controls.ShotDownLeft, [Shots.Sweep] = Controls.ShotDown,
    };

    /// <summary>Seconds until a swipe now would meet the ball at the shot's sweet moment (negative: already late).</summary>
    public static float SecondsToSwing(GameManager gm, string shot)
    {
        var timing = ShotTimings.Of(shot);
        var batsman = gm.batsmanController;
        if (timing == null || batsman == null || timing.Zone >= batsman.triggers.Count || gm.ball == null || gm.ballRigid == null) return 0f;
        float ballZ = gm.ball.Owner.Position.Z;
        float arrival = BallArrival.SecondsTo(batsman.triggers[timing.Zone].Position.Z, ballZ, gm.ballRigid.Velocity.Z,
            gm.ballingTarget?.Owner.Position.Z ?? ballZ, gm.GetForceValue());
        return BallArrival.WaitBeforeSwing(arrival, timing.Contact, timing.Contact - timing.LoadTrigger, 0f);
    }

    /// <summary>The middle direction of each shot's swipe.</summary>
    static readonly Dictionary<string, float> ShotAngles = new()
    {
        [Shots.Pull] = 15f, [Shots.UpperCut] = 90f, [Shots.SquererCut] = 135f,
        [Shots.Hook] = 180f, [Shots.LateCut] = 225f, [Shots.Sweep] = 285f,
    };

}
