/*
 * Draws the bowling lesson that InstructionsBuilder puts fourth in the how-to-play pages. Build
 * makes a group on the shared card, stacks three rows through Step and then assembles a still
 * picture of the power bar from panels at fixed offsets. Step draws one row and registers its
 * input line with DeviceHint, so the key names come from Controls and not from fixed text.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The how-to-play panel of bowling: its three steps, each with the mouse, the keys and the gamepad, and the bar pictured.</summary>
static class BowlingStepsPanel
{
    public static SceneObject Build(SceneObject card)
    {
        var panel = PageUi.Group(card, "Bowling", Vector2.Zero, new(960, 560));
        PageUi.Label(panel, "Title", "BOWLING IN THREE STEPS", new(0, 166), new(700, 36), 28f, Color.White, bold: true);
        Step(panel, 1, "HOLD", "Press and hold: the power bar fills.", () => $"Mouse button, {Controls.KeysText(Controls.Bowl)} or A.", 100f);
        Step(panel, 2, "LET GO", "Let go to stop it: more power, more pace.\nStop it in the NO BALL zone and it is a no-ball.", () => "The bowler walks back and runs in.", 16f);
        Step(panel, 3, "AIM", "While he runs in, put the target where\nthe ball should pitch.",
            () => $"Drag it, hold {Controls.KeysText(Controls.ShotLeft)} / {Controls.KeysText(Controls.ShotRight)} and the other\nshot keys, or push the left stick.", -74f);

        // Fill and NoBall are children of the bar, so their offsets run from its centre, -180 to
        // 180. Fill covers -180 to 80 and the red zone 120 to 180, which shows a bar stopped 40
        // short of a no-ball.
        var bar = PageUi.Panel(panel, "Bar", new(250, -160), new(360, 30), Palette.CardBottom.WithAlpha(1f), radius: 8f).Owner;
        PageUi.Panel(bar, "Fill", new(-50, 0), new(260, 30), Palette.Go, radius: 8f, bottom: Palette.GoDeep);
        var red = PageUi.Panel(bar, "NoBall", new(150, 0), new(60, 30), Palette.Loss, radius: 8f).Owner;
        PageUi.Label(red, "Word", "NO BALL", Vector2.Zero, new(60, 26), 11f, Color.White, bold: true);
        PageUi.Label(panel, "BarCaption", "POWER", new(0, -160), new(120, 26), 16f, Color.White, TextAlign.Right, bold: true);
        // Left hidden, because the pages share one card and would overlap; InstructionsBuilder
        // decides which one shows.
        panel.SetActive(false);
        return panel;
    }

    static void Step(SceneObject panel, int n, string name, string what, Func<string> how, float y)
    {
        var disc = PageUi.Panel(panel, "Step" + n, new(-400, y), new(56, 56), Palette.Gold, radius: 28f, bottom: Palette.GoldDeep).Owner;
        PageUi.Label(disc, "N", n.ToString(), Vector2.Zero, new(56, 56), 30f, Palette.Ink, bold: true);
        PageUi.Label(panel, "Name" + n, name, new(-250, y + 14f), new(180, 30), 24f, Palette.Gold, TextAlign.Left, bold: true);
        PageUi.Label(panel, "What" + n, what, new(110, y + 8f), new(560, 52), 18f, Color.White, TextAlign.Left);
        var ways = PageUi.Label(panel, "How" + n, how(), new(110, y - 32f), new(560, 44), 15f, Palette.Muted, TextAlign.Left);
        // Both variants are the same function, since the wording does not depend on the device.
        DeviceHint.On(ways, how, how);
    }
}
