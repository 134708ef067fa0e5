/*
 * Checks how GameSave writes its roster to an XML file and reads it back. The base fixture gives
 * the host a store in a scratch folder, and Save and Load called without an argument use
 * CricketDetail.xml there. The tests save and reload a roster, compare the written text, or put
 * their own file at RosterPath and call Load. A refused load has to leave both the roster object
 * and the country list as they were; AssertLoadRefused checks this for bad, oversized and missing
 * files.
 */
using System.Text;
using Crease.Game.state;

namespace Crease.Game.Tests.state;

public class RosterFileTests : StateFixture
{
    readonly GameSave save;

    public RosterFileTests() : base(storeOnDisk: true)
    {
        // Needs the host that the base constructor has just built, which is why it is not a field
        // initializer: those run before the base constructor.
        save = GameSave.EnsureCreated();
    }

    string RosterPath => Path.Combine(folder, "CricketDetail.xml");

    /// <summary>
    /// Gathers values a round trip could lose: a player with batting but no bowling figures, one
    /// with an empty name and bowling only, a country with neither name nor players, and floats
    /// that need their full digits or an exponent. The layout test spells these values out as text,
    /// so a change here has to be made there too.
    /// </summary>
    static CricketDetail Odd() => new()
    {
        countryAndPlayer =
        {
            new CountryDetail
            {
                countryName = "Kenya",
                players =
                {
                    new PlayerDetail
                    {
                        playerName = "Otieno Wambua", isCaptain = true, handType = playingStyle.leftHand, playerType = playerType.keeper,
                        battingDetail = new BattingDetail { matches = 12, innings = 11, runs = 301, battingAvg = 33.444443f, strikeRate = 0.1f, bestScore = 77, halfCenturies = 2, skillPercentage = 0.61f },
                    },
                    new PlayerDetail { playerName = "", bowlingDetail = new BowlingDetail { matches = 3, wickets = 4, bowlingAvg = 1e-7f, skillPercentage = 1f } },
                },
            },
            new CountryDetail(),
        },
    };

    /// <summary>
    /// Null and empty have to stay apart: the nameless country comes back with a null name, the
    /// second player with "". Floats are compared exactly, since the written digits must give back
    /// the same bits.
    /// </summary>
    [Fact]
    public void Save_then_Load_keeps_order_records_and_nones()
    {
        save.cricketData = Odd();
        Assert.True(save.Save());
        // Swaps in a different roster so that the checks below cannot pass on the object that was
        // saved.
        save.cricketData = new CricketDetail { countryAndPlayer = { new CountryDetail { countryName = "Placeholder" } } };
        Assert.True(save.Load());

        var back = save.cricketData.countryAndPlayer;
        Assert.Equal(2, back.Count);
        Assert.Equal("Kenya", back[0].countryName);
        Assert.Null(back[1].countryName);
        Assert.Empty(back[1].players);
        var keeper = back[0].players[0];
        Assert.Equal(("Otieno Wambua", true, playingStyle.leftHand, playerType.keeper), (keeper.playerName, keeper.isCaptain, keeper.handType, keeper.playerType));
        Assert.Equal(33.444443f, keeper.battingDetail!.battingAvg);
        Assert.Equal(0.1f, keeper.battingDetail.strikeRate);
        Assert.Equal((12, 11, 301, 77, 2, 0), (keeper.battingDetail.matches, keeper.battingDetail.innings, keeper.battingDetail.runs, keeper.battingDetail.bestScore, keeper.battingDetail.halfCenturies, keeper.battingDetail.centuries));
        Assert.Null(keeper.bowlingDetail);
        var second = back[0].players[1];
        Assert.Equal("", second.playerName);
        Assert.Null(second.battingDetail);
        Assert.Equal(1e-7f, second.bowlingDetail!.bowlingAvg);
        // The roster holds two countries, but the list offers just the one with a name.
        Assert.Equal(new[] { "Kenya" }, save.availableCountries);
    }

