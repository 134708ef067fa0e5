/*
 * Holds the shared colours for the page builders and for RowTextContrast, so a change here
 * recolours every page that uses the field. Names ending in Deep are the lower gradient colour of
 * their partner.
 */
using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.gamestart;

/// <summary>The colours of the pages between matches: night-blue cards, gold accents, paper rows.</summary>
static class Palette
{
    public static readonly Color Backdrop = new(0.03f, 0.06f, 0.14f, 0.55f);
    /// <summary>
    /// The card colours are slightly transparent. Overlays that must hide what is behind them, such
    /// as LoadingPage, override this with WithAlpha(1f).
    /// </summary>
    public static readonly Color CardTop = Color.Hex("#1C2E5A").WithAlpha(0.94f);
    public static readonly Color CardBottom = Color.Hex("#0C1630").WithAlpha(0.96f);
    public static readonly Color CardEdge = Color.Hex("#E8B931").WithAlpha(0.85f);
    public static readonly Color Gold = Color.Hex("#F2C230");
    public static readonly Color GoldDeep = Color.Hex("#C8901A");
    public static readonly Color Ink = Color.Hex("#16203A");
    public static readonly Color InkSoft = Color.Hex("#4A5572");
    public static readonly Color Paper = Color.Hex("#F6F3EA");
    public static readonly Color Muted = Color.Hex("#A9B6D3");
    public static readonly Color Header = Color.Hex("#0A1228").WithAlpha(0.9f);
    public static readonly Color Go = Color.Hex("#2FA84F");
    public static readonly Color GoDeep = Color.Hex("#1D7A36");
    public static readonly Color SkillTrack = Color.Hex("#D5D0C2");
    public static readonly Color SkillFill = Color.Hex("#2F7DD6");
    /// <summary>
    /// Equal to Gold but a separate field, so changing one does not change the other.
    /// </summary>
    public static readonly Color Win = Color.Hex("#F2C230");
    public static readonly Color Loss = Color.Hex("#E0533D");
}
