namespace Vorrand.Engine.Rendering.Raster;

/// <summary>
/// Packs rectangles into a fixed-width sheet in rows ("shelves"), tallest first, with a gap around each so
/// filtering never mixes neighbours. Good enough for a few dozen icons; no rotation.
/// </summary>
public static class ShelfPacker
{
    /// <summary>
    /// Places every size; returns the top-left corners in input order and the sheet height used. Fails when a
    /// rectangle is wider than the sheet.
    /// </summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int sheetWidth, int gap, out int usedHeight)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            if (sizes[i].Width <= 0 || sizes[i].Height <= 0)
                throw new ArgumentException($"Rectangle {i} has no area.", nameof(sizes));
            if (sizes[i].Width + 2 * gap > sheetWidth)
                throw new ArgumentException($"Rectangle {i} ({sizes[i].Width} wide) does not fit a {sheetWidth}-wide sheet.", nameof(sizes));
        }
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var placed = new (int X, int Y)[sizes.Count];
        int x = gap, y = gap, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + gap > sheetWidth)
            {
                y += shelf + gap;
                x = gap;
                shelf = 0;
            }
            placed[i] = (x, y);
            x += w + gap;
            shelf = Math.Max(shelf, h);
        }
        usedHeight = y + shelf + gap;
        return placed;
    }
}
