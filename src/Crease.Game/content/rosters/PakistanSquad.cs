/*
 * Builds the Pakistan entry that Rosters.Create adds fourth: a country name and eleven players,
 * one of them passed through Captain. The rows are evaluated from top to bottom on each call, and
 * the finished CountryDetail goes straight to the caller.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class PakistanSquad
{
    /// <summary>
    /// Captain wraps the third row, and its return value is what gets added, so the captain is
    /// listed once. To hand the role to another player, move the wrapper rather than adding a
    /// second row.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "Pakistan",
        players =
        {
            P("Usman Kasuri",          batsman, R, 151, 148, 13, 39.8f, 144, 30,  9, 80.2f),
            P("Bilal Sherwani",        batsman, L, 106, 103,  8, 36.3f, 127, 21,  4, 78.9f),
            Captain(P("Faisal Mirani",     batsman, R, 194, 183, 27, 43.7f, 139, 40,  9, 77.4f, 12, 42.6f)),
            P("Hamza Latifi",          batsman, R,  67,  61,  9, 32.5f, 103, 10,  1, 83.1f),
            P("Saad Nawazish",         keeper,  R, 111,  93, 21, 28.9f,  87, 12,  0, 86.8f),
            P("Zohaib Tareen",         both,    R, 124, 101, 19, 26.7f,  98, 10,  0, 93.5f, 121, 31.7f),
            P("Ahsan Gilani",          both,    L,  63,  47, 12, 23.8f,  74,  5,  0, 90.2f, 61, 33.9f),
            P("Taimur Rizvi",          bowler,  L, 117,  56, 25,  9.6f,  34,  0,  0, 68.1f, 189, 24.2f),
            P("Waleed Hashmi",         bowler,  R,  92,  42, 18, 10.8f,  39,  0,  0, 74.3f, 141, 25.9f),
            P("Noman Jatoi",           bowler,  R,  71,  31, 14,  7.7f,  23,  0,  0, 59.8f, 102, 28.1f),
            P("Shahzeb Abbasi",        bowler,  R,  45,  19, 10,  6.9f,  18,  0,  0, 56.6f,  63, 29.6f),
        },
    };
}
