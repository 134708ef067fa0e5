using Crease.Game.content.figures;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.state;

public class SkinControllerTests : StateFixture
{
    /// <summary>
    /// The order matches the list of kit materials in the test that compares all eight. Note that
    /// D_Gloves1 is gloves1 while D_Gloves is gloves2.
    /// </summary>
    static readonly string[] parts = { "D_Pant", "D_Shirt", "D_Shoes", "D_Helmet", "D_Gloves1", "D_Gloves", "D_Glasses", "D_Pads" };
    readonly GameSave save;
    /// <summary>
    /// Worn by each renderer of the rig at first, so a renderer still showing it has not been
    /// dressed.
    /// </summary>
    readonly Material own = new("Own", Color.Gray);

    public SkinControllerTests()
    {
        save = GameSave.EnsureCreated();
    }

    /// <summary>A small rig in the figures' layout: the parts below "D_Player", pads in two pieces, a sleeve on the shirt.</summary>
    SkinController Figure()
    {
        var root = new SceneObject("Figure");
        var player = new SceneObject("D_Player", root);
        foreach (var name in parts)
        {
            var part = new SceneObject(name, player);
            part.AddComponent(new MeshRenderer { Material = own });
        }
        var pads = player.Find("D_Pads")!;
        new SceneObject("PadL", pads).AddComponent(new MeshRenderer { Material = own });
        new SceneObject("PadR", pads).AddComponent(new MeshRenderer { Material = own });
        new SceneObject("Sleeve", player.Find("D_Shirt")).AddComponent(new MeshRenderer { Material = own });
        // Not a kit part: dressing must leave it alone.
        new SceneObject("Head", player).AddComponent(new MeshRenderer { Material = own });
        // Added last, because binding searches the children and they have to exist by then.
        return root.AddComponent(new SkinController { addIt = true });
    }

    static MeshRenderer Renderer(SkinController skin, string path) => skin.Owner.Find(path)!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// The pads count 3 renderers, the part itself plus PadL and PadR, and the shirt 2 with its
    /// sleeve. Each glove binds a single renderer, so D_Gloves must not also pick up D_Gloves1.
    /// </summary>
    [Fact]
    public void Binding_takes_each_part_with_its_pieces_and_clears_the_request()
    {
        var skin = Figure();
        Assert.False(skin.addIt);
        Assert.Equal(3, skin.pads.Renderers.Count());
        Assert.Equal(2, skin.shirt.Renderers.Count());
        Assert.Same(Renderer(skin, "D_Player/D_Gloves"), skin.gloves2.Renderers.Single());
        Assert.Same(Renderer(skin, "D_Player/D_Gloves1"), skin.gloves1.Renderers.Single());
    }

    [Fact]
    public void A_figure_dressed_for_a_country_wears_every_part_of_its_kit()
    {
        var skin = Figure();
        skin.SetDressOf("Australia");
        var kit = save.dressData.Single(k => k.country == "Australia");
        Assert.Equal("Australia", skin.countryCode);
        Assert.Same(kit.helmet, skin.helmet.Material);
        Assert.Same(kit.gloves2, skin.gloves2.Material);
        // Checks the renderer as well as the part: the part could hold the material without
        // passing it on.
        Assert.Same(kit.gloves2, Renderer(skin, "D_Player/D_Gloves").Material);
        Assert.Same(kit.pads, Renderer(skin, "D_Player/D_Pads/PadR").Material);
        Assert.Same(kit.shirt, Renderer(skin, "D_Player/D_Shirt/Sleeve").Material);
        Assert.Same(own, Renderer(skin, "D_Player/Head").Material);
        var expected = new[] { kit.pant, kit.shirt, kit.shoes, kit.helmet, kit.gloves1, kit.gloves2, kit.glasses, kit.pads };
        var worn = parts.Select(p => Renderer(skin, "D_Player/" + p).Material).ToArray();
        Assert.Equal(expected, worn);
    }

