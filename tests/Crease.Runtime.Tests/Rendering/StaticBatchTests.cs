/*
 * Checks how StaticBatch.Merge joins the still box and plane renderers under a holder into shared
 * meshes, drawn by new child objects, while the merged renderers are switched off. The tests build
 * parts in a throwaway scene, merge them, and inspect the returned drawers. Vertex counts tell
 * which parts went in, since a box brings 24 vertices and a plane 4: a mesh of 48 holds two boxes.
 * The last test goes through the StaticScenery component, which must merge no more than once.
 */
using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Rendering;

public class StaticBatchTests
{
    /// <summary>
    /// Gives each part a material of its own, so parts that end up in one mesh were not joined
    /// because they shared a material object.
    /// </summary>
    static MeshRenderer Part(string name, SceneObject parent, Mesh mesh, Vector3 at, Vector3 scale, Color color, Quaternion? turn = null)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, LocalScale = scale, LocalRotation = turn ?? Quaternion.Identity };
        return o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color) });
    }

    /// <summary>Builds in a scene, so objects have somewhere to live.</summary>
    static T InScene<T>(Func<T> build)
    {
        // The builder hands its value out through this captured variable, which works because
        // WithScenes has run the builder by the time it returns.
        T result = default!;
        Hosts.WithScenes(("S", () => { result = build(); }));
        return result;
    }

    [Fact]
    public void Merged_mesh_holds_every_part_at_its_place_in_the_holder_with_its_colour_and_the_parts_stop_drawing()
    {
        var (holder, parts, drawers) = InScene(() =>
        {
            // The holder stands away from the origin, and "Post" below hangs under a second moved
            // object, so vertices left in world space or in a part's own space would miss their
            // expected places.
            var h = new SceneObject("Holder") { LocalPosition = new Vector3(5f, 0f, 0f) };
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
            var p = new[]
            {
                Part("Wall", h, Mesh.Box, new Vector3(50f, 1f, 3f), new Vector3(4f, 2f, 0.5f), Color.Hex("#C9CED6"), turn),
                Part("Post", new SceneObject("Piece", h) { LocalPosition = new Vector3(52f, 0f, 0f) }, Mesh.Box, new Vector3(0f, 1f, 0f), new Vector3(0.2f, 2f, 0.2f), Color.Hex("#E63946")),
                Part("Mat", h, Mesh.Plane, new Vector3(55f, 0f, 2f), new Vector3(3f, 1f, 2f), Color.Hex("#1D7A36")),
            };
            return (h, p, StaticBatch.Merge(h));
        });

        // Three materials that differ only in name and colour still give a single drawer.
        var drawer = Assert.Single(drawers);
        Assert.Same(holder, drawer.Parent);
        var mesh = drawer.GetComponent<MeshRenderer>()!.Mesh;
        Assert.True(mesh.OneSided);
        // Two boxes and a plane make 24 + 24 + 4 = 52 vertices, and 26 triangles make 78 indices.
        Assert.Equal(24 + 24 + 4, mesh.Vertices.Length);
        Assert.Equal((12 + 12 + 2) * 3, mesh.Indices.Length);
        // Start of the current part's vertices in the merged mesh: 0 for the wall, 24 for the
        // post, 48 for the mat. The check relies on parts being merged in the order they were
        // made.
        int at = 0;
        foreach (var part in parts)
        {
            Assert.False(part.Enabled);
            var unit = part.Mesh == Mesh.Box ? UnitShapes.Box : UnitShapes.Plane;
            // Taking away the position is enough to go from world to holder space because this
            // holder is neither turned nor scaled.
            var toHolder = part.Owner.WorldMatrix * Matrix4x4.CreateTranslation(-holder.Position);
            for (int k = 0; k < unit.Vertices.Length; k++)
            {
                Assert.True(Vector3.Distance(Vector3.Transform(unit.Vertices[k], toHolder), mesh.Vertices[at + k]) < 1e-4f);
                Assert.Equal(part.Material.Color, mesh.Colors![at + k]);
            }
            at += unit.Vertices.Length;
        }
        // The parts' colours are now held per vertex, so the shared material has to be white.
        Assert.Equal(Color.White, drawer.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void Every_triangle_faces_out_along_its_normal_also_for_a_mirrored_part()
    {
        var mesh = InScene(() =>
        {
            var h = new SceneObject("Holder");
            // A scale of -1 on one axis mirrors the box and turns its triangles inside out, unless
            // the merge swaps their winding. "Right" is the same box unmirrored, for comparison.
            Part("Left", h, Mesh.Box, new Vector3(60f, 0f, 0f), new Vector3(-1f, 2f, 3f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f));
            Part("Right", h, Mesh.Box, new Vector3(62f, 0f, 0f), new Vector3(1f, 2f, 3f), Color.White);
            Part("Floor", h, Mesh.Plane, new Vector3(64f, 0f, 0f), new Vector3(2f, 1f, 2f), Color.White);
            return Assert.Single(StaticBatch.Merge(h)).GetComponent<MeshRenderer>()!.Mesh;
        });
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            // The cross product of two edges points to the side the triangle faces, so a positive
            // dot product with the stored normal means that winding and normal agree.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[mesh.Indices[t]]) > 0f, $"triangle {t / 3} is wound inward");
        }
    }

    public static TheoryData<string> LeftAlone => new() { "sphere", "see-through", "animated", "behaviour", "hidden", "switched off", "alone" };

    [Theory, MemberData(nameof(LeftAlone))]
    public void What_moves_is_round_see_through_hidden_or_alone_is_left_to_draw_itself(string kind)
    {
        // "A" and "B" can always be merged; the odd part differs from them in one respect, named
        // by the case.
        var (odd, drawers) = InScene(() =>
        {
            var h = new SceneObject("Holder");
            Part("A", h, Mesh.Box, new Vector3(60f, 0f, 0f), Vector3.One, Color.White);
            Part("B", h, Mesh.Box, new Vector3(62f, 0f, 0f), Vector3.One, Color.White);
            // Only the shape and the transparency are settled here. The other kinds start as a
            // plain white box like "A" and "B" and get their difference just below.
            var o = kind switch
            {
                "sphere" => Part("Odd", h, Mesh.Sphere, new Vector3(64f, 0f, 0f), Vector3.One, Color.White),
                "see-through" => Part("Odd", h, Mesh.Box, new Vector3(64f, 0f, 0f), Vector3.One, Color.White.WithAlpha(0.5f)),
                "alone" => Part("Odd", h, Mesh.Box, new Vector3(64f, 0f, 0f), Vector3.One, Color.White),
                _ => Part("Odd", h, Mesh.Box, new Vector3(64f, 0f, 0f), Vector3.One, Color.White),
            };
            // An unlit material cannot be drawn together with the lit ones, and no second unlit
            // part exists to pair it with.
            if (kind == "alone") o.Material = new Material("Other", Color.White) { Unlit = true };
            if (kind == "animated") o.Owner.AddComponent<Animator>();
            if (kind == "behaviour") o.Owner.AddComponent<Spinner>();
            if (kind == "hidden") o.Owner.SetActive(false);
            if (kind == "switched off") o.Enabled = false;
            return (o, StaticBatch.Merge(h));
        });
        // Being left alone means the renderer's own flag is untouched. Hiding the object does not
        // clear that flag, so only the case that switched it off beforehand expects false.
        Assert.Equal(kind != "switched off", odd.Enabled);
        // Two boxes of 24 vertices; 72 would mean that the odd part was taken in as well.
        Assert.Equal(48, Assert.Single(drawers).GetComponent<MeshRenderer>()!.Mesh.Vertices.Length);
    }

    /// <summary>
    /// Does nothing on purpose: the mere presence of a behaviour has to keep a part out of the
    /// merge.
    /// </summary>
    sealed class Spinner : Behaviour;

    [Fact]
    public void Parts_are_grouped_by_side_of_the_ground_and_hidden_with_their_holder_and_the_same_parts_share_one_mesh()
    {
        var (first, second, holder) = InScene(() =>
        {
            SceneObject Ground()
            {
                // Two stands lie on each side of x = 0, so each holder yields two groups of two
                // boxes, 48 vertices apiece. Both holders are built alike to see whether the
                // second merge reuses the first one's meshes.
                var h = new SceneObject("Theme");
                foreach (float x in new[] { -60f, -61f, 60f, 61f })
                    Part("Stand", h, Mesh.Box, new Vector3(x, 0f, 0f), Vector3.One, Color.Hex("#5B6270"));
                return h;
            }
            var a = Ground();
            var b = Ground();
            return (StaticBatch.Merge(a), StaticBatch.Merge(b), a);
        });
        Assert.Equal(2, first.Count);
        Assert.All(first, d => Assert.Equal(48, d.GetComponent<MeshRenderer>()!.Mesh.Vertices.Length));
        // Compares the meshes pair by pair, so both merges must also return their groups in the
        // same order.
        Assert.Equal(first.Select(d => d.GetComponent<MeshRenderer>()!.Mesh), second.Select(d => d.GetComponent<MeshRenderer>()!.Mesh));

        holder.SetActive(false);
        Assert.All(first, d => Assert.False(d.ActiveInHierarchy));
    }

    [Fact]
    public void A_marked_holder_is_merged_once_however_often_it_is_asked()
    {
        var scenery = InScene(() =>
        {
            var h = new SceneObject("Scenery");
            Part("A", h, Mesh.Box, new Vector3(60f, 0f, 0f), Vector3.One, Color.White);
            Part("B", h, Mesh.Box, new Vector3(62f, 0f, 0f), Vector3.One, Color.White);
            return h.AddComponent<StaticScenery>();
        });
        // Adding the component merges nothing by itself; the renderers keep drawing until Merge is
        // called.
        Assert.False(scenery.Merged);
        Assert.All(scenery.Owner.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled));
        scenery.Merge();
        // The repeated call must leave the holder with one merged child, which is recognised by
        // its name prefix.
        scenery.Merge();
        Assert.True(scenery.Merged);
        Assert.Single(scenery.Owner.Children, c => c.Name.StartsWith("Merged", StringComparison.Ordinal));
    }
}
