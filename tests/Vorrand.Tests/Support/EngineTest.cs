using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Support;

/// <summary>
/// Base for tests that drive the engine headless: a fresh host per test, frames on demand. The services a
/// fixture swaps come back by themselves, and a handler left on a static event fails the test that left it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly Seams _seams = new();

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
        GC.SuppressFinalize(this);
        try
        {
            Host.Dispose();
        }
        finally
        {
            _seams.Restore();
            Log.Reset();
        }
        Leftovers.ThrowIfAny(Host.SurvivingSubscribers);
    }
}
