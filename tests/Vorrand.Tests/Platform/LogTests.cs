using Vorrand.Engine.Platform;
using Vorrand.Tests.Support;
using Xunit;

namespace Vorrand.Tests.Platform;

public sealed class LogTests : IDisposable
{
    private readonly MemoryLogSink _working = new();

    public LogTests()
    {
        Log.Reset();
        Log.AddSink(_working);
    }

    public void Dispose() => Log.Reset();

    [Fact]
    public void A_closed_output_is_dropped_with_one_line_on_the_others_and_logging_goes_on()
    {
        var closed = new StringWriter();
        closed.Dispose();
        Log.AddSink(new TextWriterLogSink(closed));

        for (int i = 0; i < 5; i++)
            Log.Error($"line {i}");

        Assert.Equal(5, Log.ErrorCount);
        Assert.Equal(["line 0", "A log output failed", "line 1", "line 2", "line 3", "line 4"],
            _working.Lines.Select(l => l.Message.StartsWith("A log output failed", StringComparison.Ordinal) ? "A log output failed" : l.Message));
    }

    [SmallDiskFact]
    public void A_log_file_on_a_full_disk_turns_itself_off_and_never_throws()
    {
        using var disk = SmallDisk.Mount(64);
        var file = new StreamWriter(Path.Combine(disk.Path, "vorrand.log"));
        Log.AddSink(new TextWriterLogSink(file));
        disk.Fill();

        for (int i = 0; i < 200; i++)
            Log.Info(new string('x', 200) + i);

        Assert.Single(_working.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("IOException", StringComparison.Ordinal));
        Assert.Equal(201, _working.Lines.Count);
    }
}
