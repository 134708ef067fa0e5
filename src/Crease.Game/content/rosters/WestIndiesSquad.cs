/*
 * Builds the West Indies entry, the last of the eight Rosters.Create adds, from a country name and
 * eleven player rows. Only countryName reaches Rosters.CountryNames; the players travel in the
 * CountryDetail itself.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class WestIndiesSquad
{
    /// <summary>
    /// Keep countryName filled: CountryNames drops null and empty names, so the country would still
    /// sit in countryAndPlayer but be missing from the list of names, leaving seven names for eight
    /// countries.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "West Indies",
        players =
        {
            P("Kemar Bascombe",        batsman, L, 141, 138, 11, 37.9f, 159, 25, 10, 93.2f),
            P("Deon Fergus",           batsman, R,  86,  84,  5, 33.8f, 126, 14,  4, 96.5f),
            Captain(P("Jerome Charlesworth", batsman, R, 169, 161, 20, 42.8f, 146, 33, 11, 89.9f, 18, 39.7f)),
            P("Tyrell Mondesir",       batsman, R,  69,  63,  9, 31.2f, 101,  9,  1, 104.3f),
            P("Jahmal Lestrade",       keeper,  R, 100,  85, 16, 28.6f,  88, 12,  0, 99.1f),
            P("Keon Cadogan",          both,    R, 121,  98, 18, 28.8f, 115, 12,  1, 111.4f, 112, 33.8f),
            P("Darnell Seepersad",     both,    L,  51,  38, 10, 21.7f,  64,  3,  0, 105.6f, 46, 35.3f),
            P("Akeem Thorne",          bowler,  R, 103,  48, 20, 11.7f,  44,  0,  0, 78.6f, 160, 25.7f),
            P("Odean Prescod",         bowler,  R,  81,  35, 15,  9.4f,  31,  0,  0, 70.1f, 122, 27.4f),
            P("Nkosi Belgrave",        bowler,  L,  58,  25, 11,  8.2f,  26,  0,  0, 65.3f,  84, 29.2f),
            P("Tevin Rollock",         bowler,  R,  37,  16,  8,  6.7f,  19,  0,  0, 59.6f,  50, 31.1f),
        },
    };
}
