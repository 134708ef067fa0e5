/*
 * Builds the Sri Lanka entry that Rosters.Create adds seventh, a country name with eleven player
 * rows. The using static lines let the rows use the members of Career and the playerType values
 * without a prefix, which keeps the table narrow.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class SriLankaSquad
{
    /// <summary>
    /// The f suffix matters in the fractional columns: 38.9f is a float, while a bare 38.9 would be
    /// a double, which C# does not convert to float implicitly. Whole-number columns carry no
    /// suffix.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "Sri Lanka",
        players =
        {
            P("Dinesh Alagiyawanna",   batsman, R, 158, 155, 12, 38.9f, 141, 31,  8, 84.3f),
            P("Kasun Meegoda",         batsman, L, 101,  98,  9, 36.7f, 133, 20,  4, 88.8f),
            Captain(P("Lahiru Dissawala",  batsman, L, 186, 176, 26, 44.9f, 161, 39, 12, 81.5f, 14, 41.8f)),
            P("Tharindu Kolonne",      batsman, R,  72,  66, 10, 33.3f, 106, 12,  1, 85.6f),
            P("Nuwan Pathberiya",      keeper,  R, 107,  90, 17, 29.3f,  89, 13,  0, 90.7f),
            P("Isuru Gammanpila",      both,    L, 127, 103, 21, 27.1f,  97, 11,  0, 94.9f, 124, 32.3f),
            P("Pasindu Hettigoda",     both,    R,  55,  42, 11, 22.6f,  72,  4,  0, 97.8f, 50, 34.1f),
            P("Ruwan Abeykoon",        bowler,  R, 113,  54, 24,  9.9f,  32,  0,  0, 69.4f, 176, 25.1f),
            P("Malith Jayalath",       bowler,  L,  89,  39, 18,  8.7f,  26,  0,  0, 63.2f, 136, 26.7f),
            P("Sahan Thilakawardena",  bowler,  R,  64,  29, 13,  7.8f,  24,  0,  0, 61.7f,  93, 28.5f),
            P("Janith Mudalige",       bowler,  R,  43,  18,  9,  6.4f,  18,  0,  0, 57.9f,  58, 30.4f),
        },
    };
}
