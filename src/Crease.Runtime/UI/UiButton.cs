using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

/// <summary>A clickable element: listeners run when the pointer goes down and up over it.</summary>
public sealed class UiButton : Component
{
    readonly List<Action> listeners = new();

    public bool Interactable { get; set; } = true;
    /// <summary>True while the pointer that went down on this button is held.</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>True while the pointer rests over this button.</summary>
    public bool IsHovered { get; internal set; }
    /// <summary>Set by the page that owns keyboard focus: Enter would press this button.</summary>
    public bool IsFocused { get; set; }
    /// <summary>
    /// False for a button the keyboard and gamepad must not land on: one that stands over play (the
    /// match's pause button), where the keys and the face buttons play the game instead.
    /// </summary>
    public bool TakesFocus { get; set; } = true;
    /// <summary>The button the focus starts on when its page opens (the page's main button).</summary>
    public bool FocusFirst { get; set; }
    /// <summary>Tint of the button's image while pressed or disabled.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Runs when the button is tapped while it is not interactable, so its page can say why.</summary>
    public Action? Refused { get; set; }

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        if (!Interactable) return;
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Log.Error($"Button {Name} handler failed: {ex}"); }
        }
    }
}
