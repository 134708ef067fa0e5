using Crease.Runtime.Rendering;

namespace Crease.Game.content.stadiums;

/// <summary>
/// Texture sheets of a moving crowd: <see cref="Columns"/> × <see cref="Rows"/> cells, each one
/// moment of the same stand of spectators, read row by row, left to right. From cell to cell
/// some spectators bob up off their seats, some wave their arms, a few wave flags; the last
/// cell leads back into the first, so the sheet loops.
/// </summary>
public static class CrowdSheets
{
    public const int Columns = 4, Rows = 2;
    public const int CellWidth = 128, CellHeight = 224;
    const int SeatWidth = 4, RowHeight = 8;
    const int Frames = Columns * Rows;

    static readonly Dictionary<StadiumLook, TextureData> painted = new();

    static readonly string[] Shirts = { "#3B5BA5", "#B8963A", "#9E4040", "#C9CCD1", "#3F7A52", "#B86A36", "#5A4A7A", "#2A2A30", "#6F98BE", "#8A8F99" };
    static readonly string[] Skins = { "#E8C4A0", "#C68E5E", "#8D5A3A", "#F1D2B6", "#5A3A28" };
    static readonly string[] Flags = { "#F2C230", "#E63946", "#FFFFFF", "#1D7A36", "#0B3D91" };

    enum Mood { Seated, Bobbing, Waving, Flag }

    /// <summary>The sheet of a stadium's stands, painted once a run (each over reloads the scene).</summary>
    public static TextureData For(StadiumLook look)
    {
        lock (painted)
        {
            if (!painted.TryGetValue(look, out var sheet)) painted[look] = sheet = Paint(look);
            return sheet;
        }
    }

    // Painted when its pixels are first wanted: a headless match never draws its stands.
    // Repeat: the offsets step down the sheet in negative steps and wrap round to the lower row.
    static TextureData Paint(StadiumLook look) =>
        new($"Crowd sheet {look.Name}", CellWidth * Columns, CellHeight * Rows, sheet => PaintNow(sheet, look)) { Repeat = true };

    static void PaintNow(TextureData sheet, StadiumLook look)
    {
        sheet.Fill(look.Seats);
        var rng = new Random(look.Name.Length * 7919 + 17);
        for (int row = 0; row < CellHeight / RowHeight; row++)
            for (int seat = 0; seat < CellWidth / SeatWidth; seat++)
            {
                if (rng.NextDouble() < 0.16) continue;   // an empty seat
                var shirt = Color.Hex(Shirts[rng.Next(Shirts.Length)]).Scaled(0.75f + 0.2f * (float)rng.NextDouble());
                var skin = Color.Hex(Skins[rng.Next(Skins.Length)]);
                var flag = Color.Hex(Flags[rng.Next(Flags.Length)]);
                double roll = rng.NextDouble();
                var mood = roll < 0.55 ? Mood.Seated : roll < 0.8 ? Mood.Bobbing : roll < 0.95 ? Mood.Waving : Mood.Flag;
                int phase = rng.Next(Frames);
                for (int f = 0; f < Frames; f++)
                {
                    var cell = new Cell(f % Columns * CellWidth, f / Columns * CellHeight);
                    Spectator(sheet, cell, cell.X + seat * SeatWidth, cell.Y + row * RowHeight, mood, (f + phase) % Frames, shirt, skin, flag);
                }
            }
        sheet.MarkChanged();
    }

    /// <summary>One spectator in one cell: head over shirt, lifted when standing, arms or a flag when waving.</summary>
    static void Spectator(TextureData t, Cell cell, int x0, int y0, Mood mood, int beat, Color shirt, Color skin, Color flag)
    {
        bool up = mood switch
        {
            Mood.Bobbing => beat < 3,
            Mood.Waving or Mood.Flag => beat % 4 < 2,
            _ => false,
        };
        int lift = up ? 2 : 0;
        int top = y0 + 1 - lift;
        for (int y = 0; y < RowHeight - 1 + lift; y++)
            for (int x = 0; x < SeatWidth - 1; x++)
                cell.Put(t, x0 + x, top + y, y < 3 ? skin : shirt);
        if (!up) return;
        if (mood == Mood.Waving)
        {
            // Arms up beside the head, swapping sides with the beat.
            int side = beat % 2 == 0 ? -1 : SeatWidth - 1;
            cell.Put(t, x0 + side, top - 1, skin);
            cell.Put(t, x0 + side, top, skin);
        }
        else if (mood == Mood.Flag)
        {
            int sway = beat % 2 == 0 ? -1 : 1;
            for (int y = 0; y < 2; y++)
                for (int x = 0; x < 3; x++)
                    cell.Put(t, x0 + sway + x, top - 3 + y, flag);
        }
    }

    /// <summary>One moment's cell of the sheet; what reaches past it is left out, or it would show in the next moment.</summary>
    readonly record struct Cell(int X, int Y)
    {
        public void Put(TextureData t, int x, int y, Color c)
        {
            if (x >= X && x < X + CellWidth && y >= Y && y < Y + CellHeight) t.SetPixel(x, y, c);
        }
    }
}
