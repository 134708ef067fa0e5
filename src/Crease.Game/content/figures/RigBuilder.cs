/*
 * Turns a FigureStyle into a tree of scene objects in one pass of Build. The joints come first,
 * because skin, kit, bat and ball all look up their joint in the same dictionary. Skin, bat and
 * ball hang directly on joints and move with them, while kit parts hang below "D_Player" and are
 * linked to joints through the KitFollower. A last Sync puts the linked pieces in place. The style
 * decides which meshes are made, coloured or hidden.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.content.figures;

/// <summary>
/// Builds a figure's rig from primitives below its root: the joints of <see cref="Bones"/> under
/// "D_Player", skin and bat meshes on the joints, and the eight kit parts directly below
/// "D_Player" ("D_Pant", "D_Shirt", "D_Shoes", "D_Helmet", "D_Gloves1", "D_Gloves",
/// "D_Glasses", "D_Pads"), each with a renderer of its own and pieces that a
/// <see cref="KitFollower"/> keeps on the joints they cover.
/// </summary>
public static class RigBuilder
{
    /// <summary>Where the bat's grip sits in the right hand.</summary>
    static readonly Vector3 BatRest = new(0f, -0.05f, 0f);

    /// <summary>
    /// Meant for a fresh root, since each call adds another "D_Player" and another follower.
    /// Figures.Create calls it before it adds the Animator.
    /// </summary>
    public static void Build(SceneObject root, FigureStyle style)
    {
        var player = new SceneObject(Bones.Player, root);
        var joints = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (path, rest) in Bones.All)
        {
            // Relies on Bones.All listing a parent before its children; otherwise the lookup in
            // joints throws.
            var parent = Bones.ParentOf(path) == Bones.Player ? player : joints[Bones.ParentOf(path)];
            joints[path] = new SceneObject(Bones.NameOf(path), parent) { LocalPosition = rest };
        }

        // Sits on the root because Link searches for "D_Player" from its own owner.
        var follower = root.AddComponent<KitFollower>();
        var skin = new Material("Skin", FigurePalette.Skin);
        BuildSkin(joints, style, skin);
        BuildKit(player, joints, follower, style);
        if (style.Bat) BuildBat(joints[Bones.HandR]);
        if (style.HandBall) BuildHandBall(joints[Bones.HandR]);
        // Link only records pairs, so until this runs the kit lies unplaced at the origin of
        // "D_Player". A run that draws nothing gets no later Sync from OnBeforeDraw.
        follower.Sync();
    }

    // ---- skin: head, neck, forearms, hands ----

    static void BuildSkin(Dictionary<string, SceneObject> j, FigureStyle style, Material skin)
    {
        var head = j[Bones.Head];
        Piece("Neck", head, Mesh.Cylinder, new(0f, 0.03f, 0f), new(0.1f, 0.09f, 0.1f), skin);
        Piece("Face", head, Mesh.Sphere, new(0f, 0.145f, 0.005f), new(0.2f, 0.245f, 0.22f), skin);
        Piece("Nose", head, Mesh.Box, new(0f, 0.13f, 0.115f), new(0.03f, 0.05f, 0.03f), skin);
        if (style.HeadGear != HeadGear.Helmet)
            Piece("Hair", head, Mesh.Sphere, new(0f, 0.165f, -0.02f), new(0.21f, 0.22f, 0.21f), new Material("Hair", FigurePalette.Hair));
        if (style.HeadGear == HeadGear.Helmet) BuildGrille(head);

        foreach (var (elbow, hand) in new[] { (Bones.ElbowL, Bones.HandL), (Bones.ElbowR, Bones.HandR) })
        {
            Piece("Forearm", j[elbow], Mesh.Capsule, new(0f, -0.125f, 0f), new(0.095f, 0.3f, 0.095f), skin);
            bool gloved = style.BattingGloves || style.KeepingGloves;
            // A gloved hand has no palm because the glove box from BuildKit takes its place.
            if (!gloved) Piece("Palm", j[hand], Mesh.Sphere, new(0f, -0.05f, 0f), new(0.085f, 0.11f, 0.06f), skin);
        }
        if (style.Finger)
            Piece("Finger", j[Bones.HandR], Mesh.Box, new(0f, -0.13f, 0.01f), new(0.022f, 0.09f, 0.022f), skin);
    }

    static void BuildGrille(SceneObject head)
    {
        var metal = new Material("Grille", FigurePalette.Grille);
        // The bars sit at heights 0.045, 0.09 and 0.135; the stem is centred on the middle one and
        // slightly in front.
        for (int i = 0; i < 3; i++)
            Piece($"Bar{i}", head, Mesh.Box, new(0f, 0.045f + i * 0.045f, 0.135f), new(0.2f, 0.012f, 0.012f), metal);
        Piece("Stem", head, Mesh.Box, new(0f, 0.09f, 0.14f), new(0.012f, 0.1f, 0.012f), metal);
    }

    // ---- the kit parts ----

    static void BuildKit(SceneObject player, Dictionary<string, SceneObject> j, KitFollower follower, FigureStyle style)
    {
        // Coat alone switches trousers, shirt and shoes to the umpire's colours, and further down
        // it also swaps the waist mesh.
        var pantColor = style.Coat ? FigurePalette.UmpireTrousers : FigurePalette.Pant;
        var shirtColor = style.Coat ? FigurePalette.UmpireCoat : FigurePalette.Shirt;
        var shoeColor = style.Coat ? FigurePalette.UmpireShoes : FigurePalette.Shoes;

        // Trousers: seat on the hips, thighs and shins on the legs.
        var pant = KitPart("D_Pant", player, j[Bones.Hips], follower, pantColor, new(0.33f, 0.2f, 0.21f), new(0f, -0.03f, 0f));
        foreach (var (hip, knee, side) in new[] { (Bones.HipL, Bones.KneeL, "L"), (Bones.HipR, Bones.KneeR, "R") })
        {
            var thigh = Follow("Thigh" + side, pant, j[hip], follower);
            Piece("Mesh", thigh, Mesh.Capsule, new(0f, -0.2f, 0f), new(0.155f, 0.5f, 0.165f), Mat(pant));
            var shin = Follow("Shin" + side, pant, j[knee], follower);
            Piece("Mesh", shin, Mesh.Capsule, new(0f, -0.19f, 0f), new(0.12f, 0.46f, 0.125f), Mat(pant));
        }

        // Shirt (or the umpire's coat): chest, waist, sleeves to the elbow.
        // The part's own box is the yoke across the shoulders; rounded pieces make the body.
        var shirt = KitPart("D_Shirt", player, j[Bones.Chest], follower, shirtColor, new(0.36f, 0.09f, 0.2f), new(0f, 0.15f, -0.005f));
        Piece("Chest", shirt, Mesh.Capsule, new(0f, 0.06f, 0f), new(0.37f, 0.4f, 0.22f), Mat(shirt));
        // The shirt itself follows the chest, so the waist needs its own link to the spine to bend
        // separately. The coat's box is longer and centred lower than the shirt's cylinder, which
        // makes it hang past the waist.
        var waist = Follow("Waist", shirt, j[Bones.Spine], follower);
        if (style.Coat) Piece("Mesh", waist, Mesh.Box, new(0f, -0.06f, 0f), new(0.35f, 0.52f, 0.24f), Mat(shirt));
        else Piece("Mesh", waist, Mesh.Cylinder, new(0f, 0.09f, 0f), new(0.3f, 0.28f, 0.19f), Mat(shirt));
        foreach (var (shoulder, side) in new[] { (Bones.ShoulderL, "L"), (Bones.ShoulderR, "R") })
        {
            var sleeve = Follow("Sleeve" + side, shirt, j[shoulder], follower);
            Piece("Cap", sleeve, Mesh.Sphere, new(0f, -0.01f, 0f), new(0.13f, 0.13f, 0.13f), Mat(shirt));
            Piece("Mesh", sleeve, Mesh.Capsule, new(0f, -0.14f, 0f), new(0.11f, 0.33f, 0.11f), Mat(shirt));
        }

        // Shoes: left on the part itself, right as a piece.
        var shoeSize = new Vector3(0.105f, 0.085f, 0.27f);
        // The offset puts most of the shoe ahead of the ankle: along z the box runs from −0.08 to
        // 0.19, and its sole lies at y = −0.0795.
        var shoeCentre = new Vector3(0f, -0.037f, 0.055f);
        var shoes = KitPart("D_Shoes", player, j[Bones.FootL], follower, shoeColor, shoeSize, shoeCentre);
        var shoeR = Follow("ShoeR", shoes, j[Bones.FootR], follower);
        // Piece takes position then scale, while KitPart takes size then centre. Both are Vector3,
        // so the compiler won't notice a swap.
        Piece("Mesh", shoeR, Mesh.Box, shoeCentre, shoeSize, Mat(shoes));

        BuildHeadGear(player, j[Bones.Head], follower, style.HeadGear);

        var glasses = KitPart("D_Glasses", player, j[Bones.Head], follower, FigurePalette.Glasses, new(0.19f, 0.045f, 0.025f), new(0f, 0.155f, 0.112f));
        // FigureStyle has no switch for glasses, so every figure is built with them showing.
        glasses.GetComponent<MeshRenderer>()!.CastsShadow = false;

        // Gloves: "D_Gloves1" on the left hand, "D_Gloves" on the right.
        var gloveColor = style.KeepingGloves ? FigurePalette.KeeperGloves : FigurePalette.Gloves;
        // KeepingGloves wins if a style sets both kinds: it picks the colour, the larger box and
        // the forward shift.
        var gloveSize = style.KeepingGloves ? new Vector3(0.14f, 0.19f, 0.12f) : new Vector3(0.1f, 0.14f, 0.1f);
        var gloveCentre = new Vector3(0f, -0.06f, style.KeepingGloves ? 0.02f : 0f);
        // Must match the test in BuildSkin, or a hand would show both palm and glove, or neither.
        bool gloved = style.BattingGloves || style.KeepingGloves;
        foreach (var (name, hand) in new[] { ("D_Gloves1", Bones.HandL), ("D_Gloves", Bones.HandR) })
        {
            var glove = KitPart(name, player, j[hand], follower, gloveColor, gloveSize, gloveCentre);
            // Every figure has all eight parts; bare-handed ones keep the gloves hidden.
            glove.GetComponent<MeshRenderer>()!.Enabled = gloved;
        }

        // Pads: left on the part itself, right as a piece; hidden on figures without them.
        var padSize = new Vector3(0.155f, 0.52f, 0.15f);
        // Measured from the knee, the pad reaches from 0.08 above it to 0.44 below.
        var padCentre = new Vector3(0f, -0.18f, 0.035f);
        var pads = KitPart("D_Pads", player, j[Bones.KneeL], follower, FigurePalette.Pads, padSize, padCentre);
        pads.GetComponent<MeshRenderer>()!.Enabled = style.Pads;
        var padR = Follow("PadR", pads, j[Bones.KneeR], follower);
        // The right pad has its own renderer, so hiding the part's renderer does not hide it and
        // the flag is set again.
        Piece("Mesh", padR, Mesh.Box, padCentre, padSize, Mat(pads)).GetComponent<MeshRenderer>()!.Enabled = style.Pads;
    }

    static void BuildHeadGear(SceneObject player, SceneObject head, KitFollower follower, HeadGear gear)
    {
        // Each case must create exactly one "D_Helmet", the name the kit code looks for. The
        // part's own box is the peak on helmet and cap, and a band on the hat. Any value without a
        // case gets the umpire's hat.
        switch (gear)
        {
            case HeadGear.Helmet:
            {
                var helmet = KitPart("D_Helmet", player, head, follower, FigurePalette.Helmet, new(0.2f, 0.02f, 0.09f), new(0f, 0.215f, 0.125f));
                Piece("Dome", helmet, Mesh.Sphere, new(0f, 0.185f, -0.005f), new(0.245f, 0.215f, 0.265f), Mat(helmet));
                Piece("Guard", helmet, Mesh.Box, new(0f, 0.1f, -0.09f), new(0.2f, 0.09f, 0.06f), Mat(helmet));
                break;
            }
            case HeadGear.Cap:
            {
                var cap = KitPart("D_Helmet", player, head, follower, FigurePalette.Cap, new(0.17f, 0.015f, 0.1f), new(0f, 0.205f, 0.13f));
                Piece("Crown", cap, Mesh.Sphere, new(0f, 0.2f, -0.005f), new(0.218f, 0.14f, 0.235f), Mat(cap));
                break;
            }
            default:
            {
                var hat = KitPart("D_Helmet", player, head, follower, FigurePalette.UmpireHat, new(0.225f, 0.035f, 0.24f), new(0f, 0.215f, 0f));
                Piece("Brim", hat, Mesh.Cylinder, new(0f, 0.2f, 0f), new(0.42f, 0.012f, 0.42f), Mat(hat));
                Piece("Crown", hat, Mesh.Cylinder, new(0f, 0.255f, 0f), new(0.215f, 0.09f, 0.23f), Mat(hat));
                break;
            }
        }
    }

    // ---- bat and ball ----

    static void BuildBat(SceneObject hand)
    {
        // An existing "Bat" below the hand is reused where it lies; BatRest applies only to a new
        // one.
        var bat = hand.Find("Bat") ?? new SceneObject("Bat", hand) { LocalPosition = BatRest };
        Piece("Grip", bat, Mesh.Cylinder, new(0f, -0.08f, 0f), new(0.036f, 0.3f, 0.036f), new Material("BatGrip", FigurePalette.BatGrip));
        Piece("Blade", bat, Mesh.Box, new(0f, -0.51f, 0f), new(0.108f, 0.56f, 0.038f), new Material("BatBlade", FigurePalette.BatBlade));
        Piece("Spine", bat, Mesh.Box, new(0f, -0.53f, -0.026f), new(0.05f, 0.48f, 0.024f), new Material("BatEdge", FigurePalette.BatEdge));
    }

    static void BuildHandBall(SceneObject hand)
    {
        var ball = Piece("HandBall", hand, Mesh.Sphere, new(0f, -0.09f, 0.035f), new(0.072f, 0.072f, 0.072f), new Material("HandBall", FigurePalette.Ball));
        // Starts hidden; the keeper's take clip raises "EnableBall" when the gloves reach the
        // ball.
        ball.GetComponent<MeshRenderer>()!.Enabled = false;
        // The constructor attaches it to the hand, so no reference is kept. It has no renderer and
        // only marks a position that moves with the hand.
        new SceneObject("ThrowPoint", hand) { LocalPosition = new Vector3(0f, -0.1f, 0.05f) };
    }

    // ---- helpers ----

    /// <summary>A kit part directly below "D_Player": an unscaled object on a joint with a built box of its own.</summary>
    static SceneObject KitPart(string name, SceneObject player, SceneObject joint, KitFollower follower, Color color, Vector3 size, Vector3 centre)
    {
        var part = new SceneObject(name, player);
        var r = part.AddComponent<MeshRenderer>();
        // The size goes into the mesh and not into LocalScale, because a scale here would stretch
        // the pieces below and KitFollower's pose sums ignore scale.
        r.Mesh = PartMeshes.Box(size, centre);
        r.Material = new Material(name, color);
        // Linked before any piece is added below it: Sync works through the links in order and
        // places a child relative to its parent's new pose, so "D_Pant" must come before "ThighL".
        follower.Link(part, joint);
        return part;
    }

    /// <summary>
    /// Returns an object without a mesh. Sync overwrites its position and rotation, so an offset or
    /// scaled mesh has to go on a child made with Piece.
    /// </summary>
    static SceneObject Follow(string name, SceneObject part, SceneObject joint, KitFollower follower)
    {
        var piece = new SceneObject(name, part);
        follower.Link(piece, joint);
        return piece;
    }

    /// <summary>
    /// Works only on an object from KitPart, as one from Follow has no renderer. The material is
    /// read when a piece is made, so assigning another to the part later does not reach its pieces.
    /// </summary>
    static Material Mat(SceneObject part) => part.GetComponent<MeshRenderer>()!.Material;

    /// <summary>
    /// Not linked to the follower, so it keeps this offset from its parent. It carries the scale
    /// itself and should stay without children, which would be stretched.
    /// </summary>
    static SceneObject Piece(string name, SceneObject parent, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var o = new SceneObject(name, parent) { LocalPosition = position, LocalScale = scale };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
