using Jitter2.LinearMath;

namespace Crease.Runtime.Physics;

/// <summary>
/// The active colliders that belong to no body, filed by the ground cells (x by z) their bounds
/// cover, so a moving collider looks only at those near it instead of at every one. Built again
/// whenever one of them changes; the few that cover much of the ground are kept apart and always
/// looked at.
/// </summary>
internal sealed class StillColliderGrid
{
    const float CellSize = 8f;
    const int MaxCellsPerAxis = 256;
    const int MaxCellsPerCollider = 64;

    readonly List<int> wide = new();
    readonly List<int> filed = new();
    int[] cellStart = [];
    int[] cellItems = [];
    int[] fill = [];
    int[] seenAt = [];
    int stamp;
    float originX, originZ, cell = CellSize;
    int columns, rows;

    /// <summary>Files the colliders without a body by their bounds (indices into both lists).</summary>
    public void Build(List<ColliderProxy> active, JBoundingBox[] bounds)
    {
        wide.Clear();
        filed.Clear();
        columns = rows = 0;
        if (seenAt.Length < active.Count) seenAt = new int[bounds.Length];
        Array.Clear(seenAt);
        stamp = 0;

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int k = 0; k < active.Count; k++)
        {
            if (active[k].Body != null) continue;
            ref var b = ref bounds[k];
            minX = MathF.Min(minX, b.Min.X); maxX = MathF.Max(maxX, b.Max.X);
            minZ = MathF.Min(minZ, b.Min.Z); maxZ = MathF.Max(maxZ, b.Max.Z);
            filed.Add(k);
        }
        if (filed.Count == 0) return;
        originX = minX;
        originZ = minZ;
        cell = MathF.Max(CellSize, MathF.Max(maxX - minX, maxZ - minZ) / MaxCellsPerAxis);
        columns = ColumnOf(maxX) + 1;
        rows = RowOf(maxZ) + 1;

        // Count each cell's colliders, then lay them out one cell after another.
        if (cellStart.Length < columns * rows + 1) cellStart = new int[columns * rows + 1];
        Array.Clear(cellStart, 0, columns * rows + 1);
        int total = 0;
        for (int i = filed.Count - 1; i >= 0; i--)
        {
            int k = filed[i];
            Span(bounds[k], out int x0, out int x1, out int z0, out int z1);
            int cells = (x1 - x0 + 1) * (z1 - z0 + 1);
            if (cells > MaxCellsPerCollider) { wide.Add(k); filed.RemoveAt(i); continue; }
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) cellStart[z * columns + x + 1]++;
            total += cells;
        }
        for (int c = 0; c < columns * rows; c++) cellStart[c + 1] += cellStart[c];
        if (cellItems.Length < total) cellItems = new int[total];
        if (fill.Length < columns * rows) fill = new int[columns * rows];
        Array.Copy(cellStart, fill, columns * rows);
        foreach (int k in filed)
        {
            Span(bounds[k], out int x0, out int x1, out int z0, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) cellItems[fill[z * columns + x]++] = k;
        }
    }

    /// <summary>Each filed collider whose cells the bounds touch, once, into <paramref name="found"/>.</summary>
    public void Near(in JBoundingBox box, List<int> found)
    {
        found.Clear();
        found.AddRange(wide);
        if (columns == 0) return;
        if (++stamp == int.MaxValue) { Array.Clear(seenAt); stamp = 1; }
        Span(box, out int x0, out int x1, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int c = z * columns + x;
                for (int i = cellStart[c]; i < cellStart[c + 1]; i++)
                {
                    int k = cellItems[i];
                    if (seenAt[k] == stamp) continue;
                    seenAt[k] = stamp;
                    found.Add(k);
                }
            }
    }

    // Cells outside the grid hold nothing, so a box reaching beyond it is clipped to its edge cells.
    void Span(in JBoundingBox box, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = ColumnOf(box.Min.X);
        x1 = ColumnOf(box.Max.X);
        z0 = RowOf(box.Min.Z);
        z1 = RowOf(box.Max.Z);
    }

    int ColumnOf(float x) => Cell(x - originX, columns);
    int RowOf(float z) => Cell(z - originZ, rows);

    int Cell(float offset, int count)
    {
        float at = MathF.Floor(offset / cell);
        if (!(at > 0f)) return 0;
        // While the grid is laid out its size is not known yet: no upper clip then.
        int limit = count > 0 ? count - 1 : MaxCellsPerAxis;
        return at >= limit ? limit : (int)at;
    }
}
