using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.menu;

/// <summary>
/// The 3D behind the menu: the ground seen from the front of the stands, a player standing by
/// the rope, the statistics page's models beside him, and the toss area out on the pitch with
/// the two captains and the umpire.
/// </summary>
static class MenuBackdropBuilder
{
    /// <summary>The camera's home: inside the rope below the stands, looking across the ground.</summary>
    static readonly Vector3 DefaultPosition = new(0f, 2.4f, -54.5f);
    static readonly Vector3 DefaultLook = new(0f, 1.4f, -31.5f);
    /// <summary>For the toss the camera stands on the pitch, facing the captains.</summary>
    static readonly Vector3 TossPosition = new(0f, 1.5f, -4.6f);
    static readonly Vector3 TossLook = new(0f, 1.25f, 0f);
    /// <summary>Where the title's player and the statistics models stand: left of the view, by the rope.</summary>
    static readonly Vector3 PlayerSpot = new(-2.35f, 0f, -49.1f);

    public static void Build(Menu menu, IReadOnlyList<string> countries)
    {
        var dressing = GroundBuilder.Build();
        menu.theme1Stuff = dressing.Theme1;
        menu.theme2Stuff = dressing.Theme2;
        menu.theme3Stuff = dressing.Theme3;
        menu.skyDay = dressing.Day;
        menu.skyNight = dressing.Night;
        BuildCamera(menu);

        var cricketPos = new SceneObject("CricketPos");
        var figures = new SceneObject("Figures", cricketPos);
        menu.menuTitle_Player = TitlePlayer(figures);
        var prefabs = StatModels(figures, countries);
        menu.cricketPos = InOutAnimation.Attach(cricketPos, figures, new Vector3(-7f, 0f, 0f));
        menu.sidePanel = SightScreen();
        menu.bg = Scoreboard();
        BuildTossArea(menu);
        prefabs.DisableAllPrefabs();
    }

    static void BuildCamera(Menu menu)
    {
        var camera = new SceneObject("Main Camera") { LocalPosition = DefaultPosition };
        camera.LookAt(DefaultLook);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        menu.threeDArea = camera;
        menu.defaultPos = Placement("DefaultPos", DefaultPosition, DefaultLook);
        menu.tosPos = Placement("TosPos", TossPosition, TossLook);
    }

    static SceneObject Placement(string name, Vector3 at, Vector3 look)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        o.LookAt(look);
        return o;
    }

    /// <summary>A figure facing the camera, turned a little toward the middle of the screen.</summary>
    static SceneObject Stand(SceneObject figure, Vector3 at, float turnDegrees)
    {
        figure.LocalPosition = at;
        figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180f + turnDegrees) * MathF.PI / 180f);
        SkinController.AddTo(figure);
        return figure;
    }

    static SceneObject TitlePlayer(SceneObject parent)
    {
        var player = Stand(Figures.CreateBatsman("TitlePlayer", parent), PlayerSpot, -25f);
        player.GetComponent<SkinController>()!.SetDressOf(GameData.GetYourCurrentTeam() is { Length: > 0 } team ? team : "India");
        return player;
    }

    /// <summary>One model per role, shared by every country: each is dressed in the shown country's kit.</summary>
    static TeamPrefabManager StatModels(SceneObject parent, IReadOnlyList<string> countries)
    {
        var holder = new SceneObject("TeamPrefabs", parent);
        var manager = holder.AddComponent<TeamPrefabManager>();
        var batsman = Stand(Figures.CreateBatsman("StatBatsman", holder), PlayerSpot, -25f);
        var allRounder = Stand(Figures.CreateBatsman("StatAllRounder", holder), PlayerSpot, -15f);
        var bowler = Stand(Figures.CreateWalker("StatBowler", holder), PlayerSpot, -20f);
        var keeper = Stand(Figures.CreateKeeper("StatKeeper", holder), PlayerSpot, -20f);
        var fielder = Stand(Figures.CreateWalker("StatFielder", holder), PlayerSpot, -20f);
        foreach (var country in countries)
            manager.teamPrefabs.Add(new TeamPrefabs
            {
                countryName = country, batsMan = batsman, batsMan2 = allRounder, bowler = bowler, keeper = keeper,
                fielderbowler = fielder, fielderbowler2 = fielder,
            });
        return manager;
    }

    /// <summary>The sight screen behind the far stumps; it slides aside for the toss.</summary>
    static Animator SightScreen()
    {
        var holder = new SceneObject("SidePanel");
        var screen = Box(holder, "SightScreen", new(0f, 3.2f, 64f), new(14f, 6.4f, 0.5f), Color.Hex("#F2F2EE"));
        return InOutAnimation.Attach(holder, screen, new Vector3(24f, 0f, 0f));
    }

    /// <summary>The big screen over the far stand; it sinks for the toss.</summary>
    static Animator Scoreboard()
    {
        var holder = new SceneObject("Bg");
        var board = Box(holder, "Scoreboard", new(-30f, 15f, 72f), new(22f, 8f, 1f), Color.Hex("#101828"));
        Box(board, "Screen", new(0f, 0f, -0.6f), new(0.9f, 0.8f, 0.2f), Color.Hex("#2FA84F"));
        return InOutAnimation.Attach(holder, board, new Vector3(0f, -16f, 0f));
    }

    static SceneObject Box(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, LocalScale = size };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box;
        r.Material = new Material(name, color);
        return o;
    }

    /// <summary>A gold coin in the umpire's hand; the mark on one face is heads.</summary>
    static TossCoin Coin(SceneObject area)
    {
        var coin = new SceneObject("TossCoin", area) { LocalPosition = new Vector3(0f, 1.2f, 1.1f) };
        Disc(coin, "Metal", Vector3.Zero, new(0.16f, 0.012f, 0.16f), Color.Hex("#E8B931"));
        Disc(coin, "Heads", new(0f, 0.007f, 0f), new(0.09f, 0.004f, 0.09f), Color.Hex("#8A5A10"));
        return coin.AddComponent<TossCoin>();
    }

    static void Disc(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, LocalScale = size };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cylinder;
        r.Material = new Material(name, color);
    }

    static void BuildTossArea(Menu menu)
    {
        var area = new SceneObject("TossArea");
        var your = Stand(Figures.CreateWalker("CaptainYour", area), new(-0.8f, 0f, 0.2f), -18f);
        var opp = Stand(Figures.CreateWalker("CaptainOpp", area), new(0.8f, 0f, 0.2f), 18f);
        var umpire = Figures.CreateUmpire("TossUmpire", area);
        umpire.LocalPosition = new Vector3(0f, 0f, 1.6f);
        umpire.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        menu.tossCoin = Coin(area);
        menu.captainYour = your.GetComponent<SkinController>();
        menu.captainOpp = opp.GetComponent<SkinController>();
        menu.tossArea = area;
        area.SetActive(false);
    }
}
