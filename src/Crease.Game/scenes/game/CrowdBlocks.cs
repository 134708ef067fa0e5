using System.Numerics;
using Crease.Game.audio;
using Crease.Game.content.stadiums;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// The spectators on the stands: the stand segments grouped into a few blocks, each block one mesh
/// with one quad a segment, each quad showing one cell of the crowd sheet, and each block animated
/// on its own, so the ground never moves in step.
/// </summary>
static class CrowdBlocks
{
    public const int SegmentsPerBlock = 6;
    const float AboveTier = 0.31f;

    /// <summary>The segments' quads, the same for every theme and every load: built once a run.</summary>
    static readonly Lazy<Mesh[]> meshes = new(BuildMeshes);

    public static void Build(SceneObject parent, StadiumLook look, int theme)
    {
        var sheet = CrowdSheets.For(look);
        var blocks = meshes.Value;
        for (int b = 0; b < blocks.Length; b++)
        {
            var o = new SceneObject("Crowd", parent);
            o.AddComponent(new MeshRenderer
            {
                Mesh = blocks[b],
                Material = new Material($"Crowd {look.Name}", Color.White)
                {
                    Texture = sheet,
                    MainTextureScale = new Vector2(1f / CrowdSheets.Columns, 1f / CrowdSheets.Rows),
                },
            });
            o.AddComponent(new UVAnimation
            {
                textureMatrix = new Vector2(CrowdSheets.Columns, CrowdSheets.Rows),
                timeBetweenFrames = 0.12f,
                minStartDelay = 0.1f,
                maxStartDelay = 0.9f,
                animateCrowd = true,
                random = new Random(theme * 31 + b),
            });
        }
    }

    static Mesh[] BuildMeshes()
    {
        var segments = StadiumBuilder.StandSegmentsShown().ToList();
        var result = new List<Mesh>();
        for (int first = 0; first < segments.Count; first += SegmentsPerBlock)
            result.Add(Block(segments.Skip(first).Take(SegmentsPerBlock)));
        return result.ToArray();
    }

    static Mesh Block(IEnumerable<StandSegment> segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var s in segments)
        {
            var across = s.Across * (s.Width / 2f);
            var down = s.DownSlope * (s.Length / 2f);
            var centre = s.Centre + s.Normal * AboveTier;
            int at = vertices.Count;
            // Back row at the top of the cell (v = 0), front row at its foot (v = 1).
            vertices.AddRange(new[] { centre - down - across, centre - down + across, centre + down + across, centre + down - across });
            normals.AddRange(Enumerable.Repeat(s.Normal, 4));
            uvs.AddRange(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
            indices.AddRange(new[] { at, at + 1, at + 2, at, at + 2, at + 3 });
        }
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }
}
