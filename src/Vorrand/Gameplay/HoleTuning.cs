namespace Vorrand.Gameplay;

/// <summary>
/// The hole's scene values that the level content is designed against: how wide the opening is at a
/// scale, and how many points each stage needs. The hole and the level checks read the same numbers.
/// </summary>
public static class HoleTuning
{
    /// <summary>Width of the opening in world units when the hole's horizontal scale is 1.</summary>
    public const float OpeningAtScale1 = 1.15f;

    /// <summary>The hole's horizontal scale when a level begins.</summary>
    public const float StartScale = 1f;

    /// <summary>Scale added per stage unless remote configuration says otherwise.</summary>
    public const float GrowthRate = 0.33f;

    /// <summary>Points needed for each stage; the last one repeats.</summary>
    public static IReadOnlyList<int> RequiredFillsPerStage { get; } = [10, 18, 30, 45, 65, 90, 120, 160, 200, 250];

    /// <summary>The opening's width after <paramref name="stages"/> stages.</summary>
    public static float OpeningAfter(int stages, float growthRate = GrowthRate) =>
        OpeningAtScale1 * (StartScale + growthRate * stages);

    /// <summary>True when an object of that footprint drops through an opening of that width.</summary>
    public static bool Fits(float footprint, float opening) => footprint <= opening;

    /// <summary>Points needed for stage <paramref name="stage"/> (0 is the first).</summary>
    public static int RequiredFills(int stage) =>
        RequiredFillsPerStage[Math.Min(stage, RequiredFillsPerStage.Count - 1)];
}
