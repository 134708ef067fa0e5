using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>The banner that says when progress cannot be saved: built once a run, over every scene.</summary>
public static class SaveProblemNoticeBuilder
{
    public static void Build()
    {
        if (SaveProblemNotice.instance.IsAlive()) return;
        var canvas = PageUi.Canvas("SaveProblemCanvas", SaveProblemNotice.SortOrder);
        var banner = PageUi.Panel(canvas, "SaveProblem", new(0, 310), new(1160, 64), Palette.CardTop.WithAlpha(1f), radius: 12f,
            outline: Palette.Loss).Owner;
        var text = PageUi.Label(banner, "Message", "", new(0, 0), new(1120, 56), 20f, Color.White, bold: true);
        canvas.AddComponent(new SaveProblemNotice { banner = banner, message = text });
    }
}
