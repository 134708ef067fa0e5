using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The 3D figures of the pages: the camera, the captains of the VS and result pages, the fielding
/// side walking out and the two batsmen walking in (real figures walking with <see cref="BowlerGo"/>).
/// </summary>
static class WalkOnBuilder
{
    const float WalkSpeed = 2.4f;
    /// <summary>The captains stand on the pitch near the bowler's end, facing the camera.</summary>
    const float CaptainZ = -6f;
    public static readonly Vector3 CameraPosition = new(0f, 1.05f, CaptainZ - 3.2f);

    public static SceneObject BuildCamera()
    {
        var camera = new SceneObject("Main Camera") { LocalPosition = CameraPosition };
        camera.LookAt(new Vector3(0f, 0.92f, CaptainZ));
        camera.AddComponent<Camera>().FieldOfView = 60f;
        return camera;
    }

    /// <summary>One captain figure for a slot; every country's entry shows it, dressed in that country's kit.</summary>
    public static CaptainPrefabs BuildCaptainSlot(string name, Vector3 at, float turnDegrees, IEnumerable<string> countries)
    {
        var holder = new SceneObject(name);
        var figure = Figures.CreateWalker(name + "Figure", holder);
        figure.AddComponent(new SkinController { addIt = true });
        figure.LocalPosition = at;
        // Figures face +z; the camera looks up the pitch from behind them, so they turn round to face it.
        figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180f + turnDegrees) * MathF.PI / 180f);
        figure.SetActive(false);
        var slot = holder.AddComponent<CaptainPrefabs>();
        foreach (var c in countries) slot.captains.Add(new CaptainList { countryName = c, captain = figure });
        holder.SetActive(false);
        return slot;
    }

    public sealed record FieldingSide(SceneObject Root, BowlerGo CameraHolder, List<SkinController> Skins);

    /// <summary>The bowler carries the camera along; keeper and fielders fan out to their places.</summary>
    public static FieldingSide BuildFieldingSide(SceneObject camera)
    {
        var root = new SceneObject("FieldingSide");
        var skins = new List<SkinController>();

        var bowler = Walker(root, Figures.CreateWalker("Bowler", root), new(-4.5f, 0, -16f), new(-1.1f, 0, -12.5f), skins);
        var follow = new SceneObject("CamFollowPoint", bowler.Owner) { LocalPosition = new Vector3(1.4f, 2.1f, -5.2f) };
        bowler.cam = camera;
        bowler.camFollowPoint = follow;

        Walker(root, Figures.CreateKeeper("Keeper", root), new(-6f, 0, 6f), new(0f, 0, 12.8f), skins);
        var places = new (Vector3 from, Vector3 to)[]
        {
            (new(-12f, 0, -10f), new(-16f, 0, -2f)),
            (new(-9f, 0, -8f), new(-9f, 0, 14f)),
            (new(-7f, 0, -11f), new(11f, 0, 4f)),
            (new(-10f, 0, -13f), new(18f, 0, -9f)),
            (new(-8f, 0, -14f), new(-22f, 0, 20f)),
        };
        for (int i = 0; i < places.Length; i++)
            Walker(root, Figures.CreateWalker($"Fielder{i + 1}", root), places[i].from, places[i].to, skins);
        root.SetActive(false);
        return new FieldingSide(root, bowler, skins);
    }

    /// <summary>The two batsmen walk in from the square-leg side to the two creases.</summary>
    public static (SceneObject root, List<SkinController> skins) BuildBatsmen()
    {
        var root = new SceneObject("Batsmen");
        var skins = new List<SkinController>();
        Walker(root, Figures.CreateBatsman("Striker", root), new(-7f, 0, 5f), new(0.45f, 0, GroundBuilder.PitchHalfLength - 1.3f), skins);
        Walker(root, Figures.CreateBatsman("NonStriker", root), new(-7.5f, 0, -6f), new(-0.9f, 0, -GroundBuilder.PitchHalfLength + 1.1f), skins);
        root.SetActive(false);
        return (root, skins);
    }

    static BowlerGo Walker(SceneObject root, SceneObject figure, Vector3 from, Vector3 to, List<SkinController> skins)
    {
        figure.LocalPosition = from;
        figure.LookAt(to);
        skins.Add(figure.AddComponent(new SkinController { addIt = true }));
        var stop = new SceneObject(figure.Name + "Stop", root) { LocalPosition = to };
        var walk = figure.AddComponent<BowlerGo>();
        walk.pointToStop = stop;
        walk.walkSpeed = WalkSpeed;
        return walk;
    }
}
