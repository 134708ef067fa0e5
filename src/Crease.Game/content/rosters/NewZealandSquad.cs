/*
 * Builds the New Zealand entry that Rosters.Create adds sixth, as a country name and eleven player
 * rows written out as literals. Nothing is read from disk or cached, so an edit to a row takes
 * effect the next time Create runs.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class NewZealandSquad
{
    /// <summary>
    /// Arguments go by position. After the first three, the uncaptained batsmen and the keeper give
    /// eight numbers, while the captain, both and bowler rows give two more, such as 152, 25.4f.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "New Zealand",
        players =
        {
            P("Finn Harrower",         batsman, L, 136, 133, 10, 39.4f, 147, 26,  9, 87.6f),
            P("Liam Tuhiwai",          batsman, R,  83,  81,  6, 34.9f, 121, 15,  3, 90.3f),
            Captain(P("Blair Kettering",   batsman, R, 181, 172, 25, 45.8f, 152, 37, 13, 82.7f, 6, 49.2f)),
            P("Cameron Ruawai",        batsman, R,  65,  60,  8, 31.9f, 102,  9,  1, 95.1f),
            P("Jared Moffatt",         keeper,  R, 113,  96, 20, 30.1f,  93, 14,  0, 97.4f),
            P("Tane Whatuira",         both,    L, 109,  88, 16, 27.5f, 112,  9,  1, 102.6f, 94, 33.0f),
            P("Hayden Corliss",        both,    R,  47,  35,  9, 23.2f,  69,  4,  0, 99.3f, 41, 34.4f),
            P("Matiu Rangipo",         bowler,  R,  98,  45, 19, 10.4f,  35,  0,  0, 71.2f, 152, 25.4f),
            P("Reece Pennington",      bowler,  L,  86,  38, 17,  8.4f,  28,  0,  0, 64.0f, 131, 27.3f),
            P("Quinn Galbraith",       bowler,  R,  61,  27, 12,  7.6f,  23,  0,  0, 60.9f,  88, 29.1f),
            P("Sione Fakatava",        bowler,  R,  39,  17,  8,  6.8f,  20,  0,  0, 58.1f,  53, 30.9f),
        },
    };
}
