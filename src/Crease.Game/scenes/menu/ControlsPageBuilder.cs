/*
 * Builds the key-binding page as an overlay that starts hidden. Build adds a ControlsPage
 * component first, then makes one row per entry of Controls.All, with a button per key slot that
 * calls the component's Listen. Each button and its caption text are stored in controls.slots
 * under the action name and slot number, which is how the component reaches them later. The
 * message line and the Reset and Done buttons are tied to the same component.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The controls page over the settings: a row for each action, two key slots and the gamepad's input.</summary>
static class ControlsPageBuilder
{
    /// <summary>
    /// Row i is centred at 206 - 33i, so the third row sits at 140; bands 30 high leave a gap of 3
    /// between rows. More actions push the rows down toward the message at -238.
    /// </summary>
    const float FirstRow = 206f, RowPitch = 33f;
    const float LabelX = -300f, SlotX = 40f, SlotPitch = 150f, PadX = 340f;

    public static ControlsPage Build(SceneObject overlay)
    {
        var page = PageUi.Group(overlay, "ControlsPage", Vector2.Zero, MenuUi.Screen);
        MenuUi.Dimmer(page);
        var card = MenuUi.Card(page, "Card", Vector2.Zero, new(1000, 680), 28f, opaque: true);
        // Created before the buttons, because their click handlers capture it and the loop fills
        // its slots.
        var controls = page.AddComponent(new ControlsPage { page = page });
        MenuUi.Heading(card, "CONTROLS", new(0, 295), 600f, 36f);

        PageUi.Label(card, "ActionHeader", "ACTION", new(LabelX, 242), new(340, 24), 16f, Palette.Muted, TextAlign.Left, bold: true);
        // Half a slot pitch past the first slot gives x = 115, midway between the slot centres 40
        // and 190.
        PageUi.Label(card, "KeysHeader", "KEYS", new(SlotX + SlotPitch / 2f, 242), new(300, 24), 16f, Palette.Muted, bold: true);
        PageUi.Label(card, "PadHeader", "GAMEPAD", new(PadX, 242), new(220, 24), 16f, Palette.Muted, bold: true);

        for (int i = 0; i < Controls.All.Count; i++)
        {
            var action = Controls.All[i];
            float y = FirstRow - i * RowPitch;
            var band = PageUi.Panel(card, "Row" + action.Name, new(0, y), new(920, 30), Color.White.WithAlpha(i % 2 == 0 ? 0.06f : 0.02f), radius: 8f).Owner;
            PageUi.Label(band, "Label", action.Label, new(LabelX, 0), new(340, 28), 17f, Color.White, TextAlign.Left, bold: true);
            for (int slot = 0; slot < Controls.KeysPerAction; slot++)
            {
                // A for loop has one variable that its closures share, so without this copy a
                // click would pass the final count, KeysPerAction, instead of its own slot. The
                // action is declared inside the loop body and needs no copy.
                int s = slot;
                var button = MenuUi.DarkButton(band, "Key" + slot, "", new(SlotX + slot * SlotPitch, 0), new(136, 28), () => controls.Listen(action.Name, s), 16f);
                if (i == 0 && slot == 0) button.FocusFirst = true;
                // The lookup relies on the button having a child named Caption with a UiText;
                // without it the page fails here, while being built.
                controls.slots[(action.Name, slot)] = (button, button.Owner.Find("Caption")!.GetComponent<UiText>()!);
            }
            PageUi.Label(band, "Pad", action.PadLabel, new(PadX, 0), new(220, 28), 16f, Palette.Gold, bold: true);
        }

        controls.messageTxt = PageUi.Label(card, "Message", "", new(0, -238), new(900, 30), 19f, Palette.Muted, bold: true);
        MenuUi.GoldButton(card, "Reset", "RESET", new(-130, -290), new(200, 56), controls.OnReset, 24f);
        MenuUi.GoButton(card, "Done", "DONE", new(130, -290), new(200, 56), controls.OnDone, 24f);
        page.SetActive(false);
        return controls;
    }
}
