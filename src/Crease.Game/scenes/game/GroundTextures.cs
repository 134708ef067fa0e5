using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.game;

/// <summary>Textures of the ground, drawn once in code: mowing stripes and the worn pitch.</summary>
static class GroundTextures
{
    // Each over reloads the scene: painting the same pictures again would cost time, and every new
    // picture is another upload for the renderer.
    static readonly Dictionary<string, TextureData> painted = new();

    static TextureData Once(string key, Func<TextureData> paint)
    {
        lock (painted)
        {
            if (!painted.TryGetValue(key, out var t)) painted[key] = t = paint();
            return t;
        }
    }

    /// <summary>Two stripes of mown grass, light and dark, with a little speckle.</summary>
    public static TextureData Grass(Color light, Color dark) => Once($"Grass {light} {dark}", () => PaintGrass(light, dark));

    /// <summary>The pitch: pale dry earth, greener along its edges, darker where the bowlers land.</summary>
    /// <param name="cracked">Baked dry: fine cracks wander over the surface.</param>
    public static TextureData Pitch(Color earth, Color edge, bool cracked = false) =>
        Once($"Pitch {earth} {edge} {cracked}", () => cracked ? Crack(PaintPitch(earth, edge)) : PaintPitch(earth, edge));

    static TextureData PaintGrass(Color light, Color dark)
    {
        var t = new TextureData("Grass stripes", 64, 64) { Repeat = true };
        var rng = new Random(7);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                var c = x < t.Width / 2 ? light : dark;
                t.SetPixel(x, y, c.Scaled(0.94f + 0.12f * (float)rng.NextDouble()));
            }
        return t;
    }

    static TextureData PaintPitch(Color earth, Color edge)
    {
        const int w = 32, h = 256;
        var t = new TextureData("Pitch", w, h);
        var rng = new Random(11);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float across = MathF.Abs(x - (w - 1) / 2f) / (w / 2f);
                var c = Color.Lerp(earth, edge, MathF.Max(0f, across - 0.55f) * 2.2f);
                // Rough patches about five metres in front of each set of stumps.
                float along = y / (float)(h - 1);
                float wear = MathF.Exp(-MathF.Pow((along - 0.27f) / 0.05f, 2)) + MathF.Exp(-MathF.Pow((along - 0.73f) / 0.05f, 2));
                c = c.Scaled(1f - 0.08f * wear * (1f - across));
                t.SetPixel(x, y, c.Scaled(0.95f + 0.1f * (float)rng.NextDouble()));
            }
        return t;
    }

    /// <summary>Darker hairlines wandering across and along the pitch, as a dry surface breaks up.</summary>
    static TextureData Crack(TextureData t)
    {
        var rng = new Random(13);
        for (int n = 0; n < 40; n++)
        {
            float x = rng.Next(t.Width), y = rng.Next(t.Height);
            float heading = (float)(rng.NextDouble() * MathF.Tau);
            for (int step = 0, length = 6 + rng.Next(18); step < length; step++)
            {
                int px = (int)x, py = (int)y;
                if (px >= 0 && px < t.Width && py >= 0 && py < t.Height) t.SetPixel(px, py, t.GetPixel(px, py).Scaled(0.78f));
                heading += (float)(rng.NextDouble() - 0.5) * 1.2f;
                x += MathF.Cos(heading);
                y += MathF.Sin(heading);
            }
        }
        return t;
    }
}
