using Crease.Runtime.Rendering;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>The look of a page's tabs: the open one stands out in gold, the others are muted.</summary>
public static class TabLook
{
    static readonly Color OpenColour = Color.Hex("#2E4C8E"), ClosedColour = Color.Hex("#141F3D").WithAlpha(0.85f);
    static readonly Color OpenEdge = Color.Hex("#F2C230"), ClosedEdge = Color.Hex("#A9B6D3").WithAlpha(0.35f);

    public static void Paint(UiButton? tab, bool open)
    {
        if (tab?.Owner.GetComponent<UiImage>() is not { } image) return;
        image.Color = open ? OpenColour : ClosedColour;
        image.Outline = open ? OpenEdge : ClosedEdge;
    }
}
