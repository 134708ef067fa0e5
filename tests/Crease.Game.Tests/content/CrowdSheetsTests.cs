/*
 * Checks the drawn crowd texture of each stadium look: its size, its repeat flag and how much the
 * picture changes between neighbouring cells. Differing counts the changed pixels between two
 * cells, and the theory walks all cells in a ring with it.
 */
using Crease.Game.content.stadiums;
using Crease.Runtime.Rendering;

namespace Crease.Game.Tests.content;

public class CrowdSheetsTests
{
    public static TheoryData<string> Looks => new(StadiumLook.ByTheme.Select(l => l.Name));

    /// <summary>
    /// Cells are numbered row by row: the remainder by Columns gives the column and the quotient
    /// gives the row. With four columns, cell 5 would be column 1 of row 1.
    /// </summary>
    static int Differing(TextureData t, int cellA, int cellB)
    {
        int n = 0;
        for (int y = 0; y < CrowdSheets.CellHeight; y++)
            for (int x = 0; x < CrowdSheets.CellWidth; x++)
            {
                var a = t.GetPixel(cellA % CrowdSheets.Columns * CrowdSheets.CellWidth + x, cellA / CrowdSheets.Columns * CrowdSheets.CellHeight + y);
                var b = t.GetPixel(cellB % CrowdSheets.Columns * CrowdSheets.CellWidth + x, cellB / CrowdSheets.Columns * CrowdSheets.CellHeight + y);
                if (a != b) n++;
            }
        return n;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_moment_of_the_sheet_differs_from_the_next_a_little_and_the_last_leads_into_the_first(string name)
    {
        var sheet = CrowdSheets.For(StadiumLook.ByTheme.First(l => l.Name == name));
        Assert.Equal((CrowdSheets.Columns * CrowdSheets.CellWidth, CrowdSheets.Rows * CrowdSheets.CellHeight), (sheet.Width, sheet.Height));
        Assert.True(sheet.Repeat);
        int cells = CrowdSheets.Columns * CrowdSheets.Rows, area = CrowdSheets.CellWidth * CrowdSheets.CellHeight;
        // The modulo pairs the last cell with cell 0, so the jump at the end of a loop is held to
        // the same limits.
        for (int c = 0; c < cells; c++)
            // Some of the crowd moves from one moment to the next, most of it sits still.
            Assert.InRange(Differing(sheet, c, (c + 1) % cells), area / 50, area / 3);
        // A second request must return the same object, not a redrawn copy.
        Assert.Same(sheet, CrowdSheets.For(StadiumLook.ByTheme.First(l => l.Name == name)));
    }
}
