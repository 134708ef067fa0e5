using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.state;

public class GameSaveTests : StateFixture
{
    readonly GameSave save;

    public GameSaveTests()
    {
        save = GameSave.EnsureCreated();
    }

    /// <summary>
    /// The flag sprite carries the country's name, so a test can tell from the sprite alone which
    /// kit was picked.
    /// </summary>
    static DressData Kit(string country) =>
        new() { country = country, flag = new Sprite(country, new TextureData(country, 1, 1)), pant = new Material(country + "Pant", Color.Black) };

    [Theory]
    [InlineData("Atlantis")]
    [InlineData("")]
    [InlineData("australia")]
    public void An_unknown_country_gives_the_first_countrys_own_players(string name)
    {
        // Same compares references: the fallback is the first country's own list and not a copy,
        // so changing it would change that country's squad.
        Assert.Same(save.cricketData.countryAndPlayer[0].players, save.GetPlayerDetailOfCountry(name));
    }

    [Fact]
    public void A_known_country_gives_its_own_list()
    {
        var australia = save.cricketData.countryAndPlayer.First(c => c.countryName == "Australia");
        Assert.Same(australia.players, save.GetPlayerDetailOfCountry("Australia"));
    }

    [Fact]
    public void Captain_names_fall_back_to_the_designs_text()
    {
        var india = save.cricketData.countryAndPlayer.First(c => c.countryName == "India");
        Assert.Equal(india.players.Single(p => p.isCaptain).playerName, save.GetCaptainName("India"));
        Assert.Equal("Unkown", save.GetCaptainName("Atlantis"));
        Assert.Equal("Unkown", save.GetCaptainName("india"));
        // A known country without a captain gets the same fallback text as an unknown one.
        foreach (var p in india.players) p.isCaptain = false;
        Assert.Equal("Unkown", save.GetCaptainName("India"));
    }

    /// <summary>
    /// A whole name matches in any case, but a part of a name must match in case: "Ind" finds India
    /// and "ind" finds nothing. "Ind" also occurs in West Indies, where India wins by coming
    /// earlier in the list.
    /// </summary>
    [Theory]
    [InlineData("India", "India")]
    [InlineData("india", "India")]
    [InlineData("INDIA", "India")]
    [InlineData("Ind", "India")]
    [InlineData("ind", null)]
    [InlineData("", "Kenya")]
    [InlineData("Indies", "West Indies")]
    [InlineData("Narnia", null)]
    public void Flags_follow_the_kit_rule(string requested, string? expected)
    {
        save.dressData.Clear();
        save.dressData.AddRange(new[] { Kit("Kenya"), Kit("India"), Kit("West Indies") });
        Assert.Equal(expected, save.GetFlagOf(requested)?.Name);
    }

    [Fact]
    public void Out_and_bowled_need_both_name_and_country()
    {
        save.outPlayer.Add(new OutPlayer { playerName = "Arjun Mehrotra", country = "India" });
        save.bowledPlayer.Add(new OutPlayer { playerName = "Toby Carrow", country = "Australia" });
        Assert.True(save.IsOut("India", "Arjun Mehrotra"));
        Assert.False(save.IsOut("Australia", "Arjun Mehrotra"));
        Assert.False(save.IsOut("India", "Kunal Deshwal"));
        Assert.False(save.IsOut("india", "Arjun Mehrotra"));
        Assert.True(save.IsBowled("Australia", "Toby Carrow"));
        Assert.False(save.IsBowled("India", "Toby Carrow"));
        // The two lists are separate: a player in bowledPlayer is not out, even with the right
        // name and country.
        Assert.False(save.IsOut("Australia", "Toby Carrow"));
        save.ResetBatasManOutData();
        save.ResetBowlerOutData();
        Assert.Empty(save.outPlayer);
        Assert.Empty(save.bowledPlayer);
    }

    [Fact]
    public void ResetScoreData_always_leaves_twelve_empty_slots()
    {
        // Starts with one filled slot and later with twelve, so the reset is tried on a short list
        // and on a full one.
        save.currentScoreData.Add(new ScoreData { val = "4" });
        var list = save.currentScoreData;
        save.ResetScoreData();
        Assert.Equal(12, save.currentScoreData.Count);
        Assert.All(save.currentScoreData, s => Assert.Null(s.val));
        save.currentScoreData[3].val = "W";
        save.ResetScoreData();
        Assert.Equal(12, save.currentScoreData.Count);
        Assert.All(save.currentScoreData, s => Assert.Null(s.val));
        // The reset refills the list it already has, so code that holds a reference to it keeps
        // seeing the current slots.
        Assert.Same(list, save.currentScoreData);
    }

    [Fact]
    public void The_first_holder_survives_loads_and_a_later_one_removes_itself()
    {
        host.Engine.Scenes.Registry.Register("A", () => GameSave.EnsureCreated());
        host.Engine.Scenes.Registry.Register("B", () => GameSave.EnsureCreated());
        save.outPlayer.Add(new OutPlayer { playerName = "Arjun Mehrotra", country = "India" });
        save.bowledPlayer.Add(new OutPlayer { playerName = "Toby Carrow", country = "Australia" });
        var countries = save.availableCountries;
        // The count is kept because a second holder that filled the same list again would leave
        // the reference equal but the entries doubled.
        int count = countries.Count;

        host.Engine.Scenes.LoadSceneNow("A");
        host.Engine.Scenes.LoadScene("B");
        // LoadScene does not switch at once as LoadSceneNow does; the frames let the load and the
        // removal of the extra holder finish.
        host.RunFrames(2);

        Assert.Same(save, GameSave.instance);
        Assert.True(save.IsAlive());
        Assert.Single(host.Engine.Scenes.FindAll<GameSave>());
        Assert.Single(host.Engine.Scenes.Objects, o => o.Name == "GameSave");
        Assert.Single(save.outPlayer);
        Assert.Single(save.bowledPlayer);
        Assert.Same(countries, save.availableCountries);
        Assert.Equal(count, save.availableCountries.Count);
    }

    [Fact]
    public void The_holder_built_by_the_first_scene_is_ready_while_the_scene_builds()
    {
        GameSave? seen = null;
        host.Engine.Scenes.Registry.Register("Menu", () => seen = GameSave.EnsureCreated());
        host.Engine.Scenes.LoadSceneNow("Menu");
        Assert.NotNull(seen);
        Assert.Same(seen, GameSave.instance);
        Assert.Contains("India", seen!.availableCountries);
    }

    [Fact]
    public void Available_countries_list_each_roster_country_once_in_roster_order()
    {
        var names = save.cricketData.countryAndPlayer.Select(c => c.countryName!).ToList();
        // Comparing whole sequences checks the order, and also catches a country listed twice or
        // left out.
        Assert.Equal(names, save.availableCountries);
    }
}
