/*
 * Fills a development scene in two passes: BuildWorld makes the camera, the ground and the solids,
 * then BuildUi lays a canvas over them. The world has to come first, because the tint button at
 * the end of BuildUi looks up the object named "Sphere". Plain solids are made by Solid, while UI
 * objects start as a Node and then get a Label or a UiImage. The stripe and ring textures and the
 * pyramid mesh are generated here in code, afresh on each build.
 */
using System.Numerics;
using Crease.Game.scenes.dev;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes;

/// <summary>A small scene that shows the runtime working: lit ground, primitives, a label, a button, a sliding panel.</summary>
public static class DevSceneBuilder
{
    /// <summary>
    /// The red box stands to the camera's right (+x): the desktop smoke test checks that red is
    /// drawn on the right half of the picture, which guards the frame of reference.
    /// </summary>
    public static readonly Vector3 RedBoxPosition = new(2.2f, 0.6f, 0f);
    /// <summary>
    /// Red far outweighs green and blue here (214 against 40 and 40). The moving ball is a red as
    /// well, so keep that in mind when changing either colour.
    /// </summary>
    public static readonly Color RedBoxColor = Color.Hex("#D62828");

    public static void Build()
    {
        BuildWorld();
        BuildUi();
    }

    static void BuildWorld()
    {
        // The camera stands at z = -7.5 and looks along +z, slightly down, which is what puts +x
        // on the right of the picture. Moved to the far side of the scene, it would show the red
        // box on the left.
        var camera = new SceneObject("Main Camera") { LocalPosition = new Vector3(0f, 3.2f, -7.5f) };
        camera.LookAt(new Vector3(0f, 0.8f, 0.5f));
        camera.AddComponent<Camera>().FieldOfView = 55f;

        Solid("Ground", Mesh.Plane, new Vector3(0f, 0f, 0f), new Vector3(400f, 1f, 400f), Color.Hex("#3E8E41"));
        // Raised 0.01 above the ground, since two planes at the same height would flicker through
        // each other.
        Solid("Pitch", Mesh.Plane, new Vector3(0f, 0.01f, 4f), new Vector3(3f, 1f, 20f), Color.Hex("#D8C28A"));

        var box = Solid("Red Box", Mesh.Box, RedBoxPosition, new Vector3(1.2f, 1.2f, 1.2f), RedBoxColor);
        box.AddComponent<Spinner>().DegreesPerSecond = 30f;
        // The solids are centred on their position, so y is half the height: 0.6 for a height of
        // 1.2, 0.9 for the capsule's 1.8. Change both together or they sink or float. The name
        // "Sphere" is also the key BuildUi searches for.
        Solid("Sphere", Mesh.Sphere, new Vector3(-2.2f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Color.Hex("#2F6FDE"));
        Solid("Cylinder", Mesh.Cylinder, new Vector3(0.9f, 0.6f, 2.2f), new Vector3(0.7f, 1.2f, 0.7f), Color.Hex("#F2C14E"));
        Solid("Capsule", Mesh.Capsule, new Vector3(-0.9f, 0.9f, 2.2f), new Vector3(0.6f, 1.8f, 0.6f), Color.Hex("#F4F4F4"));
        // Runs from -1 to 1, so the names are "Stump 1" to "Stump 3" and the x positions -0.11, 0
        // and 0.11, with the middle stump on the pitch's centre line.
        for (int i = -1; i <= 1; i++)
            Solid($"Stump {i + 2}", Mesh.Cylinder, new Vector3(i * 0.11f, 0.36f, 11f), new Vector3(0.045f, 0.72f, 0.045f), Color.Hex("#F5E6C8"));

        var board = Solid("Board", Mesh.Box, new Vector3(-2.4f, 1.3f, 8f), new Vector3(3.6f, 1.2f, 0.12f), Color.White);
        // Solid makes a new Material for each object, so these changes stay on the board.
        var boardMaterial = board.GetComponent<MeshRenderer>()!.Material;
        boardMaterial.Texture = StripeTexture();
        // Three repeats across and one up match the board's 3.6 by 1.2 face: each tile covers a
        // 1.2 square, which keeps the stripes at 45 degrees. It depends on the texture having
        // Repeat set.
        boardMaterial.MainTextureScale = new Vector2(3f, 1f);
        boardMaterial.Unlit = true;
        board.AddComponent<TextureScroll>();

        // Unlike the centred solids, this mesh has its base at y = 0, so it stands on the ground
        // at height zero and its tip reaches 1.8. It bypasses Solid and sets no material.
        var pyramid = new SceneObject("Pyramid") { LocalPosition = new Vector3(4.4f, 0f, 5.5f), LocalScale = new Vector3(1.6f, 1.8f, 1.6f) };
        pyramid.AddComponent<MeshRenderer>().Mesh = PyramidMesh();
        pyramid.AddComponent<Spinner>().DegreesPerSecond = -20f;

        var ball = Solid("Ball", Mesh.Sphere, new Vector3(0f, 1.5f, 3f), new Vector3(0.22f, 0.22f, 0.22f), Color.Hex("#B22222"));
        var trail = ball.AddComponent<Trail>();
        trail.Width = 0.16f;
        trail.Lifetime = 0.45f;
        trail.Color = new Color(1f, 1f, 1f, 0.7f);
        var orbit = ball.AddComponent<TrailOrbit>();
        orbit.Centre = new Vector3(0f, 0f, 1f);
        orbit.Radius = 3.6f;
    }

    /// <summary>
    /// Makes an object with no parent, so position and scale are in world terms. The name is given
    /// to the material too.
    /// </summary>
    static SceneObject Solid(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var o = new SceneObject(name) { LocalPosition = position, LocalScale = scale };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color);
        return o;
    }

