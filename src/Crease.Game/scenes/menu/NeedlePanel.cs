/*
 * Draws a labelled still picture of the timing meter for the how-to-play pages. Build places the
 * track, then the band and needle as its children, and Callout writes a note beside each part at
 * the same height. The heights come from shared constants measured from the track's centre, so the
 * drawing and its notes move together when one is changed.
 */
using System.Numerics;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The how-to-play panel of the timing needle: a picture of the meter with each part named, and the timing words.</summary>
static class NeedlePanel
{
    static readonly Vector2 Meter = new(-330, 0);
    /// <summary>
    /// The track runs from -150 to 150 about its centre. The band, centred at 60 and 70 high,
    /// covers 25 to 95.
    /// </summary>
    const float Travel = 300f, BandMiddle = 60f, BandHeight = 70f;

    public static SceneObject Build(SceneObject card)
    {
        var panel = PageUi.Group(card, "Needle", Vector2.Zero, new(960, 560));
        PageUi.Label(panel, "Title", "THE TIMING NEEDLE", new(270, 160), new(440, 40), 28f, Color.White, TextAlign.Left, bold: true);
        PageUi.Label(panel, "Text",
            "Watch the needle, not the ball. It starts to climb\nas the bowler strides in and climbs on with the\nball. Play your shot as it crosses the white line:\nthat line is this ball's moment, fast or slow.\n\nAfter the shot the timing word shows beside it:\nPERFECT, GOOD, EARLY or LATE, and by how much.",
            new(270, 30), new(440, 190), 16f, Palette.Muted, TextAlign.Left);

        var track = PageUi.Panel(panel, "Track", Meter, new(16, Travel), Color.Hex("#C9D3E8").WithAlpha(0.6f), radius: 6f).Owner;
        // The stripes and the white line are children of the band and measured from its middle, so
        // they follow it if BandMiddle changes.
        var band = PageUi.Panel(track, "Band", new(0, BandMiddle), new(26, BandHeight), Palette.Go, radius: 5f).Owner;
        // The band is striped, so it reads as the band without its green.
        for (int i = 0; i < 4; i++) PageUi.Panel(band, "Stripe" + i, new(0, -BandHeight / 2f + 9f + i * 17f), new(26, 3), Color.White.WithAlpha(0.35f));
        PageUi.Panel(band, "Line", Vector2.Zero, new(40, 4), Color.White);
        // Drawn at 60 - 48 = 12, just below the band's lower edge at 25, as if about to enter it.
        // The note for the needle repeats the 48, so change both together.
        PageUi.Panel(track, "Needle", new(0, BandMiddle - 48f), new(46, 10), Palette.Gold, radius: 5f, outline: Color.Black.WithAlpha(0.5f));
        // The end names stand 18 beyond the track, at 168 and -168 from its centre.
        PageUi.Label(panel, "Bat", "BAT", Meter + new Vector2(0, Travel / 2f + 18f), new(60, 22), 16f, Color.White, bold: true);
        PageUi.Label(panel, "Bowl", "BOWL", Meter + new Vector2(0, -Travel / 2f - 18f), new(60, 22), 16f, Color.White, bold: true);

        Callout(panel, "LineNote", "▶ THE WHITE LINE: PLAY NOW", BandMiddle, Color.White);
        // The height is 60 + 35 - 6 = 89, near the top of the band, and the lift of 22 brings the
        // note to 111, well away from the white line's note at 60.
        Callout(panel, "BandNote", "▶ THE BAND: STILL IN TIME", BandMiddle + BandHeight / 2f - 6f, Palette.Muted, 22f);
        Callout(panel, "NeedleNote", "▶ THE NEEDLE: THE BALL COMING", BandMiddle - 48f, Palette.Gold);
        Callout(panel, "StartNote", "▶ IT CLIMBS FROM BOWL", -Travel / 2f + 10f, Palette.Muted);
        PageUi.Label(panel, "Difficulty", "The band is broad on EASY and narrow on HARD.", new(270, -120), new(440, 26), 16f, Palette.Muted, TextAlign.Left);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A named part of the meter: a label level with it, to its right.</summary>
    static void Callout(SceneObject panel, string name, string text, float y, Color color, float lift = 0f) =>
        PageUi.Label(panel, name, text, Meter + new Vector2(175, y + lift), new(290, 24), 14f, color, TextAlign.Left, bold: true);
}
