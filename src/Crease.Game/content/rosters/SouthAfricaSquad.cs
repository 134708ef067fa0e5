/*
 * Builds the South Africa entry that Rosters.Create adds fifth, a country name with eleven player
 * rows. It runs for each roster made and once more when Rosters fills CountryNames, so it should
 * stay free of side effects.
 */
using static Crease.Game.content.rosters.Career;
using static Crease.Game.state.playerType;
using Crease.Game.state;

namespace Crease.Game.content.rosters;

static class SouthAfricaSquad
{
    /// <summary>
    /// Because CountryNames is filled by a static initializer, an exception thrown by a row here
    /// would also surface as a TypeInitializationException on the use of Rosters, away from the row
    /// that caused it.
    /// </summary>
    public static CountryDetail Create() => new()
    {
        countryName = "South Africa",
        players =
        {
            P("Pieter Steenkamp",      batsman, R, 144, 141,  9, 42.7f, 166, 28, 12, 88.7f),
            P("Thabo Mahlangu",        batsman, L,  91,  89,  7, 35.8f, 118, 17,  3, 86.0f),
            Captain(P("Ruan Oosthoek",     batsman, R, 172, 163, 22, 46.1f, 175, 35, 14, 87.2f, 3, 55.0f)),
            P("Jacques Kleinveld",     batsman, R,  78,  72, 11, 34.6f, 107, 13,  2, 92.9f),
            P("Wian Terblanche",       keeper,  R, 108,  91, 16, 32.2f,  99, 16,  0, 94.1f),
            P("Sipho Ngcobo",          both,    R, 115,  92, 18, 28.4f, 104, 11,  1, 100.8f, 109, 31.2f),
            P("Kyle Brandvlei",        both,    L,  49,  36, 10, 22.9f,  66,  3,  0, 98.4f, 44, 35.7f),
            P("Lungile Mthembu",       bowler,  R, 106,  49, 21, 10.6f,  37,  0,  0, 73.5f, 166, 24.5f),
            P("Dewald Kriek",          bowler,  R,  84,  37, 15,  9.1f,  30,  0,  0, 67.7f, 128, 26.9f),
            P("Tristan Uys",           bowler,  L,  59,  26, 12,  7.9f,  22,  0,  0, 60.2f,  86, 28.8f),
            P("Bongani Sithole",       bowler,  L,  36,  15,  7,  6.3f,  16,  0,  0, 54.9f,  49, 30.6f),
        },
    };
}
