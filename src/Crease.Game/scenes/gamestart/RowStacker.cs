using System.Numerics;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// Stacks a sheet's shown rows from the top without gaps, so a bowler sheet (which hides the
/// pure batsmen) still reads as one list.
/// </summary>
sealed class RowStacker : Behaviour
{
    public List<SceneObject> rows = new();
    public float top, pitch;

    public override void LateUpdate()
    {
        float y = top;
        foreach (var row in rows)
        {
            if (!row.ActiveSelf) continue;
            var rect = row.GetComponent<UiRect>();
            if (rect != null && rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            y -= pitch;
        }
    }
}
