using Crease.Desktop.Rendering;
using Crease.Runtime.Hosting;
using Crease.Runtime.UI;
using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>Draws every active UI element over the 3D view, in the UI system's draw order.</summary>
sealed class UiRenderer : IDisposable
{
    const float TextMargin = UiCanvas.ReferenceWidth / 2f;
    readonly FlatShader flat = new();
    readonly UiImagePainter images;
    readonly UiTextPainter texts;

    public UiRenderer(TextureCache textures, FontSet fonts)
    {
        images = new UiImagePainter(textures, flat);
        texts = new UiTextPainter(fonts);
    }

    public void Draw(Engine engine)
    {
        var order = engine.Ui.CollectDrawOrder();
        // Our shapes are wound both ways; in 2D nothing is a back face.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            var o = rect.Owner;
            var box = ToScreen(rect.CanvasRect);
            // Pages waiting off to the side (the menu keeps its pages side by side) would cost only vertices.
            if (OnScreen(box, 0f) && o.GetComponent<UiImage>() is { Enabled: true } image)
                images.Draw(image, box, o.GetComponent<UiButton>());
            // A word longer than its box runs out of it: text is left out only half a screen clear of it.
            if (OnScreen(box, TextMargin) && o.GetComponent<UiText>() is { Enabled: true } text && !string.IsNullOrEmpty(text.Text))
            {
                flat.Leave();
                texts.Draw(text, box, rect.CumulativeScale.Y);
            }
        }
        flat.Leave();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => flat.Dispose();

    /// <summary>Whether the rectangle, grown by this margin on every side, reaches into the screen.</summary>
    static bool OnScreen(Rectangle box, float margin) =>
        box.X + box.Width + margin > 0f && box.X - margin < UiCanvas.ReferenceWidth &&
        box.Y + box.Height + margin > 0f && box.Y - margin < UiCanvas.ReferenceHeight;

    /// <summary>Canvas rectangles are y-up from the bottom-left; Raylib's are y-down from the top-left.</summary>
    static Rectangle ToScreen(Rect r) =>
        new(r.X, UiCanvas.ReferenceHeight - r.Y - r.Height, r.Width, r.Height);
}
