namespace Vorrand.Desktop;

/// <summary>What one run of the curve ended with, as its run report tells it.</summary>
/// <param name="outcome">"won", "lost", or "failed" when the run gave no result.</param>
/// <param name="timeLeft">Whole seconds left on the level's clock at the end.</param>
/// <param name="revives">Revives offered: each one is a time the clock ran out or a bomb went down.</param>
public sealed record CurveRun(int level, int seed, string outcome, int timeLeft, int revives)
{
    public const string Failed = "failed";

    /// <summary>Won on the first go: no revive needed.</summary>
    public bool Clean => outcome == "won" && revives == 0;
}
