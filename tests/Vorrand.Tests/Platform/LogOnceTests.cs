using Vorrand.Engine.Platform;
using Xunit;

namespace Vorrand.Tests.Platform;

public sealed class LogOnceTests : IDisposable
{
    private readonly MemoryLogSink _lines = new();

    public LogOnceTests()
    {
        Log.Reset();
        Log.AddSink(_lines);
    }

    public void Dispose() => Log.Reset();

    [Fact]
    public void A_run_long_fact_is_said_once_per_run_at_its_own_level()
    {
        for (int level = 0; level < 3; level++)
            Log.Once(LogLevel.Info, "no skins");
        Log.Once(LogLevel.Info, "no music");

        Assert.Equal(2, _lines.Lines.Count);
        Assert.Equal(LogLevel.Info, _lines.Lines[0].Level);

        // A new run (or test) hears it again.
        Log.Reset();
        Log.AddSink(_lines);
        Log.Once(LogLevel.Info, "no skins");
        Assert.Equal(3, _lines.Lines.Count);
    }
}
