using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// Keeps a team-sheet row's text legible on whatever tint its state gives it: dark ink on the
/// paper and green rows, white on the grey of a chosen row and the red of a batsman out, so a
/// chosen row reads as chosen, not as disabled.
/// </summary>
sealed class RowTextContrast : Behaviour
{
    public UiImage? background;
    public UiText? name;
    public List<UiText> details = new();

    Color? seen;

    public override void LateUpdate()
    {
        if (background == null || seen == background.Color) return;
        seen = background.Color;
        bool dark = Luminance(background.Color) < 0.6f;
        if (name != null) name.Color = dark ? Color.White : Palette.Ink;
        foreach (var d in details) d.Color = dark ? Palette.Paper.WithAlpha(0.85f) : Palette.InkSoft;
        if (name != null) name.Shadow = dark;
    }

    static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
