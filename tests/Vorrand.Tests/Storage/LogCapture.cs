using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Storage;

/// <summary>Collects the engine log for one test and detaches afterwards.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.Reset();
        Log.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Sink.Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.Reset();
}
