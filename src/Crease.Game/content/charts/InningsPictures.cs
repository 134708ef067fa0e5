using Crease.Game.match;
using Crease.Game.scenes.game;
using Crease.Game.state.scorecard;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.charts;

/// <summary>An innings' wagon wheel and pitch map as images, painted the first time they are drawn (a headless run never paints them).</summary>
public static class InningsPictures
{
    public static Sprite Wheel(int size, IReadOnlyList<ShotLine> shots) =>
        Sprite(new TextureData("Wagon wheel", size, size, image =>
            WagonWheelPicture.Paint(new ChartRaster(image), shots, PitchGeometry.BoundaryRadius, ShotGeometry.Crease.Y)));

    public static Sprite Map(int width, int height, IReadOnlyList<PitchMark> marks) =>
        Sprite(new TextureData("Pitch map", width, height, image =>
            PitchMapPicture.Paint(new ChartRaster(image), marks, PitchGeometry.WicketWidth, PitchGeometry.StumpZ - PitchGeometry.PoppingCreaseZ)));

    static Sprite Sprite(TextureData image) => new(image.Name, image);
}
