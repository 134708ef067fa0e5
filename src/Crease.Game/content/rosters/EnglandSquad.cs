/*
 * Builds the England entry that Rosters.Create adds third: a country name and eleven players, made
 * up of four batsmen, a keeper, two of type both and four bowlers. Create keeps no state, so each
 * call constructs a new CountryDetail.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class EnglandSquad
{
    /// <summary>
    /// The braces after players have no new, so the rows go through Add on the collection
    /// CountryDetail already holds; that collection must exist once the constructor has run, or
    /// this throws.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "England",
        players =
        {
            P("Oliver Thackeray",      batsman, R, 139, 136, 10, 40.3f, 162, 27, 10, 90.1f),
            P("Harry Penwarden",       batsman, L,  97,  94,  5, 37.6f, 131, 19,  5, 94.7f),
            Captain(P("George Ashcombe",    batsman, R, 188, 178, 23, 44.4f, 149, 36, 13, 83.6f, 7, 47.9f)),
            P("Freddie Calloway",      batsman, R,  70,  64, 10, 34.1f, 109, 12,  1, 98.2f),
            P("Samuel Rookwood",       keeper,  R, 104,  88, 18, 29.7f,  91, 13,  0, 101.3f),
            P("Ethan Brackley",        both,    L, 118,  97, 17, 30.8f, 117, 14,  2, 99.6f, 103, 34.6f),
            P("Alfie Dunstable",       both,    R,  52,  39,  9, 21.4f,  68,  3,  0, 108.9f, 48, 33.2f),
            P("Jack Pemberly",         bowler,  R, 101,  47, 20, 10.2f,  36,  0,  0, 72.8f, 158, 26.1f),
            P("Theo Whitlock",         bowler,  L,  83,  36, 16,  8.1f,  25,  0,  0, 63.4f, 127, 27.8f),
            P("Archie Fenwick",        bowler,  R,  62,  28, 12,  9.3f,  31,  0,  0, 69.9f,  91, 29.4f),
            P("Lewis Harcombe",        bowler,  R,  41,  18,  9,  6.6f,  19,  0,  0, 57.2f,  55, 31.5f),
        },
    };
}
