using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// The fielding side: nine fielders set for a right-hander at the death of a limited-overs game
/// and the keeper standing back. A hit earns one run wherever it is collected inside 42 m, so
/// there are no singles to save: cover and midwicket stand just beyond where the common medium
/// hits come down, to collect them and to take the catches that carry that far, and the other seven (deep point, deep cover, long-off, long-on, deep
/// midwicket, deep square leg and fine leg) stand some 50 m out, where the long hits of each
/// shot come down and run on toward the rope.
///
/// Off side is -x (left of the screen from behind the bowler), leg side +x. Each fielder watches
/// a patch of his part of the field, which starts a chase when the ball runs along it, and has
/// a catch column as wide as his dive and as tall as his leap, met only by a ball in the air
/// passing within reach; the ball's own catch zone is small, so a catch run starts for a ball
/// flying at him, not for every hit that goes near. A hit driven over the ring flies above a
/// leap, so it is caught only where it comes down near a deep fielder. Deep fielders run faster.
/// </summary>
public static class FieldingContent
{
    /// <summary>
    /// Name, place, pace in m/s, and the patch of ground he watches (x from, x to, z from, z to).
    /// The patches tile the field inside the rope between them, and leave out the pitch's line
    /// so that no one chases a delivery on its way to the batsman.
    /// </summary>
    static readonly (string name, Vector3 place, float pace, Vector4 watch)[] Field =
    {
        ("Cover", new(-34f, 0f, -20f), 6.5f, new(-30f, 0f, -30f, -2f)),
        ("Midwicket", new(28f, 0f, -26f), 6.5f, new(0f, 30f, -30f, -2f)),
        ("DeepPoint", new(-52f, 0f, 2f), 7f, new(-72f, -2.5f, -2f, 22f)),
        ("DeepCover", new(-50f, 0f, -22f), 7f, new(-72f, -30f, -30f, -2f)),
        ("LongOff", new(-28f, 0f, -52f), 7f, new(-72f, 0f, -75f, -30f)),
        ("LongOn", new(22f, 0f, -52f), 7f, new(0f, 72f, -75f, -30f)),
        ("DeepMidwicket", new(50f, 0f, -22f), 7f, new(30f, 72f, -30f, -2f)),
        ("DeepSquareLeg", new(50f, 0f, 10f), 7f, new(2.5f, 72f, -2f, 22f)),
        ("FineLeg", new(10f, 0f, 50f), 7f, new(-72f, 72f, 22f, 75f)),
    };

    /// <summary>The catch zone: a column as wide as his dive and as tall as his leap (<see cref="CatchReach"/>).</summary>
    const float CatchZoneWidth = 2f * CatchReach.Dive, CatchZoneHeight = CatchReach.Leap;
    /// <summary>
    /// The patch is a slab just under the grass whose top only a ball running along the ground
    /// reaches, never the ball's small catch zone in the air: so a patch starts chases and never
    /// catch runs, which only the catch columns start.
    /// </summary>
    const float WatchTop = 0.05f, WatchDepth = 0.5f;
    /// <summary>The ball's catch zone radius.</summary>
    const float BallCatchRadius = 0.02f;
    const float KeeperPace = 5f;

    public static void Build(GameSceneContext ctx)
    {
        var gm = ctx.Manager;
        ctx.BallCatchTrigger.AddComponent(new SphereCollider { IsTrigger = true, Radius = BallCatchRadius });
        ctx.BallCatchTrigger.AddComponent(new CatchCaller());
        ctx.Ball.Owner.AddComponent(new GrassDrag { body = ctx.Ball.Owner.GetComponent<Rigidbody>() });

        foreach (var (name, place, pace, watch) in Field)
            gm.filders.Add(Fielder(ctx, name, place, pace, watch));
        ctx.Manager.Owner.AddComponent(new LooseBall());
        var keeper = Keeper(ctx);
        gm.keeperAnim = keeper.Owner;
        gm.keeperController = keeper;
    }

