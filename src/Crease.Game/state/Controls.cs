using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;

namespace Crease.Game.state;

/// <summary>
/// The actions a player can bind to keys of his own, with their defaults, kept in the preferences
/// ("Keys" + the action's name: "KeysShotUp", "KeysBowl"; the key names joined by spaces). A key
/// works one action only; a stored binding that cannot be used falls back to the action's
/// default, with a log line. The gamepad's inputs are fixed: they are shown beside the keys.
/// </summary>
public static class Controls
{
    public const string ShotUp = "shotUp", ShotUpRight = "shotUpRight", ShotRight = "shotRight", ShotDownRight = "shotDownRight",
        ShotDown = "shotDown", ShotDownLeft = "shotDownLeft", ShotLeft = "shotLeft", ShotUpLeft = "shotUpLeft";
    public const string Bowl = "bowl", Pause = "pause", Replay = match.replay.ReplayDirector.ReplayAction;
    public const string Back = InputActions.Back, Confirm = InputActions.Confirm;
    /// <summary>Keys an action holds at most.</summary>
    public const int KeysPerAction = 2;
    const string StoreKeyPrefix = "Keys";

    /// <summary>Keys the game keeps for itself: full screen, and Tab that moves the focus.</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key> { Key.F11, Key.Tab, Key.None };

    const string Stick = "STICK ";
    public static readonly IReadOnlyList<ControlAction> All = new ControlAction[]
    {
        Shot(ShotUp, "SHOT: UP", "↑", Key.Up, Key.W),
        Shot(ShotUpRight, "SHOT: UP RIGHT", "↗", Key.E),
        Shot(ShotRight, "SHOT: RIGHT", "→", Key.Right, Key.D),
        Shot(ShotDownRight, "SHOT: DOWN RIGHT", "↘", Key.C),
        Shot(ShotDown, "SHOT: DOWN", "↓", Key.Down, Key.S),
        Shot(ShotDownLeft, "SHOT: DOWN LEFT", "↙", Key.Z),
        Shot(ShotLeft, "SHOT: LEFT", "←", Key.Left, Key.A),
        Shot(ShotUpLeft, "SHOT: UP LEFT", "↖", Key.Q),
        new(Bowl, "BOWL (HOLD, LET GO)", new[] { Key.Space }, new[] { PadButton.FaceDown }, "HOLD A"),
        new(Pause, "PAUSE", new[] { Key.P }, new[] { PadButton.Start }, "START"),
        new(Replay, "REPLAY", new[] { Key.R }, new[] { PadButton.Select }, "SELECT"),
        new(Back, "BACK", new[] { Key.Escape }, new[] { PadButton.FaceRight }, "B"),
        new(Confirm, "CONFIRM", new[] { Key.Enter }, new[] { PadButton.FaceDown }, "A"),
    };

    /// <summary>
    /// The gamepad's swing: the lower or the left face button, let go, plays the shot the stick
    /// points at. Fixed, so not among the actions a player binds.
    /// </summary>
    public const string Swing = "swing";
    static readonly ActionBinding SwingBinding = new(Array.Empty<Key>(), new[] { PadButton.FaceDown, PadButton.FaceLeft });

    static ControlAction Shot(string name, string label, string arrow, params Key[] keys) =>
        new(name, label, keys, Array.Empty<PadButton>(), Stick + arrow + " + A");

    public static ControlAction Of(string name) => All.First(a => a.Name == name);

    // The design reads the bindings from anywhere: they are the session playing's.
    static Engine Engine => GameSession.Current.Engine;
    static InputActions Actions => Engine.Input.Actions;

    /// <summary>The keys bound to the action now.</summary>
    public static IReadOnlyList<Key> KeysOf(string action) => Actions.Of(action).Keys;

    /// <summary>The bindings read last, so a game reads (and warns about) its stored keys once.</summary>
    static readonly SessionValue<InputActions?> loadedIntoSlot = new(default(InputActions?));
    static InputActions? loadedInto { get => loadedIntoSlot.Value; set => loadedIntoSlot.Value = value; }

