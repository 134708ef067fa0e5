/*
 * Builds the table that explains the shot directions, one line for each entry in Rows. Build draws
 * the title and column headers, then for each entry a band with the arrow, the bound keys, the
 * gamepad input, the shot's name and the ball it suits. The shot's name comes from ShotNames, and
 * the key text comes from Controls through DeviceHint, so it is not fixed when the panel is built.
 * The panel is returned inactive, and the caller decides when to show it.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The how-to-play panel of the shot map: each direction, its keys and gamepad input, its shot and the ball it suits.</summary>
static class ShotMapPanel
{
    /// <summary>
    /// Eight rows 34 apart run from y 104 to -134, and the note at -168 follows one step lower. A
    /// further row would land on the note.
    /// </summary>
    const float HeaderY = 136f, FirstRow = 104f, RowPitch = 34f;
    /// <summary>
    /// Column positions measured from the panel's centre. The first three are label centres; BallX
    /// is a left edge, since its 360-wide labels are centred at BallX + 180.
    /// </summary>
    const float ArrowX = -405f, KeysX = -290f, PadX = -130f, ShotX = 10f, BallX = 120f;

    /// <summary>Each direction's action, arrow, the shot it plays (as a swipe that way does) and the ball that shot suits.</summary>
    public static readonly (string action, string arrow, string shot, string ball)[] Rows =
    {
        (Controls.ShotUp, "↑", Shots.UpperCut, "wide of off, coming high"),
        (Controls.ShotUpRight, "↗", Shots.Pull, "at you, waist high (a little short)"),
        (Controls.ShotRight, "→", Shots.Pull, "at you, waist high (a little short)"),
        (Controls.ShotDownRight, "↘", Shots.Sweep, "at you, low (pitched right up)"),
        (Controls.ShotDown, "↓", Shots.Sweep, "at you, low (pitched right up)"),
        (Controls.ShotDownLeft, "↙", Shots.LateCut, "wide of off, low"),
        (Controls.ShotLeft, "←", Shots.Hook, "at you, high (short)"),
        (Controls.ShotUpLeft, "↖", Shots.SquererCut, "wide of off, waist high"),
    };

    /// <summary>
    /// Build looks names up with the indexer, which throws on a missing key, so each shot used in
    /// Rows needs an entry here.
    /// </summary>
    static readonly Dictionary<string, string> ShotNames = new()
    {
        [Shots.UpperCut] = "UPPER CUT", [Shots.Pull] = "PULL", [Shots.Sweep] = "SWEEP",
        [Shots.LateCut] = "LATE CUT", [Shots.Hook] = "HOOK", [Shots.SquererCut] = "SQUARE CUT",
    };

    public static SceneObject Build(SceneObject card)
    {
        var panel = PageUi.Group(card, "ShotMap", Vector2.Zero, new(960, 560));
        PageUi.Label(panel, "Title", "THE SHOT MAP", new(0, 168), new(600, 34), 26f, Color.White, bold: true);
        Header(panel, "Way", "SWIPE", ArrowX, 90f);
        Header(panel, "Keys", "KEYS", KeysX, 130f);
        Header(panel, "Pad", "GAMEPAD", PadX, 150f);
        Header(panel, "Shot", "SHOT", ShotX + 40f, 120f);
        PageUi.Label(panel, "BallHeader", "THE BALL IT SUITS", new(BallX + 180f, HeaderY), new(360, 24), 15f, Palette.Muted, TextAlign.Left, bold: true);
        for (int i = 0; i < Rows.Length; i++)
        {
            // These variables belong to one round of the loop, so the key callbacks below keep
            // their own row's action.
            var (action, arrow, shot, ball) = Rows[i];
            float y = FirstRow - i * RowPitch;
            // The labels are children of this band, so they use only the column's x with y 0. Even
            // rows are slightly brighter, to guide the eye across.
            var row = PageUi.Panel(panel, "Row" + i, new(0, y), new(900, 30), Color.White.WithAlpha(i % 2 == 0 ? 0.07f : 0.03f), radius: 8f).Owner;
            PageUi.Label(row, "Arrow", arrow, new(ArrowX, 0), new(60, 30), 26f, Palette.Gold, bold: true);
            var keys = PageUi.Label(row, "Keys", Controls.KeysText(action), new(KeysX, 0), new(130, 28), 17f, Color.White, bold: true);
            // The keys as they are bound now, also after a change on the controls page.
            DeviceHint.On(keys, () => Controls.KeysText(action), () => Controls.KeysText(action));
            // The gamepad text reuses the row's arrow, as in \"STICK ↗ + A\".
            PageUi.Label(row, "Pad", "STICK " + arrow + " + A", new(PadX, 0), new(150, 28), 16f, Palette.Gold, bold: true);
            PageUi.Label(row, "Shot", ShotNames[shot], new(ShotX + 40f, 0), new(150, 28), 17f, Color.White, bold: true);
            PageUi.Label(row, "Ball", ball, new(BallX + 180f, 0), new(360, 28), 17f, Palette.Muted, TextAlign.Left);
        }
        PageUi.Label(panel, "Note", "At you: on the stumps or your body. The shot is played as you let go of the swipe, the keys or the button.",
            new(0, -168), new(900, 26), 15f, Palette.Muted);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Draws a centred column header; the ball column makes its own because its text is
    /// left-aligned.
    /// </summary>
    static void Header(SceneObject panel, string name, string text, float x, float width) =>
        PageUi.Label(panel, name + "Header", text, new(x, HeaderY), new(width, 24), 15f, Palette.Muted, bold: true);
}
