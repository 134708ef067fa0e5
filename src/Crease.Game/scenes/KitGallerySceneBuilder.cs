/*
 * Lines up dressed figures for comparing kits by eye. Build places a camera and a plain ground,
 * then walks the lineup table: each entry's creator makes a figure, which is dressed by country
 * name and turned a little. A view projection with the camera's own settings converts the figure's
 * head and feet to canvas points, where the flag and the name go.
 */
using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes;

/// <summary>
/// A development scene: figures of several countries in their kits, each under its flag and
/// name, and one in the whites every team wears in a test-kit match. It writes no preferences.
/// </summary>
public static class KitGallerySceneBuilder
{
    public const string SceneName = "KitGallery";

    /// <summary>
    /// Distance between neighbours. With six entries the row runs from x = 4.25 (2.5 * 1.7) for the
    /// first to x = -4.25 for the last, centred on 0.
    /// </summary>
    const float Spacing = 1.7f;
    static readonly Vector3 CameraPosition = new(0f, 1.5f, 7.2f);
    static readonly Vector3 CameraTarget = new(0f, 1.0f, 0f);
    const float FieldOfView = 45f;

    /// <summary>
    /// The order is the order on screen from left to right. The country string is also the key for
    /// the dress and the flag, so it must be a name that both lookups know.
    /// </summary>
    static readonly (string country, Func<string, SceneObject?, SceneObject> create)[] lineup =
    {
        ("India", Figures.CreateBatsman),
        ("Australia", Figures.CreateBowler),
        ("England", Figures.CreateKeeper),
        ("Pakistan", Figures.CreateBatsman),
        ("West Indies", Figures.CreateFielder),
        ("Test", Figures.CreateBatsman),
    };

    public static void Build()
    {
        var save = GameSave.EnsureCreated();
        var camera = new SceneObject("Main Camera") { LocalPosition = CameraPosition };
        camera.LookAt(CameraTarget);
        camera.AddComponent<Camera>().FieldOfView = FieldOfView;

        Solid("Ground", Mesh.Plane, Vector3.Zero, new Vector3(200f, 1f, 200f), Color.Hex("#3F8F45"));
        // Raised by 0.005 so the strip and the ground do not lie in the same plane and flicker.
        Solid("Strip", Mesh.Plane, new Vector3(0f, 0.005f, 0f), new Vector3(12.5f, 1f, 2.2f), Color.Hex("#CDB77E"));

        var canvas = PageUi.Canvas("Canvas", 0);
        PageUi.Label(canvas, "Title", "Team kits", new Vector2(0f, 320f), new Vector2(900f, 50f), 34f, Color.White, bold: true, shadow: true);

        // Must repeat the camera's position, rotation and field of view, or the flags and names
        // drift away from their figures. The aspect ratio is the canvas's reference size.
        var view = ViewProjection.For(CameraPosition, camera.Rotation, FieldOfView, UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight, 0.1f, 1000f);
        for (int i = 0; i < lineup.Length; i++)
        {
            var (country, create) = lineup[i];
            var figure = create(country + "Figure", null);
            // Left to right on screen; the camera looks along -z, so +x is on the left.
            figure.LocalPosition = new Vector3((lineup.Length - 1) / 2f * Spacing - i * Spacing, 0f, 0f);
            // Even entries turn by 25 degrees and odd ones by -25, so neighbours show different
            // sides of the kit.
            figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i % 2 == 0 ? 25f : -25f) * MathF.PI / 180f);
            SkinController.AddTo(figure).SetDressOf(country);

            // Projects a point 2.05 above the feet, so the flag clears the head. If the projection
            // yields no point, a fixed canvas position is used instead.
            var head = view.WorldToCanvas(figure.LocalPosition + new Vector3(0f, 2.05f, 0f)) ?? new Vector2(640f, 600f);
            var feet = view.WorldToCanvas(figure.LocalPosition) ?? new Vector2(640f, 100f);
            var flag = PageUi.Group(canvas, country + "Flag", head + new Vector2(0f, 40f), new Vector2(96f, 64f), anchor: Vector2.Zero);
            flag.AddComponent(new UiImage { Sprite = save.GetFlagOf(country), PreserveAspect = true, RaycastTarget = false, Outline = Color.Black.WithAlpha(0.6f) });
            // Changes the caption alone; the dress and flag lookups still use "Test".
            var caption = country == "Test" ? "Test whites" : country;
            PageUi.Label(canvas, country + "Name", caption, feet + new Vector2(0f, -30f), new Vector2(200f, 30f), 24f, Color.White,
                bold: true, shadow: true, anchor: Vector2.Zero);
        }
    }

    /// <summary>
    /// Makes a mesh object that casts no shadow; the name serves both the object and its material.
    /// </summary>
    static void Solid(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var o = new SceneObject(name) { LocalPosition = position, LocalScale = scale };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color), CastsShadow = false });
    }
}
