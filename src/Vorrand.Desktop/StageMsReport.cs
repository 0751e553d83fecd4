using Vorrand.Engine.Hosting;

namespace Vorrand.Desktop;

/// <summary>The report's per-stage frame times in milliseconds (nearest rank); the stages add up to a frame's loop.</summary>
public sealed record StageMsReport(StagePercentiles input, StagePercentiles scripts, StagePercentiles physics, StagePercentiles ui, StagePercentiles draw)
{
    public static StageMsReport From(FrameStageStats stages) => new(
        Of(stages[FrameStage.Input]), Of(stages[FrameStage.Scripts]), Of(stages[FrameStage.Physics]),
        Of(stages[FrameStage.Ui]), Of(stages[FrameStage.Draw]));

    private static StagePercentiles Of(FrameTimeStats stats) => new(Math.Round(stats.P50, 4), Math.Round(stats.P99, 4));
}
