/*
 * Answers whether a point of a short text is inked, working in cell units so that the caller picks
 * the scale. ScoreSymbols turns each sub-pixel sample into these units and calls Covers, which
 * finds the letter's bitmap in rows and tests it through Inked. The table is only read after it is
 * set up.
 */
namespace Crease.Game.content.scoreboard;

/// <summary>A small block font (5 by 7 cells) for the few characters the ball marks and the grounds' names need.</summary>
static class Glyphs
{
    /// <summary>
    /// Keys are case-sensitive, so 'O' and 'u' exist but 'o' and 'U' do not. Each entry needs seven
    /// strings of five characters, as Inked indexes up to [6][4] without checking lengths.
    /// </summary>
    static readonly Dictionary<char, string[]> rows = new()
    {
        ['0'] = new[] { ".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['1'] = new[] { "..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###." },
        ['2'] = new[] { ".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####" },
        ['3'] = new[] { "####.", "....#", "....#", ".###.", "....#", "....#", "####." },
        ['4'] = new[] { "...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#." },
        ['5'] = new[] { "#####", "#....", "####.", "....#", "....#", "#...#", ".###." },
        ['6'] = new[] { "..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###." },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['u'] = new[] { ".....", ".....", "#...#", "#...#", "#...#", "#..##", ".##.#" },
        ['t'] = new[] { "..#..", "..#..", "#####", "..#..", "..#..", "..#..", "...##" },
        ['N'] = new[] { "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#" },
        ['B'] = new[] { "####.", "#...#", "#...#", "####.", "#...#", "#...#", "####." },
        ['R'] = new[] { "####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#" },
        ['M'] = new[] { "#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#" },
        ['A'] = new[] { ".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['K'] = new[] { "#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#" },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.." },
        ['E'] = new[] { "#####", "#....", "#....", "####.", "#....", "#....", "#####" },
        ['-'] = new[] { ".....", ".....", ".....", "#####", ".....", ".....", "....." },
    };

    /// <summary>
    /// Whether a point of the text, in cell units from its top-left, is inked. Cells are drawn a
    /// little larger than one unit so the strokes read bold at small sizes.
    /// </summary>
    public static bool Covers(string text, float x, float y)
    {
        // Testing four corners 0.12 out from the point widens a lone cell from 1 to 1.24 units,
        // leaving 0.76 of a one-cell gap open.
        const float bleed = 0.12f;
        for (int i = 0; i < text.Length; i++)
        {
            // An unknown character draws nothing but keeps its six-unit slot, since the offset
            // comes from i.
            if (!rows.TryGetValue(text[i], out var g)) continue;
            // Six units are five cells plus a gap: at x = 7.5 the second letter sees 1.5, its
            // column 1.
            float gx = x - i * 6;
            if (Inked(g, gx - bleed, y - bleed) || Inked(g, gx + bleed, y - bleed) ||
                Inked(g, gx - bleed, y + bleed) || Inked(g, gx + bleed, y + bleed)) return true;
        }
        return false;
    }

    static bool Inked(string[] g, float x, float y)
    {
        // This must come before the cast, which truncates toward zero and would turn -0.5 into
        // column 0.
        if (x < 0f || y < 0f) return false;
        int cx = (int)x, cy = (int)y;
        return cy < 7 && cx < 5 && g[cy][cx] == '#';
    }
}
