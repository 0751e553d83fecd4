namespace Vorrand.Engine.Rendering;

/// <summary>
/// How finely a part is drawn for its size on screen. Sizes are the pixels of its bounds' half diagonal;
/// level 0 is the finest. A software renderer pays for every triangle of every instance, so each level
/// holds only as many facets as keep a round outline within <see cref="OutlineErrorPixels"/> of the true
/// circle over the sizes the level is used for.
/// </summary>
public static class DetailLevels
{
    /// <summary>The number of levels.</summary>
    public const int Count = 6;

    /// <summary>
    /// The most a facet of a round shape may sink below the true surface, in pixels, below level 0: what
    /// the earlier three levels allowed at the top of their sizes (2.2 for a ball, 2.6 for a capsule).
    /// </summary>
    public const float OutlineErrorPixels = 2.5f;

    // Pixels above which a part gets level 0, 1, 2...; anything smaller gets the last level.
    private static readonly float[] AbovePixels = [100f, 64f, 40f, 24f, 12f];

    /// <summary>The level for a part of <paramref name="pixels"/> half diagonal on screen.</summary>
    public static int For(float pixels)
    {
        for (int level = 0; level < AbovePixels.Length; level++)
            if (pixels > AbovePixels[level])
                return level;
        return Count - 1;
    }

    /// <summary>The largest size a level is used for; unbounded for level 0.</summary>
    public static float LargestPixels(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, Count);
        return level == 0 ? float.PositiveInfinity : AbovePixels[level - 1];
    }
}
