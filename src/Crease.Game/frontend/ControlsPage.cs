using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The controls page of the settings: every action with its keys and its gamepad input. A key
/// slot pressed listens for the next key; a key another action holds is refused with a word, and
/// RESET puts every key back. Escape (or the gamepad's back) stops listening, else closes the page.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public SceneObject? page;
    public UiText? messageTxt;
    /// <summary>The slot buttons' captions and buttons, by action and slot.</summary>
    public readonly Dictionary<(string action, int slot), (UiButton button, UiText caption)> slots = new();

    public static readonly Color Refusal = Color.Hex("#FF8A80");
    static readonly Color Said = Color.Hex("#A9B6D3");

    (string action, int slot)? listening;
    /// <summary>The press that opened the slot must be let go before a key is taken.</summary>
    bool armed;

    public bool IsOpen => page is { ActiveSelf: true };
    public bool Listening => listening != null;

    FocusNavigator Navigator => Engine.Ui.Navigator;

    public void Open()
    {
        page?.SetActive(true);
        StopListening();
        Refresh();
        Say("Choose a key to change it. Each key works one action.", Said);
    }

    public void OnDone()
    {
        StopListening();
        page?.SetActive(false);
    }

    /// <summary>The back key: a slot that listens stops; else the page closes.</summary>
    public void Back()
    {
        if (Listening)
        {
            StopListening();
            Refresh();
            Say("Nothing changed.", Said);
        }
        else OnDone();
    }

    public void OnReset()
    {
        StopListening();
        Controls.Reset();
        Log.Info("Controls: every key back to its default");
        Refresh();
        Say("Every key is back to its default.", Said);
    }

    /// <summary>A slot pressed: it listens for the next key.</summary>
    public void Listen(string action, int slot)
    {
        listening = (action, slot);
        armed = false;
        // The keys are the slot's now: they must not move the focus or press buttons.
        Navigator.Suspended = true;
        Refresh();
        if (slots.TryGetValue((action, slot), out var s)) s.caption.Text = "PRESS A KEY";
        Say($"Press the new key for {Controls.Of(action).Label}. Escape keeps the old one.", Color.White);
    }

    public override void Update()
    {
        if (listening is not var (action, slot)) return;
        var input = Engine.Input;
        if (!armed)
        {
            armed = input.FirstKeyDown == Key.None && !AnyKeyHeld(input);
            return;
        }
        var key = input.FirstKeyDown;
        if (key == Key.None) return;
        // Escape always stops listening; when it is the back key, the menu's back does so already.
        if (key == Key.Escape)
        {
            if (!Controls.KeysOf(Controls.Back).Contains(Key.Escape)) Back();
            return;
        }
        StopListening();
        if (Controls.Rebind(action, slot, key) is string refusal) Say(refusal, Refusal);
        else Say($"{Controls.Of(action).Label} is now on {Controls.KeysText(action)}.", Said);
        Refresh();
    }

    static bool AnyKeyHeld(InputState input) => Enum.GetValues<Key>().Any(k => k != Key.None && input.GetKey(k));

    void StopListening()
    {
        listening = null;
        Navigator.Suspended = false;
    }

    /// <summary>Writes every slot's key.</summary>
    public void Refresh()
    {
        foreach (var ((action, slot), (_, caption)) in slots)
        {
            var keys = Controls.KeysOf(action);
            caption.Text = slot < keys.Count ? Controls.KeyName(keys[slot]) : "—";
        }
    }

    void Say(string text, Color color)
    {
        if (messageTxt == null) return;
        messageTxt.Text = text;
        messageTxt.Color = color;
    }
}