    static void BuildUi()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Stretch = true;

        var title = Node("Title", canvas, anchor: new(0.5f, 1f), pivot: new(0.5f, 1f), position: new(0f, -18f), size: new(1000f, 64f));
        Label(title, "Crease Cricket — development scene", 40f, bold: true);

        // Starts out of sight: the pivot is the left edge, so at x = -420 and 360 wide it ends 60
        // short of the canvas's left side. SlideIn is given x = 30 as the place to end up. A wider
        // panel needs a start further left.
        var panel = Node("Panel", canvas, anchor: new(0f, 0.5f), pivot: new(0f, 0.5f), position: new(-420f, -10f), size: new(360f, 420f));
        var panelImage = panel.AddComponent<UiImage>();
        panelImage.Color = Color.Hex("#1D3557").WithAlpha(0.92f);
        panelImage.GradientBottom = Color.Hex("#0B1A2E").WithAlpha(0.92f);
        panelImage.CornerRadius = 18f;
        panelImage.Outline = Color.Hex("#A8DADC");
        panel.AddComponent<SlideIn>().Target = new Vector3(30f, -10f, 0f);

        // The contents are placed by hand down from the panel's top edge: heading 16 to 60,
        // readout 70 to 140, bar 160 to 190, note 200 to 256. Making one taller means moving those
        // below it.
        var heading = Node("Heading", panel, anchor: new(0.5f, 1f), pivot: new(0.5f, 1f), position: new(0f, -16f), size: new(320f, 44f));
        Label(heading, "Runtime", 32f, bold: true);

        var readout = Node("Readout", panel, anchor: new(0.5f, 1f), pivot: new(0.5f, 1f), position: new(0f, -70f), size: new(320f, 70f));
        Label(readout, "Pointer", 24f, TextAlign.Left);
        readout.AddComponent<PointerReadout>();

        var barBack = Node("Bar", panel, anchor: new(0.5f, 1f), pivot: new(0.5f, 1f), position: new(0f, -160f), size: new(300f, 30f));
        var back = barBack.AddComponent<UiImage>();
        back.Color = Color.Hex("#0B1A2E");
        back.CornerRadius = 15f;
        // The fill is a child of the same size as its backing, so the dark bar shows wherever the
        // fill amount leaves the child undrawn.
        var bar = Node("Fill", barBack, anchor: new(0.5f, 0.5f), pivot: new(0.5f, 0.5f), position: Vector2.Zero, size: new(300f, 30f));
        var barImage = bar.AddComponent<UiImage>();
        barImage.Color = Color.Hex("#F1FA8C");
        barImage.GradientBottom = Color.Hex("#E76F51");
        barImage.CornerRadius = 15f;
        barImage.Fill = ImageFill.Horizontal;
        barImage.FillAmount = 0.7f;
        bar.AddComponent<FillPulse>();

        var note = Node("Note", panel, anchor: new(0.5f, 1f), pivot: new(0.5f, 1f), position: new(0f, -200f), size: new(320f, 56f));
        var noteText = Label(note, "The bar, the dial and the column show the three fill modes.", 20f);
        noteText.Color = Color.Hex("#A8DADC");

        // The dial and the column are anchored to fractions of the panel's 360 width: 0.3 gives a
        // centre at 108 and 0.75 one at 270, so they span 53 to 163 and 245 to 295. The column's
        // top is 150 above the panel's bottom, 14 under the note.
        var dial = Node("Dial", panel, anchor: new(0.3f, 0f), pivot: new(0.5f, 0f), position: new(0f, 30f), size: new(110f, 110f));
        var dialImage = dial.AddComponent<UiImage>();
        dialImage.Sprite = DiscSprite();
        dialImage.Color = Color.Hex("#2A9D8F");
        dialImage.Fill = ImageFill.Radial;
        dialImage.FillAmount = 0.65f;
        dial.AddComponent<FillPulse>().Phase = 0.3f;

        var column = Node("Column", panel, anchor: new(0.75f, 0f), pivot: new(0.5f, 0f), position: new(0f, 30f), size: new(50f, 120f));
        var columnImage = column.AddComponent<UiImage>();
        columnImage.Color = Color.Hex("#E9C46A");
        columnImage.Fill = ImageFill.Vertical;
        columnImage.FillAmount = 0.5f;
        columnImage.Outline = Color.White;
        column.AddComponent<FillPulse>().Phase = 0.6f;

