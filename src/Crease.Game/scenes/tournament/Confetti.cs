/*
 * Keeps a list of small coloured rectangles moving down the screen in an endless loop. Scatter
 * creates them once with random size, place and speed, and Update then moves each one every frame
 * from the numbers stored in its Piece. A second call to Scatter adds to the pieces already
 * falling.
 */
using System.Numerics;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.tournament;

/// <summary>Paper pieces that flutter down over the screen and start again at the top.</summary>
sealed class Confetti : Behaviour
{
    sealed class Piece
    {
        public required UiRect Rect;
        /// <summary>
        /// X is the fixed middle of the sway and only Y changes; Fall is in units a second, Phase
        /// in radians.
        /// </summary>
        public float X, Y, Fall, Sway, Phase;
    }

    static readonly Color[] Colours =
    {
        Color.Hex("#F2C230"), Color.Hex("#FFFFFF"), Color.Hex("#E0533D"), Color.Hex("#2FA84F"), Color.Hex("#2F7DD6"),
    };

    /// <summary>
    /// Measured from the centre anchor. A full drop of 800 takes about 5 s at speed 150 and 11 s at
    /// 70.
    /// </summary>
    const float Top = 400f, Bottom = -400f, HalfWidth = 660f;
    readonly List<Piece> pieces = new();

    /// <summary>Scatters <paramref name="count"/> pieces under this object, which must be a full-screen element.</summary>
    public void Scatter(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var size = new Vector2(GameRandom.Range(8f, 16f), GameRandom.Range(12f, 22f));
            var o = new SceneObject($"Piece{i}", Owner);
            var rect = o.AddComponent(new UiRect { Anchor = new(0.5f, 0.5f), Size = size });
            o.AddComponent(new UiImage { Color = Colours[i % Colours.Length], RaycastTarget = false, CornerRadius = 2f });
            pieces.Add(new Piece
            {
                Rect = rect,
                X = GameRandom.Range(-HalfWidth, HalfWidth),
                Y = GameRandom.Range(Bottom, Top),
                Fall = GameRandom.Range(70f, 150f),
                Sway = GameRandom.Range(10f, 40f),
                Phase = GameRandom.Range(0f, 6.28f),
            });
        }
    }

    public override void Update()
    {
        float dt = Time.deltaTime, t = Time.time;
        foreach (var p in pieces)
        {
            p.Y -= p.Fall * dt;
            // X is kept, so a piece falls again in its own column.
            if (p.Y < Bottom) p.Y = Top;
            // The sway is worked out from the clock, not added up, so no piece drifts from its
            // column; one swing takes about 3.7 s.
            p.Rect.AnchoredPosition = new Vector2(p.X + p.Sway * MathF.Sin(t * 1.7f + p.Phase), p.Y);
        }
    }
}
