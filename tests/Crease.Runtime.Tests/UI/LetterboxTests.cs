using System.Numerics;
using Crease.Runtime.UI;

namespace Crease.Runtime.Tests.UI;

public class LetterboxTests
{
    [Theory]
    // window w, h, window point x, y -> canvas x, y
    [InlineData(1280, 720, 0, 0, 0, 720)]           // top-left corner is the canvas's top
    [InlineData(1280, 720, 1280, 720, 1280, 0)]     // bottom-right is the canvas's right end, y 0
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(2560, 1440, 2560, 0, 1280, 720)]    // twice the size: halves
    [InlineData(1600, 720, 160, 720, 0, 0)]         // wide window: bars left and right of 160 px
    [InlineData(1600, 720, 100, 360, -60, 360)]     // over the left bar: outside the canvas
    [InlineData(1280, 1000, 0, 140, 0, 720)]        // tall window: bars above and below of 140 px
    [InlineData(1280, 1000, 640, 860, 640, 0)]
    [InlineData(640, 360, 320, 90, 640, 540)]       // half size: doubles
    public void Window_points_map_to_bottom_left_canvas_units(float w, float h, float px, float py, float cx, float cy)
    {
        var box = Letterbox.Fit(w, h);
        var c = box.WindowToCanvas(new Vector2(px, py));
        Assert.Equal(cx, c.X, 3);
        Assert.Equal(cy, c.Y, 3);
        var back = box.CanvasToWindow(c);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    [Theory]
    [InlineData(1600, 720, 1, 160, 0)]
    [InlineData(1280, 1000, 1, 0, 140)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    public void The_canvas_is_scaled_to_fit_and_centred(float w, float h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 3);
        Assert.Equal(oy, box.OffsetY, 3);
        Assert.True(box.DrawnSize.X <= w + 0.01f && box.DrawnSize.Y <= h + 0.01f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(float.NaN, 720)]
    public void A_minimised_window_maps_one_to_one_instead_of_dividing_by_zero(float w, float h)
    {
        var c = Letterbox.Fit(w, h).WindowToCanvas(new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 700), c);
    }
}