        var button = Node("Tint Button", canvas, anchor: new(1f, 0f), pivot: new(1f, 0f), position: new(-30f, 30f), size: new(280f, 76f));
        var buttonImage = button.AddComponent<UiImage>();
        buttonImage.Color = Color.Hex("#F4A261");
        buttonImage.GradientBottom = Color.Hex("#E76F51");
        buttonImage.CornerRadius = 16f;
        buttonImage.Outline = Color.Hex("#FFFFFF").WithAlpha(0.8f);
        button.AddComponent<UiButton>();
        var caption = Node("Caption", button, anchor: new(0.5f, 0.5f), pivot: new(0.5f, 0.5f), position: Vector2.Zero, size: new(280f, 76f));
        var captionText = Label(caption, "Tint", 28f, bold: true);
        var tint = button.AddComponent<TintOnClick>();
        // Found by name, so this relies on BuildWorld having run and on the sphere keeping its
        // name and its renderer; otherwise the build fails here.
        tint.Target = button.Scenes.FindObject("Sphere")!.GetComponent<MeshRenderer>()!;
        tint.Label = captionText;
    }

    /// <summary>
    /// Places a UI rectangle: the anchor is a fraction of the parent, the pivot a fraction of the
    /// rectangle itself, and the position is the offset between the two. With both at (0.5, 1) and
    /// a position of (0, -18), the top edge sits 18 below the parent's top. Nothing is drawn until
    /// the caller adds a text or an image.
    /// </summary>
    static SceneObject Node(string name, SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        rect.Size = size;
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>
    /// Adds shadowed text to an existing node, and returns the component so that a caller can
    /// recolour it or hand it on, as the note and the button caption do.
    /// </summary>
    static UiText Label(SceneObject o, string text, float size, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Align = align;
        t.Bold = bold;
        t.Shadow = true;
        return t;
    }

    /// <summary>Diagonal stripes in the kit colours, tiled across the board.</summary>
    static TextureData StripeTexture()
    {
        const int n = 64;
        var tex = new TextureData("Stripes", n, n) { Repeat = true };
        var a = Color.Hex("#1D3557");
        var b = Color.Hex("#F1FAEE");
        // Pixels with the same x + y share a colour, in bands of 16: sums 0 to 15 take the first,
        // 16 to 31 the second. The pattern repeats every 32, and 64 is a multiple of that, so
        // neighbouring tiles join without a seam. Keep that ratio if either number changes.
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
            tex.SetPixel(x, y, (x + y) / 16 % 2 == 0 ? a : b);
        tex.MarkChanged();
        return tex;
    }

    /// <summary>A four-sided pyramid with a colour at each corner: a built mesh with vertex colours.</summary>
    static Mesh PyramidMesh()
    {
        var apex = new Vector3(0f, 1f, 0f);
        Vector3[] b = { new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f) };
        Color[] corner = { Color.Hex("#2A9D8F"), Color.Hex("#E9C46A"), Color.Hex("#264653"), Color.Hex("#8AB17D") };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        // Each side gets its own three vertices, 12 in all, because a shared corner could not
        // carry a different normal for each side. The modulo closes the loop, joining corner 3
        // back to corner 0. There is no face underneath.
        for (int i = 0; i < 4; i++)
        {
            var p = b[i];
            var q = b[(i + 1) % 4];
            var n = Vector3.Normalize(Vector3.Cross(q - p, apex - p));
            vertices.AddRange(new[] { p, apex, q });
            normals.AddRange(new[] { n, n, n });
            // Neighbouring sides use the same colour at the corner they share, so the blend runs
            // on across the edge.
            colors.AddRange(new[] { corner[i], Color.White, corner[(i + 1) % 4] });
        }
        // No vertex is reused, so the indices simply count 0 to 11. The texture coordinates passed
        // below are all zero, as the mesh is coloured by its vertices.
        var indices = Enumerable.Range(0, vertices.Count).ToArray();
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), new Vector2[vertices.Count], indices, colors.ToArray());
    }

    /// <summary>A soft-edged white disc, to show a sprite with a radial fill.</summary>
    static Sprite DiscSprite()
    {
        const int n = 128;
        var tex = new TextureData("Disc", n, n);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Measured from the pixel's centre, hence the half, which keeps the shape symmetrical
            // about the middle of the texture.
            float dx = x + 0.5f - n / 2f, dy = y + 0.5f - n / 2f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // The first factor fades the outer rim between 63 and 64 pixels from the centre, the
            // second cuts a hole that ends between 35.84 and 36.84. The result is a ring: a
            // distance of 50 gives 1, 63.5 gives 0.5, and 20 gives 0.
            float alpha = Math.Clamp(n / 2f - d, 0f, 1f) * Math.Clamp(d - n * 0.28f, 0f, 1f);
            tex.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
        }
        tex.MarkChanged();
        return new Sprite("Disc", tex);
    }
}
