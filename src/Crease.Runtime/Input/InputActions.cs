namespace Crease.Runtime.Input;

/// <summary>
/// What each named action of the game is bound to. The runtime itself knows two actions, confirm
/// (a focused button is pressed) and back; the game adds its own and may bind them anew.
/// </summary>
public sealed class InputActions
{
    public const string Confirm = "confirm", Back = "back";

    readonly Dictionary<string, ActionBinding> bindings = new();

    /// <summary>Confirm is Enter or the lower face button; back is Escape or the right face button.</summary>
    public InputActions()
    {
        bindings[Confirm] = new ActionBinding(Key.Enter, PadButton.FaceDown);
        bindings[Back] = new ActionBinding(Key.Escape, PadButton.FaceRight);
    }

    public void Bind(string action, ActionBinding binding) => bindings[action] = binding;

    /// <summary>The action's binding, or an empty one for an action nobody bound.</summary>
    public ActionBinding Of(string action) =>
        bindings.TryGetValue(action, out var b) ? b : Empty;

    static readonly ActionBinding Empty = new(Array.Empty<Key>(), Array.Empty<PadButton>());
}
