using System.Globalization;
using System.Text;

namespace Vorrand.Engine.Hosting;

/// <summary>One <see cref="FrameTimeStats"/> per <see cref="FrameStage"/>, filled by the frame loop it is given to.</summary>
public sealed class FrameStageStats
{
    /// <summary>Every stage, in frame order.</summary>
    public static readonly FrameStage[] Stages = Enum.GetValues<FrameStage>();

    private readonly FrameTimeStats[] _stats;

    /// <summary>Creates a buffer of <paramref name="capacity"/> frames for each stage (see <see cref="FrameTimeStats"/>).</summary>
    public FrameStageStats(int capacity = FrameTimeStats.DefaultCapacity)
    {
        _stats = new FrameTimeStats[Stages.Length];
        for (int i = 0; i < _stats.Length; i++)
            _stats[i] = new FrameTimeStats(capacity);
    }

    /// <summary>The samples of one stage.</summary>
    public FrameTimeStats this[FrameStage stage] => _stats[(int)stage];

    /// <summary>Frames recorded.</summary>
    public long TotalCount => _stats[0].TotalCount;

    /// <summary>Records one frame's stage times, indexed by <see cref="FrameStage"/>.</summary>
    public void Add(ReadOnlySpan<double> milliseconds)
    {
        for (int i = 0; i < _stats.Length; i++)
            _stats[i].Add(milliseconds[i]);
    }

    /// <summary>Forgets every frame.</summary>
    public void Clear()
    {
        foreach (var stats in _stats)
            stats.Clear();
    }

    /// <summary>One line for logs and benches: "input p50 0.0100 p99 0.0200, scripts ...", in milliseconds.</summary>
    public string Summary()
    {
        var line = new StringBuilder();
        foreach (var stage in Stages)
        {
            if (line.Length > 0)
                line.Append(", ");
            var stats = this[stage];
            line.Append(CultureInfo.InvariantCulture, $"{Name(stage)} p50 {stats.P50:0.0000} p99 {stats.P99:0.0000}");
        }
        return line.ToString();
    }

    /// <summary>The stage's name in reports: "input", "scripts", "physics", "ui", "draw".</summary>
    public static string Name(FrameStage stage) => stage switch
    {
        FrameStage.Input => "input",
        FrameStage.Scripts => "scripts",
        FrameStage.Physics => "physics",
        FrameStage.Ui => "ui",
        FrameStage.Draw => "draw",
        _ => throw new ArgumentOutOfRangeException(nameof(stage), stage, null),
    };
}
