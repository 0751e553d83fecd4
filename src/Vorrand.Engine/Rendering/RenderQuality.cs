namespace Vorrand.Engine.Rendering;

/// <summary>
/// How much drawing the machine affords: which shadows are drawn, how fine round parts are cut, how many
/// particles are drawn a frame. Only the backend reads it; the world it draws is the same at every setting.
/// </summary>
public static class RenderQuality
{
    /// <summary>Half diagonal in pixels above which an object counts as large for <see cref="ShadowLevel.Large"/>.</summary>
    public const float LargeShadowPixels = 24f;

    static RenderQuality() => Reset();

    /// <summary>Which objects cast shadows.</summary>
    public static ShadowLevel Shadows { get; set; }

    /// <summary>
    /// Scales a part's size before its detail level is chosen: 1 as tuned, below 1 picks coarser levels
    /// (a part then needs to be larger on screen to get the finer cut).
    /// </summary>
    public static float DetailScale { get; set; }

    /// <summary>The most particles drawn in one frame, all emitters together; the rest are simulated but not drawn.</summary>
    public static int ParticleBudget { get; set; }

    /// <summary>The detail level for a part of <paramref name="pixels"/> half diagonal at the current scale.</summary>
    public static int DetailLevelFor(float pixels) => DetailLevels.For(pixels * DetailScale);

    /// <summary>Whether an object of <paramref name="pixels"/> half diagonal gets its shadow.</summary>
    public static bool CastsShadow(float pixels) =>
        Shadows == ShadowLevel.All || (Shadows == ShadowLevel.Large && pixels > LargeShadowPixels);

    /// <summary>Back to the full settings (every shadow, the tuned detail, a budget no scene reaches).</summary>
    public static void Reset()
    {
        Shadows = ShadowLevel.All;
        DetailScale = 1f;
        ParticleBudget = int.MaxValue;
    }
}