    /// <summary>
    /// The kit named "Test" replaces India's, whatever country is asked for. The match kind is set
    /// before dressing, when it is read.
    /// </summary>
    [Fact]
    public void Match_kind_three_dresses_everyone_in_whites()
    {
        GameData.SetMatch(3);
        var skin = Figure();
        skin.SetDressOf("India");
        var test = save.dressData.Single(k => k.country == "Test");
        Assert.Same(test.shirt, skin.shirt.Material);
        Assert.Same(test.pant, Renderer(skin, "D_Player/D_Pant").Material);
    }

    /// <summary>
    /// The requested name is still stored in countryCode, even though the clothes stay as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void No_name_leaves_the_figure_as_it_was(string? name)
    {
        var skin = Figure();
        skin.SetDressOf("India");
        var shirt = skin.shirt.Material;
        skin.SetDressOf(name);
        Assert.Same(shirt, skin.shirt.Material);
        Assert.Equal(name, skin.countryCode);
    }

    /// <summary>
    /// India comes first so that there is a kit to take off. The part's material becomes null and
    /// the renderer returns to the one it had when it was bound.
    /// </summary>
    [Fact]
    public void A_country_without_a_kit_shows_the_figures_own_materials()
    {
        var skin = Figure();
        skin.SetDressOf("India");
        skin.SetDressOf("Atlantis");
        Assert.Null(skin.shirt.Material);
        Assert.Same(own, Renderer(skin, "D_Player/D_Shirt").Material);
    }

    /// <summary>
    /// A name matches from its start or from its middle, and without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Sou", "South Africa")]
    [InlineData("Zealand", "New Zealand")]
    [InlineData("sri lanka", "Sri Lanka")]
    [InlineData("Ind", "India")]
    public void A_part_of_a_kits_name_finds_it(string requested, string kit)
    {
        Assert.Same(save.dressData.Single(k => k.country == kit).shirt, save.GetMaterialOfCountry(requested, "shirt"));
    }

    [Theory]
    [InlineData("PANT")]
    [InlineData("gloves")]
    [InlineData("")]
    public void An_unknown_dress_code_logs_and_gives_the_trousers(string code)
    {
        var material = save.GetMaterialOfCountry("England", code);
        Assert.Same(save.dressData.Single(k => k.country == "England").pant, material);
        Assert.Contains(log.Warnings, e => e.Message == "Dress Code is " + code);
    }

    /// <summary>
    /// The rig has only a shirt. The other parts stay unbound, dressing skips them without failing,
    /// and the log names the missing path at a level below error.
    /// </summary>
    [Fact]
    public void A_rig_missing_a_part_binds_the_rest_and_says_so()
    {
        var root = new SceneObject("Bare");
        new SceneObject("D_Shirt", new SceneObject("D_Player", root)).AddComponent(new MeshRenderer());
        var skin = root.AddComponent(new SkinController { addIt = true });
        skin.SetDressOf("India");
        Assert.True(skin.shirt.IsBound);
        Assert.False(skin.pads.IsBound);
        Assert.True(log.Contains("has no kit part D_Player/D_Pads"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    public static TheoryData<string> FigureKinds => new() { "batsman", "bowler", "fielder", "keeper", "walker" };

    [Theory]
    [MemberData(nameof(FigureKinds))]
    public void Every_figure_of_the_game_binds_all_eight_parts_and_wears_its_kit(string kind)
    {
        var figure = kind switch
        {
            "batsman" => Figures.CreateBatsman("F"),
            "bowler" => Figures.CreateBowler("F"),
            "fielder" => Figures.CreateFielder("F"),
            "keeper" => Figures.CreateKeeper("F"),
            _ => Figures.CreateWalker("F"),
        };
        var skin = SkinController.AddTo(figure);
        Assert.Same(skin, SkinController.AddTo(figure));
        skin.SetDressOf("South Africa");
        var kit = save.dressData.Single(k => k.country == "South Africa");
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        Assert.All(figure.Find("D_Player/D_Shirt")!.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(kit.shirt, r.Material));
        Assert.All(figure.Find("D_Player/D_Pads")!.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(kit.pads, r.Material));
        Assert.Same(kit.gloves2, figure.Find("D_Player/D_Gloves")!.GetComponent<MeshRenderer>()!.Material);
    }
}