    /// <summary>
    /// Reads every binding from the preferences into the input layer, once a game; a bad one falls
    /// back to its default.
    /// </summary>
    public static void Load()
    {
        if (ReferenceEquals(loadedInto, Actions)) return;
        loadedInto = Actions;
        var prefs = Engine.Prefs;
        var bound = new Dictionary<string, Key[]>();
        foreach (var action in All)
        {
            string stored = prefs.GetString(StoreKey(action.Name), "");
            if (stored == "") continue;
            if (Parse(stored) is { Length: > 0 } keys && keys.All(k => !Reserved.Contains(k)) && keys.Length <= KeysPerAction && keys.Distinct().Count() == keys.Length)
                bound[action.Name] = keys;
            else
                Log.Warning($"Controls: the stored keys '{stored}' for {action.Label} cannot be used; its default keys are back");
        }
        // A key held by two stored actions goes back to neither's stored binding.
        foreach (var clash in bound.SelectMany(b => b.Value.Select(k => (k, b.Key))).GroupBy(p => p.k).Where(g => g.Count() > 1).ToList())
            foreach (var (key, name) in clash)
                if (bound.Remove(name)) Log.Warning($"Controls: {KeyName(key)} is stored for two actions; {Of(name).Label} takes its default keys");
        foreach (var action in All)
        {
            var keys = bound.TryGetValue(action.Name, out var k) ? k : DefaultsFree(action, bound);
            Actions.Bind(action.Name, new ActionBinding(keys, action.Pads));
        }
        Actions.Bind(Swing, SwingBinding);
    }

    /// <summary>An action's default keys, less any another action has taken for its own.</summary>
    static Key[] DefaultsFree(ControlAction action, Dictionary<string, Key[]> bound)
    {
        var taken = bound.Where(b => b.Key != action.Name).SelectMany(b => b.Value).ToHashSet();
        return action.DefaultKeys.Where(k => !taken.Contains(k)).ToArray();
    }

    /// <summary>
    /// Binds the key to the action's slot (0 or 1). Returns why it cannot be (the key works another
    /// action, or the game keeps it), or null once it is bound and stored.
    /// </summary>
    public static string? Rebind(string action, int slot, Key key)
    {
        if (Reserved.Contains(key)) return $"{KeyName(key)} CANNOT BE BOUND";
        // On every page the arrows move the highlight: confirm or back on one would fire at each move.
        if (action is Confirm or Back && key is Key.Up or Key.Down or Key.Left or Key.Right) return $"{KeyName(key)} MOVES THE HIGHLIGHT ON THE PAGES";
        foreach (var other in All)
            if (KeysOf(other.Name).Contains(key) && !(other.Name == action && SlotOf(action, key) == slot))
                return other.Name == action ? $"{KeyName(key)} IS ALREADY ON {other.Label}" : $"{KeyName(key)} IS ALREADY USED BY {other.Label}";
        var keys = KeysOf(action).ToList();
        if (slot < keys.Count) keys[slot] = key; else keys.Add(key);
        Store(action, keys);
        return null;
    }

    /// <summary>Every action back to its default keys; the stored bindings go.</summary>
    public static void Reset()
    {
        var prefs = Engine.Prefs;
        foreach (var action in All)
        {
            prefs.DeleteKey(StoreKey(action.Name));
            Actions.Bind(action.Name, new ActionBinding(action.DefaultKeys, action.Pads));
        }
    }

    /// <summary>The preference key of an action's binding: "Keys" and the name, capitalised.</summary>
    public static string StoreKey(string action) => StoreKeyPrefix + char.ToUpperInvariant(action[0]) + action[1..];

    static int SlotOf(string action, Key key) => KeysOf(action).ToList().IndexOf(key);

    static void Store(string action, List<Key> keys)
    {
        Actions.Bind(action, new ActionBinding(keys.ToArray(), Of(action).Pads));
        Engine.Prefs.SetString(StoreKey(action), string.Join(" ", keys));
    }

    /// <summary>The key names of a stored binding, or null when one is not a key.</summary>
    static Key[]? Parse(string stored)
    {
        var keys = new List<Key>();
        foreach (var word in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Enum.TryParse<Key>(word, ignoreCase: false, out var key) || !Enum.IsDefined(key) || int.TryParse(word, out _)) return null;
            keys.Add(key);
        }
        return keys.ToArray();
    }

    /// <summary>How a key is written on screen.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Up => "↑", Key.Down => "↓", Key.Left => "←", Key.Right => "→",
        Key.Escape => "ESC", Key.Enter => "ENTER", Key.Space => "SPACE", Key.Backspace => "BACKSPACE",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>The action's keys as the pages write them: "↑ / W".</summary>
    public static string KeysText(string action) =>
        KeysOf(action) is { Count: > 0 } keys ? string.Join(" / ", keys.Select(KeyName)) : "—";
}
