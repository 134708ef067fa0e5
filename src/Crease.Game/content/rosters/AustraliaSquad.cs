/*
 * Supplies Australia's squad as a fresh CountryDetail on each call, so changes to one result's
 * players don't reach another's. Career.P turns each row of career figures into a player, and
 * Captain marks that same player before it joins the list.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class AustraliaSquad
{
    /// <summary>
    /// Runs are derived, not typed in: the first row gives 43.1 x (160 - 12) = 6378.8, stored as
    /// 6379. Rows without the last two figures have no wickets and get the bowling skill floor of
    /// 0.05.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "Australia",
        players =
        {
            P("Callum Brierley",       batsman, L, 163, 160, 12, 43.1f, 171, 29, 14, 92.6f),
            P("Jordan Whitcombe",      batsman, R,  88,  86,  6, 36.9f, 124, 18,  4, 87.3f),
            Captain(P("Lachlan Dunmore",   batsman, R, 177, 169, 21, 45.2f, 158, 38, 12, 85.9f)),
            P("Hamish Pellow",         batsman, R,  61,  57,  8, 33.7f, 104, 11,  1, 89.4f, 9, 44.1f),
            P("Riley Ashgrove",        keeper,  R, 119, 101, 19, 30.4f,  96, 17,  0, 95.8f),
            P("Brodie Kincaid",        both,    R, 102,  84, 15, 27.9f, 108,  9,  1, 104.2f, 97, 32.1f),
            P("Declan Forsythe",       both,    L,  44,  33,  8, 24.6f,  77,  5,  0, 96.7f, 39, 34.9f),
            P("Toby Carrow",           bowler,  R, 109,  51, 22, 11.3f,  42,  0,  0, 76.2f, 171, 24.8f),
            P("Nathan Quill",          bowler,  L,  93,  40, 19,  8.9f,  29,  0,  0, 66.5f, 149, 26.3f),
            P("Zane Hollister",        bowler,  R,  57,  25, 11,  7.2f,  24,  0,  0, 61.0f,  82, 28.7f),
            P("Corey Marchbank",       bowler,  R,  38,  16,  8,  6.1f,  17,  0,  0, 55.4f,  51, 30.2f),
        },
    };
}
