/*
 * Checks the content that the game ships: squads, career figures, kits, flags and role symbols.
 * The theories run once per roster country through Countries, so a new country is tested without
 * touching this class. The figures are checked against each other and against plausible ranges,
 * not against fixed values, so content can be edited as long as it stays consistent. Images are
 * compared by their pixels to make sure that no two look alike.
 */
using Crease.Game.content.kits;
using Crease.Game.content.rosters;
using Crease.Game.state;

namespace Crease.Game.Tests.state;

public class RosterContentTests
{
    /// <summary>
    /// One roster is shared by the tests, which only read it; a test that changed it would affect
    /// the others.
    /// </summary>
    static readonly CricketDetail roster = Rosters.Create();

    public static TheoryData<string> Countries()
    {
        var data = new TheoryData<string>();
        foreach (var c in Rosters.Create().countryAndPlayer) data.Add(c.countryName!);
        return data;
    }

    [Fact]
    public void The_roster_has_eight_distinct_countries_with_India_first()
    {
        var names = roster.countryAndPlayer.Select(c => c.countryName).ToList();
        // Eight is a minimum, so countries can be added, but the default country must stay first.
        Assert.True(names.Count >= 8);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(Rosters.DefaultCountry, names[0]);
        var everyone = roster.countryAndPlayer.SelectMany(c => c.players).Select(p => p.playerName).ToList();
        // Player names must be unique across the whole roster and not just within a squad.
        Assert.Equal(everyone.Count, everyone.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_squad_is_a_playable_eleven(string country)
    {
        var players = roster.countryAndPlayer.Single(c => c.countryName == country).players;
        // The ranges below must also add up to eleven, for instance 1 keeper, 4 batsmen, 2 of type
        // both and 4 bowlers.
        Assert.Equal(11, players.Count);
        Assert.Single(players, p => p.isCaptain);
        Assert.Single(players, p => p.playerType == playerType.keeper);
        Assert.InRange(players.Count(p => p.playerType == playerType.batsman), 3, 5);
        Assert.InRange(players.Count(p => p.playerType == playerType.both), 1, 3);
        Assert.InRange(players.Count(p => p.playerType == playerType.bowler), 4, 5);
        Assert.Contains(players, p => p.handType == playingStyle.leftHand);
        Assert.Contains(players, p => p.handType == playingStyle.rightHand);
        Assert.All(players, p => Assert.False(string.IsNullOrWhiteSpace(p.playerName)));
    }

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_record_adds_up_like_a_real_career(string country)
    {
        foreach (var p in roster.countryAndPlayer.Single(c => c.countryName == country).players)
        {
            var bat = p.battingDetail!;
            Assert.NotNull(bat);
            Assert.InRange(bat.innings, 1, bat.matches);
            // Fifties and hundreds set a floor for the runs: 3 fifties and 2 hundreds need at
            // least 3 × 50 + 2 × 100 = 350.
            Assert.True(bat.runs >= 50 * bat.halfCenturies + 100 * bat.centuries, p.playerName);
            // Works in both directions: a best score of 100 needs a century on record, and a
            // century needs a best score of at least 100.
            Assert.Equal(bat.centuries > 0, bat.bestScore >= 100);
            Assert.Equal(bat.halfCenturies + bat.centuries > 0, bat.bestScore >= 50);
            Assert.True(bat.bestScore <= bat.runs, p.playerName);
            Assert.InRange(bat.battingAvg, 1f, 60f);
            Assert.InRange(bat.strikeRate, 40f, 140f);
            Assert.InRange(bat.skillPercentage, 0f, 1f);
            var bowl = p.bowlingDetail!;
            Assert.Equal(bat.matches, bowl.matches);
            Assert.InRange(bowl.skillPercentage, 0f, 1f);
            if (p.playerType is playerType.bowler or playerType.both)
            {
                // The cast keeps the fraction: 30 wickets in 40 matches give 0.75, where integer
                // division would give 0 and fail.
                Assert.InRange(bowl.wickets / (float)bowl.matches, 0.6f, 2f);
                Assert.InRange(bowl.bowlingAvg, 18f, 40f);
            }
            // Bowlers bat low, specialist batsmen high.
            if (p.playerType == playerType.bowler) Assert.True(bat.battingAvg < 20f, p.playerName);
            if (p.playerType == playerType.batsman) Assert.True(bat.battingAvg > 25f, p.playerName);
        }
    }

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_country_finds_its_own_kit_and_flag(string country)
    {
        var kits = Kits.Create();
        var kit = KitRule.Find(kits, country);
        // Comparing the kit's own country catches a lookup that returns another country's kit, and
        // a null kit fails here too.
        Assert.Equal(country, kit?.country);
        Assert.NotNull(kit!.flag);
        Assert.Equal((Flags.Width, Flags.Height), (kit.flag!.Texture.Width, kit.flag.Texture.Height));
        Assert.All(new[] { kit.pant, kit.shirt, kit.shoes, kit.helmet, kit.gloves1, kit.gloves2, kit.glasses, kit.pads }, Assert.NotNull);
    }

    [Fact]
    public void Kits_and_flags_differ_between_countries()
    {
        var kits = Kits.Create();
        // The test kit is part of the list, so its shirt and flag must differ from those of the
        // countries as well.
        Assert.Contains(kits, k => k.country == Kits.TestKit);
        var shirts = kits.Select(k => k.shirt!.Color).ToList();
        Assert.Equal(shirts.Count, shirts.Distinct().Count());
        // Distinct would compare byte arrays by reference, so the pixels are turned into strings
        // to compare their content.
        var flags = kits.Select(k => Convert.ToBase64String(k.flag!.Texture.Pixels)).ToList();
        Assert.Equal(flags.Count, flags.Distinct().Count());
    }

    [Fact]
    public void Role_symbols_are_four_different_marks_on_clear_ground()
    {
        var symbols = new[] { RoleSymbols.Batsman, RoleSymbols.Bowler, RoleSymbols.Both, RoleSymbols.Keeper };
        Assert.Equal(4, symbols.Select(s => Convert.ToBase64String(s.Texture.Pixels)).Distinct().Count());
        foreach (var s in symbols)
        {
            // The corner pixel must be fully transparent, which a symbol drawn on a filled
            // background would fail.
            Assert.Equal(0f, s.Texture.GetPixel(0, 0).A);
            int opaque = 0;
            for (int y = 0; y < s.Texture.Height; y++)
                for (int x = 0; x < s.Texture.Width; x++)
                    if (s.Texture.GetPixel(x, y).A > 0.5f) opaque++;
            // The mark must cover between a tenth and three quarters of the image, so neither a
            // blank nor a solid one passes; at 64 by 64 that is 409 to 3072 pixels.
            Assert.InRange(opaque, s.Texture.Width * s.Texture.Height / 10, s.Texture.Width * s.Texture.Height * 3 / 4);
        }
    }
}
