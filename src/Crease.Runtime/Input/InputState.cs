using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>This frame's input snapshot, with edges (down / up) worked out against the last frame.</summary>
public sealed class InputState
{
    /// <summary>A stick pushed this far counts as a push; it must come back under the release share to count again.</summary>
    public const float StickPush = 0.6f, StickRelease = 0.4f;

    readonly HashSet<Key> held = new();
    readonly HashSet<Key> lastHeld = new();
    readonly HashSet<PadButton> padHeld = new();
    readonly HashSet<PadButton> lastPadHeld = new();
    // Keys and buttons whose press a focused button took: they work no action until let go.
    readonly HashSet<Key> takenKeys = new();
    readonly HashSet<PadButton> takenPads = new();
    bool pointerHeld, lastPointerHeld;
    (int x, int y) stickDirection;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown => pointerHeld && !lastPointerHeld;
    public bool PointerHeld => pointerHeld;
    public bool PointerUp => !pointerHeld && lastPointerHeld;

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => held.Contains(k) && !lastHeld.Contains(k);
    public bool GetKeyUp(Key k) => !held.Contains(k) && lastHeld.Contains(k);
    /// <summary>A key that went down this frame, if any (the controls page listens for one).</summary>
    public Key FirstKeyDown => held.FirstOrDefault(k => !lastHeld.Contains(k));

    public bool GetPad(PadButton b) => padHeld.Contains(b);
    public bool GetPadDown(PadButton b) => padHeld.Contains(b) && !lastPadHeld.Contains(b);
    /// <summary>The left stick, each axis -1 to 1, y up.</summary>
    public Vector2 LeftStick { get; private set; }
    /// <summary>The gamepad in use, or none.</summary>
    public string? PadName { get; private set; }
    public bool PadConnected => PadName != null;
    /// <summary>A gamepad was plugged in or out this frame.</summary>
    public bool PadChanged { get; private set; }

    /// <summary>The device the player used last: the pointer, the keyboard or the gamepad.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>What each action is bound to.</summary>
    public InputActions Actions { get; } = new();

    public bool ActionHeld(string action)
    {
        var b = Actions.Of(action);
        return b.Keys.Any(k => held.Contains(k) && !takenKeys.Contains(k)) || b.Pads.Any(p => padHeld.Contains(p) && !takenPads.Contains(p));
    }

    /// <summary>The action went down this frame and nothing has taken the press.</summary>
    public bool ActionDown(string action)
    {
        var b = Actions.Of(action);
        return b.Keys.Any(k => GetKeyDown(k) && !takenKeys.Contains(k)) || b.Pads.Any(p => GetPadDown(p) && !takenPads.Contains(p));
    }

    /// <summary>The action was held last frame and is not now (a taken press never counts).</summary>
    public bool ActionUp(string action)
    {
        var b = Actions.Of(action);
        bool was = b.Keys.Any(k => lastHeld.Contains(k) && !takenKeys.Contains(k)) || b.Pads.Any(p => lastPadHeld.Contains(p) && !takenPads.Contains(p));
        return was && !ActionHeld(action);
    }

    /// <summary>
    /// The action's press this frame has been used (a focused button took it): its keys and buttons
    /// work no action, this or any other, until they are let go.
    /// </summary>
    public void Consume(string action)
    {
        var b = Actions.Of(action);
        foreach (var k in b.Keys) if (held.Contains(k)) takenKeys.Add(k);
        foreach (var p in b.Pads) if (padHeld.Contains(p)) takenPads.Add(p);
    }

    public bool BackPressed => ActionDown(InputActions.Back);

    /// <summary>
    /// One step of the keyboard focus asked this frame, by the arrows, the D-pad or a push of the
    /// stick: x right, y up; (0, 0) for none.
    /// </summary>
    public (int x, int y) NavigationStep { get; private set; }
    /// <summary>+1 to move the focus to the next button in reading order (Tab, the right shoulder), -1 back (Shift+Tab, the left shoulder).</summary>
    public int FocusCycle { get; private set; }

    /// <summary>
    /// The press being held, or released this frame, went down over a button or panel. Recorded
    /// for every press when it goes down, so it is never stale whoever asks and whenever.
    /// </summary>
    public bool PressBeganOnUi { get; internal set; }

    /// <summary>
    /// Set while a card over every scene (an ad) holds the input: the game's controllers then see
    /// no pointer and no keys; the card's own buttons still get the pointer through the UI.
    /// </summary>
    public bool Captured { get; set; }

