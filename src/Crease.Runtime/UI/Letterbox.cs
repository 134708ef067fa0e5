using System.Numerics;

namespace Crease.Runtime.UI;

/// <summary>
/// Where the reference canvas sits inside a window of any size: scaled to fit, centred, with
/// bars on the spare sides. Window points are pixels from the top-left, y down; canvas points
/// are reference units from the bottom-left, y up.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight,
        float canvasWidth = UiCanvas.ReferenceWidth, float canvasHeight = UiCanvas.ReferenceHeight)
    {
        // A minimised window reports zero size; map one to one rather than divide by zero.
        if (!(windowWidth > 0f) || !(windowHeight > 0f)) return new Letterbox(1f, 0f, 0f, canvasWidth, canvasHeight);
        float scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        return new Letterbox(scale,
            (windowWidth - canvasWidth * scale) / 2f,
            (windowHeight - canvasHeight * scale) / 2f,
            canvasWidth, canvasHeight);
    }

    /// <summary>Width and height in window pixels of the drawn canvas.</summary>
    public Vector2 DrawnSize => new(CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>A window point as a canvas point; points over the bars fall outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, CanvasHeight - (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (CanvasHeight - canvas.Y) * Scale);
}
