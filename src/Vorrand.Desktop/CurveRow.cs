namespace Vorrand.Desktop;

/// <summary>One level of the difficulty curve. Member names are the names the JSON and CSV reports carry.</summary>
/// <param name="kind">Easy, Medium or Hard, as the level's data says.</param>
/// <param name="seconds">The level's own countdown.</param>
/// <param name="clockLeft">Mean seconds left over the runs; a run that needed a revive or was lost counts 0.</param>
/// <param name="share">clockLeft as a share of the countdown, 0..1.</param>
/// <param name="losses">Runs that were lost or needed a revive.</param>
/// <param name="took">Mean seconds the clean runs took, or 0 when none was clean: the level's pace.</param>
public sealed record CurveRow(int level, string kind, int seconds, double clockLeft, double share, int losses, double took, IReadOnlyList<CurveRun> runs);