    internal void Snapshot(in InputFrame frame)
    {
        lastHeld.Clear();
        lastHeld.UnionWith(held);
        held.Clear();
        if (frame.KeysHeld != null) held.UnionWith(frame.KeysHeld);
        lastPadHeld.Clear();
        lastPadHeld.UnionWith(padHeld);
        padHeld.Clear();
        if (frame.PadName != null && frame.PadHeld != null) padHeld.UnionWith(frame.PadHeld);
        // A taken press is given back once it has been let go and its release has passed.
        takenKeys.RemoveWhere(k => !held.Contains(k) && !lastHeld.Contains(k));
        takenPads.RemoveWhere(p => !padHeld.Contains(p) && !lastPadHeld.Contains(p));
        var lastPointer = PointerPosition;
        lastPointerHeld = pointerHeld;
        pointerHeld = frame.PointerHeld;
        PointerPosition = frame.PointerPosition;
        PadChanged = frame.PadName != PadName;
        PadName = frame.PadName;
        LeftStick = frame.PadName != null ? frame.LeftStick : Vector2.Zero;

        var pushed = StickPushed();
        NavigationStep = ArrowStep() is var arrows && arrows != (0, 0) ? arrows
            : PadStep() is var pad && pad != (0, 0) ? pad
            : pushed != stickDirection ? pushed : (0, 0);
        stickDirection = pushed;
        NavigationStep = Repeated(NavigationStep, HeldWay(pushed));
        FocusCycle = GetKeyDown(Key.Tab) ? (GetKey(Key.Shift) ? -1 : 1)
            : GetPadDown(PadButton.RightShoulder) ? 1 : GetPadDown(PadButton.LeftShoulder) ? -1 : 0;

        if (held.Any(k => !lastHeld.Contains(k))) LastDevice = InputDevice.Keyboard;
        else if (padHeld.Any(b => !lastPadHeld.Contains(b)) || LeftStick.Length() >= StickPush) LastDevice = InputDevice.Gamepad;
        else if (PointerDown || (pointerHeld && PointerPosition != lastPointer)) LastDevice = InputDevice.Pointer;
    }

    /// <summary>Frames a way is held before it steps again, and frames between the steps after that (at 60 a second).</summary>
    const int RepeatAfterFrames = 24, RepeatEveryFrames = 7;
    (int x, int y) heldWay;
    int heldWayFrames;

    /// <summary>The way an arrow, the D-pad or the stick is held now, or none.</summary>
    (int x, int y) HeldWay((int x, int y) stick)
    {
        int x = (GetKey(Key.Right) || GetPad(PadButton.DPadRight) ? 1 : 0) - (GetKey(Key.Left) || GetPad(PadButton.DPadLeft) ? 1 : 0);
        int y = (GetKey(Key.Up) || GetPad(PadButton.DPadUp) ? 1 : 0) - (GetKey(Key.Down) || GetPad(PadButton.DPadDown) ? 1 : 0);
        return (x, y) != (0, 0) ? (x, y) : stick;
    }

    /// <summary>A way held on steps again, as a held key repeats: after a moment, then a few times a second.</summary>
    (int x, int y) Repeated((int x, int y) step, (int x, int y) held)
    {
        if (held == (0, 0) || held != heldWay || step != (0, 0))
        {
            heldWay = held;
            heldWayFrames = 0;
            return step;
        }
        heldWayFrames++;
        bool due = heldWayFrames >= RepeatAfterFrames && (heldWayFrames - RepeatAfterFrames) % RepeatEveryFrames == 0;
        return due ? held : (0, 0);
    }

    (int, int) ArrowStep() =>
        (GetKeyDown(Key.Right) ? 1 : GetKeyDown(Key.Left) ? -1 : 0, GetKeyDown(Key.Up) ? 1 : GetKeyDown(Key.Down) ? -1 : 0);

    (int, int) PadStep() =>
        (GetPadDown(PadButton.DPadRight) ? 1 : GetPadDown(PadButton.DPadLeft) ? -1 : 0,
         GetPadDown(PadButton.DPadUp) ? 1 : GetPadDown(PadButton.DPadDown) ? -1 : 0);

    /// <summary>The stick's way as one of four, held while it stays past the release share.</summary>
    (int x, int y) StickPushed()
    {
        var s = LeftStick;
        float length = s.Length();
        if (length < StickRelease) return (0, 0);
        if (length < StickPush) return stickDirection;
        return MathF.Abs(s.X) >= MathF.Abs(s.Y) ? (Math.Sign(s.X), 0) : (0, Math.Sign(s.Y));
    }
}
