using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Support;

/// <summary>Base for tests that drive the engine headless: a fresh host per test, frames on demand.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(HostSettings? settings = null)
    {
        Log.Reset();
        Log.AddSink(LogLines);
        Host = new HeadlessHost(settings ?? new HostSettings { Seed = 1234 });
    }

    protected HeadlessHost Host { get; }

    protected MemoryLogSink LogLines { get; } = new();

    protected void RunFrames(int frames) => Host.RunFrames(frames);

    protected bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    public virtual void Dispose()
    {
        Host.Dispose();
        Log.Reset();
        GC.SuppressFinalize(this);
    }
}
