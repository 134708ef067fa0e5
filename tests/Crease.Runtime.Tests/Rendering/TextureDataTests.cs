/*
 * Counts the runs of a TextureData's paint callback: none at construction, one before the first
 * SetPixel, and no more for later reads.
 */
using Crease.Runtime.Rendering;

namespace Crease.Runtime.Tests.Rendering;

public class TextureDataTests
{
    [Fact]
    public void A_lazily_painted_image_is_painted_once_before_its_first_read_or_write()
    {
        int paints = 0;
        var tex = new TextureData("Flag", 2, 2, t =>
        {
            paints++;
            t.Fill(Color.White);
            t.MarkChanged();
        });
        Assert.Equal(0, paints);

        tex.SetPixel(0, 0, Color.Black);
        Assert.Equal(1, paints);
        // Black survives only if the white fill ran before the write, not after it.
        Assert.Equal(Color.Black, tex.GetPixel(0, 0));
        Assert.Equal(Color.White, tex.GetPixel(1, 1));
        _ = tex.Pixels;
        Assert.Equal(1, paints);
        Assert.Equal(1, tex.Version);
    }
}
