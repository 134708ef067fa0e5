using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

/// <summary>A rectangle in canvas units (origin bottom-left, y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Places a UI object inside its parent's rectangle: the object's pivot sits at the parent's
/// anchor point moved by the object's local position; size and local scale give its extent.
/// With <see cref="Stretch"/> it fills the parent instead.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Size { get; set; } = new(100, 100);
    public bool Stretch { get; set; }

    /// <summary>Shorthand for the object's local position in the plane.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set => Owner.LocalPosition = new Vector3(value, Owner.LocalPosition.Z);
    }

    /// <summary>The product of local scales from the canvas down to this object.</summary>
    public Vector2 CumulativeScale
    {
        get
        {
            var s = new Vector2(Owner.LocalScale.X, Owner.LocalScale.Y);
            var parent = Owner.Parent?.GetComponent<UiRect>();
            return parent == null ? s : s * parent.CumulativeScale;
        }
    }

    /// <summary>The object's rectangle in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            var parentRect = Owner.Parent?.GetComponent<UiRect>();
            if (parentRect == null)
            {
                // A canvas root fills the reference canvas.
                return Stretch || Owner.GetComponent<UiCanvas>() != null
                    ? new Rect(0, 0, UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight)
                    : Place(new Rect(0, 0, UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight), Vector2.One);
            }
            var pr = parentRect.CanvasRect;
            var ps = parentRect.CumulativeScale;
            if (Stretch)
            {
                var s = new Vector2(Owner.LocalScale.X, Owner.LocalScale.Y);
                var size = new Vector2(pr.Width, pr.Height) * s;
                var c = pr.Center + AnchoredPosition * ps;
                return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
            }
            return Place(pr, ps);
        }
    }

    Rect Place(Rect pr, Vector2 parentScale)
    {
        var anchorPoint = pr.Min + Anchor * new Vector2(pr.Width, pr.Height);
        var pivotPoint = anchorPoint + AnchoredPosition * parentScale;
        var size = Size * CumulativeScale;
        var min = pivotPoint - Pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
