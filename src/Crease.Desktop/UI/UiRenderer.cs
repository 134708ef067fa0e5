using Crease.Desktop.Rendering;
using Crease.Runtime.Hosting;
using Crease.Runtime.UI;
using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>Draws every active UI element over the 3D view, in the UI system's draw order.</summary>
sealed class UiRenderer(TextureCache textures, FontSet fonts)
{
    readonly UiImagePainter images = new(textures);
    readonly UiTextPainter texts = new(fonts);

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
            if (o.GetComponent<UiImage>() is { Enabled: true } image)
                images.Draw(image, box, o.GetComponent<UiButton>());
            if (o.GetComponent<UiText>() is { Enabled: true } text && !string.IsNullOrEmpty(text.Text))
                texts.Draw(text, box, rect.CumulativeScale.Y);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Canvas rectangles are y-up from the bottom-left; Raylib's are y-down from the top-left.</summary>
    static Rectangle ToScreen(Rect r) =>
        new(r.X, UiCanvas.ReferenceHeight - r.Y - r.Height, r.Width, r.Height);
}