    /// <summary>
    /// Saves, loads and saves again. Comparing the two texts catches a lost or altered field
    /// without naming the fields one by one, so it also covers fields added later if they are
    /// written out.
    /// </summary>
    [Fact]
    public void The_games_own_roster_comes_back_exactly()
    {
        Assert.True(save.Save());
        var first = File.ReadAllText(RosterPath);
        var countries = save.availableCountries.ToArray();
        Assert.True(save.Load());
        Assert.Equal(countries, save.availableCountries);
        Assert.True(save.Save());
        Assert.Equal(first, File.ReadAllText(RosterPath));
    }

    [Fact]
    public void The_file_has_the_documented_layout()
    {
        save.cricketData = Odd();
        save.Save();
        var text = File.ReadAllText(RosterPath, Encoding.UTF8);
        // Looks at the raw bytes because ReadAllText drops a byte order mark and the text checks
        // would not notice one.
        Assert.False(File.ReadAllBytes(RosterPath).AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "no byte order mark");
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?><CricketDetail ", text);
        Assert.Contains("xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"", text);
        Assert.Contains("xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"", text);
        Assert.DoesNotContain("\n", text);
        Assert.Contains("<countryAndPlayer><CountryDetail><countryName>Kenya</countryName><players><PlayerDetail><playerName>Otieno Wambua</playerName>"
            + "<isCaptain>true</isCaptain><handType>leftHand</handType><playerType>keeper</playerType><battingDetail><matches>12</matches>"
            + "<innings>11</innings><runs>301</runs><battingAvg>33.444443</battingAvg><strikeRate>0.1</strikeRate><bestScore>77</bestScore>"
            + "<halfCenturies>2</halfCenturies><centuries>0</centuries><skillPercentage>0.61</skillPercentage></battingDetail></PlayerDetail>", text);
        // An empty name is written as an empty element, while missing batting figures leave no
        // element at all: bowlingDetail follows playerType directly.
        Assert.Contains("<PlayerDetail><playerName /><isCaptain>false</isCaptain><handType>rightHand</handType><playerType>bowler</playerType><bowlingDetail>", text);
        Assert.Contains("<bowlingAvg>1E-07</bowlingAvg>", text);
        // The null country name is left out, but the empty player list still gets its element.
        Assert.EndsWith("<CountryDetail><players /></CountryDetail></countryAndPlayer></CricketDetail>", text);
    }

    /// <summary>
    /// The file is indented, unlike what Save writes, and omits elements on purpose. Missing
    /// innings read as 0, missing batting figures as null, a player with only a name gets the enum
    /// defaults, and Ireland without a players element has an empty list rather than null.
    /// </summary>
    [Fact]
    public void A_hand_written_roster_loads_and_missing_children_keep_their_defaults()
    {
        File.WriteAllText(RosterPath,
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<CricketDetail xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">\n"
            + "  <countryAndPlayer>\n    <CountryDetail>\n      <countryName>Scotland</countryName>\n      <players>\n"
            + "        <PlayerDetail><playerName>Ewan Craigie</playerName><isCaptain>true</isCaptain><handType>leftHand</handType><playerType>both</playerType>"
            + "<battingDetail><matches>40</matches><runs>912</runs><battingAvg>26.8</battingAvg><skillPercentage>0.55</skillPercentage></battingDetail></PlayerDetail>\n"
            + "        <PlayerDetail><playerName>Rory Baillie</playerName></PlayerDetail>\n"
            + "      </players>\n    </CountryDetail>\n    <CountryDetail><countryName>Ireland</countryName></CountryDetail>\n  </countryAndPlayer>\n</CricketDetail>\n");
        Assert.True(save.Load());
        Assert.Equal(new[] { "Scotland", "Ireland" }, save.availableCountries);
        var players = save.GetPlayerDetailOfCountry("Scotland");
        Assert.Equal("Ewan Craigie", save.GetCaptainName("Scotland"));
        Assert.Equal(playerType.both, players[0].playerType);
        Assert.Equal(26.8f, players[0].battingDetail!.battingAvg);
        Assert.Equal(0, players[0].battingDetail!.innings);
        Assert.Equal((false, playingStyle.rightHand, playerType.bowler), (players[1].isCaptain, players[1].handType, players[1].playerType));
        Assert.Null(players[1].battingDetail);
        Assert.Empty(save.GetPlayerDetailOfCountry("Ireland"));
    }

    /// <summary>
    /// Pairs a label for the failure message with the file's content. The cases fail at different
    /// stages: entities declared in a DOCTYPE, a wrong root element, text that is not XML, a
    /// document that ends early, an unknown enum name. The last two are a well-formed roster
    /// without countries and a file of zero length. In "bad value" the country itself is readable,
    /// so a load that kept the good half would be caught.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "entity expansion", "<?xml version=\"1.0\"?><!DOCTYPE lolz [<!ENTITY lol \"lol\"><!ENTITY lol2 \"&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;\"><!ENTITY lol3 \"&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;\">]>"
            + "<CricketDetail><countryAndPlayer><CountryDetail><countryName>&lol3;</countryName></CountryDetail></countryAndPlayer></CricketDetail>" },
        { "external entity", "<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><CricketDetail><countryAndPlayer><CountryDetail><countryName>&x;</countryName></CountryDetail></countryAndPlayer></CricketDetail>" },
        { "another document", "<?xml version=\"1.0\"?><html><body>not a roster</body></html>" },
        { "not xml", "{\"countryAndPlayer\": []}" },
        { "cut short", "<?xml version=\"1.0\"?><CricketDetail><countryAndPlayer><CountryDetail><countryName>Ke" },
        { "bad value", "<CricketDetail><countryAndPlayer><CountryDetail><countryName>Kenya</countryName><players><PlayerDetail><handType>both hands</handType></PlayerDetail></players></CountryDetail></countryAndPlayer></CricketDetail>" },
        { "empty roster", "<CricketDetail><countryAndPlayer /></CricketDetail>" },
        { "empty file", "" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_logs_and_leaves_the_roster_as_it_was(string what, string content)
    {
        File.WriteAllText(RosterPath, content);
        AssertLoadRefused(what);
    }

    [Fact]
    public void An_oversized_file_is_refused_before_it_is_read()
    {
        // The writer has to be closed before Load, or the text may still sit in its buffer and the
        // file be held open.
        using (var w = new StreamWriter(RosterPath))
        {
            w.Write("<CricketDetail><countryAndPlayer><CountryDetail><countryName>");
            // The name alone fills MaxBytes, so the tags around it push the file over. The XML is
            // well formed, which leaves the size as the reason to refuse it.
            w.Write(new string('x', (int)RosterFile.MaxBytes));
            w.Write("</countryName></CountryDetail></countryAndPlayer></CricketDetail>");
        }
        AssertLoadRefused("oversized");
        // Tells the size check apart from a parse failure, which would also leave the roster
        // unchanged.
        Assert.True(log.Contains("limit"));
    }

    [Fact]
    public void A_missing_file_logs_and_leaves_the_roster_as_it_was() => AssertLoadRefused("missing");

    /// <summary>
    /// Call it after the file is in place. The label goes into the assertion messages so that a
    /// failing case can be told from the others.
    /// </summary>
    void AssertLoadRefused(string what)
    {
        var before = save.cricketData;
        // Copied, because a list refilled in place would otherwise be compared with itself.
        var countries = save.availableCountries.ToArray();
        Assert.False(save.Load(), what);
        Assert.Same(before, save.cricketData);
        Assert.Equal(countries, save.availableCountries);
        Assert.True(log.Contains("roster unchanged"), what);
    }

    [Fact]
    public void Save_and_Load_name_a_folder_when_the_caller_gives_one()
    {
        // The folder does not exist yet, so Save has to create it.
        var other = Path.Combine(folder, "elsewhere");
        Assert.True(save.Save(other));
        Assert.True(File.Exists(Path.Combine(other, "CricketDetail.xml")));
        Assert.False(File.Exists(RosterPath));
        Assert.True(save.Load(other));
        // Eight is the number of countries in the roster the game starts with, so a change to that
        // roster changes this figure.
        Assert.Equal(8, save.availableCountries.Count);
    }
}
