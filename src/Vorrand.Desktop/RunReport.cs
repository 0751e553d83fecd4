namespace Vorrand.Desktop;

/// <summary>
/// What --report writes at exit. Member names are the JSON names that tools read; keep them.
/// </summary>
/// <param name="exitReason">"frames", "seconds", "window-closed" or "error".</param>
/// <param name="gameSeconds">Game time run, at a time scale of 1.</param>
/// <param name="allocatedBytesPerFrame">Managed bytes allocated on the game thread, mean over every frame of the run.</param>
/// <param name="levels">Every level finished in the run, in order.</param>
/// <param name="errors">Error-level log lines during the run.</param>
/// <param name="saveLost">True when some of the run's progress did not reach the save (a disk that stayed full, a
/// data folder deleted during the run, a save that could only be kept in memory).</param>
/// <param name="frameTrace">Per-frame wall times of the run and where each level became playable.</param>
/// <param name="grants">Every grant of the run by its source, with the coins, lives and power-ups it added.</param>
/// <param name="features">Each feature's state at exit.</param>
/// <param name="stageMs">Percentiles of the wall time each frame spent in input, scripts, physics, interface layout and draw.</param>
public sealed record RunReport(
    string exitReason,
    int frames,
    double gameSeconds,
    FrameMsReport frameMs,
    long allocatedBytesPerFrame,
    IReadOnlyList<LevelResult> levels,
    int currentLevel,
    int coins,
    int lives,
    int errors,
    bool saveLost = false,
    FrameTraceReport? frameTrace = null,
    IReadOnlyDictionary<string, GrantReport>? grants = null,
    IReadOnlyDictionary<string, FeatureReport>? features = null,
    StageMsReport? stageMs = null)
{
    public const string ExitFrames = "frames";
    public const string ExitSeconds = "seconds";
    public const string ExitWindowClosed = "window-closed";
    public const string ExitError = "error";

    /// <summary>The game itself asked to end (a single level run reached its outcome).</summary>
    public const string ExitFinished = "finished";
}
