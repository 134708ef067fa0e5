/*
 * Builds the India entry, the first one Rosters.Create adds, from a country name and eleven player
 * rows. Rosters.DefaultCountry repeats the text "India" as its own constant, so a change to
 * countryName here has to be made there too, or the default names a country the roster lacks.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class IndiaSquad
{
    /// <summary>
    /// Rows are added in the order written, so moving one changes the order in players: the batsmen
    /// stand first, with the captain third, then keeper, both and bowlers.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "India",
        players =
        {
            P("Arjun Mehrotra",        batsman, R, 148, 145, 11, 41.6f, 153, 31, 11, 86.4f),
            P("Kunal Deshwal",         batsman, L, 112, 110,  7, 38.2f, 137, 24,  6, 91.8f),
            Captain(P("Vikrant Raghunath", batsman, R, 201, 192, 24, 47.9f, 168, 42, 15, 88.1f, 4, 51.3f)),
            P("Sameer Tandavan",       batsman, R,  74,  69,  9, 35.4f, 112, 14,  2, 84.7f),
            P("Rohan Kesarkar",        keeper,  R,  96,  82, 17, 31.8f,  94, 15,  0, 92.3f),
            P("Aditya Varmani",        both,    L, 131, 104, 22, 29.6f, 101, 13,  1, 97.2f, 118, 33.4f),
            P("Nikhil Bhandarwal",     both,    R,  58,  41, 10, 22.3f,  71,  4,  0, 103.5f, 52, 36.8f),
            P("Pranav Ilango",         bowler,  R,  87,  44, 17, 12.1f,  38,  0,  0, 71.6f, 134, 27.2f),
            P("Harsh Vaidyanath",      bowler,  R, 123,  61, 26,  9.8f,  33,  0,  0, 64.9f, 187, 25.6f),
            P("Devansh Kollur",        bowler,  R,  49,  22, 10,  7.4f,  21,  0,  0, 58.3f,  71, 29.9f),
            P("Tejas Anandan",         bowler,  L,  66,  30, 14,  8.6f,  27,  0,  0, 62.1f,  98, 28.4f),
        },
    };
}
