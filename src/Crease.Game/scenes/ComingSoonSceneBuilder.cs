using System.Collections;
using System.Numerics;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Game.scenes;

/// <summary>A scene that is not built yet keeps its build index: it shows its name and moves on to the next scene.</summary>
public static class ComingSoonSceneBuilder
{
    public static void Build(string name, string next)
    {
        var canvas = PageUi.Canvas("Canvas", 0);
        PageUi.Fill(canvas, "Backdrop", Palette.CardTop.WithAlpha(1f), Palette.CardBottom.WithAlpha(1f));
        PageUi.Label(canvas, "Title", name.ToUpperInvariant(), new Vector2(0f, 20f), new Vector2(900f, 80f), 60f, Palette.Gold, bold: true);
        canvas.AddComponent(new MoveOn { next = next });
    }

    sealed class MoveOn : Behaviour
    {
        public string next = "";

        public override void Start() => StartCoroutine(Go());

        IEnumerator Go()
        {
            yield return new WaitForSeconds(2f);
            Engine.Scenes.LoadScene(next);
        }
    }
}