    static FielderController Fielder(GameSceneContext ctx, string name, Vector3 place, float pace, Vector4 watch)
    {
        var figure = Figures.CreateFielder(name, ctx.World);
        figure.LocalPosition = place;
        var fielder = figure.AddComponent(new FielderController
        {
            speed = pace,
            throwPoint = figure.Find(Bones.ThrowPoint),
            ballRen = figure.Find(Bones.HandBall)?.GetComponent<MeshRenderer>(),
        });
        fielder.DisableBall();
        ctx.Manager.fielderSkinCont.Add(SkinController.AddTo(figure));

        var patchCentre = new Vector3((watch.X + watch.Y) / 2f - place.X, WatchTop - WatchDepth / 2f, (watch.Z + watch.W) / 2f - place.Z);
        Zone(figure, "Watch", patchCentre, new Vector3(watch.Y - watch.X, WatchDepth, watch.W - watch.Z), "", fielder);
        fielder.catchTrigger = Zone(figure, "CatchZone", new Vector3(0f, CatchZoneHeight / 2f, 0f),
            new Vector3(CatchZoneWidth, CatchZoneHeight, CatchZoneWidth), "Catch", fielder);
        return fielder;
    }

    static SceneObject Zone(SceneObject figure, string name, Vector3 centre, Vector3 size, string type, FielderController fielder)
    {
        var zone = new SceneObject(name, figure);
        zone.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = centre });
        zone.AddComponent(new FielderTrigger { typeOfTrigger = type, filder = fielder });
        return zone;
    }

    /// <summary>
    /// The keeper, standing back for pace, with glove zones where the ball reaches him (the ids
    /// pick his takes: 1 at the waist, 2 wide to his right, 3 wide to his left, 4 high), a wall of
    /// side zones just behind them that sends him after a ball he may not glove, and a line far
    /// behind where he gives up the chase to fine leg and third man.
    /// </summary>
    static KeeperController Keeper(GameSceneContext ctx)
    {
        var spot = ctx.KeeperSpot.Position;
        var figure = Figures.CreateKeeper("Keeper", ctx.World);
        figure.LocalPosition = spot;
        figure.LocalRotation = MathX.LookRotation(-Vector3.UnitZ);
        var keeper = figure.AddComponent(new KeeperController
        {
            speed = KeeperPace,
            throwPoint = figure.Find(Bones.ThrowPoint),
            ballRen = figure.Find(Bones.HandBall)?.GetComponent<MeshRenderer>(),
        });
        keeper.DisableBall();
        ctx.Manager.fielderSkinCont.Add(SkinController.AddTo(figure));

        float front = spot.Z - 0.45f;
        Glove(ctx, keeper, 1, new(0f, 0.75f, front), new(1.1f, 1.1f, 0.9f));
        Glove(ctx, keeper, 2, new(-1.25f, 0.8f, front), new(1.4f, 1.4f, 0.9f));
        Glove(ctx, keeper, 3, new(1.25f, 0.8f, front), new(1.4f, 1.4f, 0.9f));
        Glove(ctx, keeper, 4, new(0f, 1.9f, front), new(3.9f, 1.1f, 0.9f));
        SideWay(ctx, keeper, "KeeperChase", new(0f, 1.5f, spot.Z + 0.6f), new(9f, 3f, 1.2f), "");
        SideWay(ctx, keeper, "KeeperGiveUp", new(0f, 2f, spot.Z + 16f), new(60f, 4f, 1.5f), "GoToDestination");
        return keeper;
    }

    static void Glove(GameSceneContext ctx, KeeperController keeper, int id, Vector3 at, Vector3 size)
    {
        var zone = new SceneObject("KeeperGlove" + id, ctx.World) { LocalPosition = at };
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        zone.AddComponent(new KeeperTrigger { keeper = keeper, catchId = id });
    }

    static void SideWay(GameSceneContext ctx, KeeperController keeper, string name, Vector3 at, Vector3 size, string msg)
    {
        var zone = new SceneObject(name, ctx.World) { LocalPosition = at };
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        zone.AddComponent(new KeeperTriggerSideWay { keeper = keeper, msg = msg });
    }
}
