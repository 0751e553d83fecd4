using Microsoft.Extensions.Time.Testing;
using Vorrand.Analytics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Analytics;

/// <summary>An engine with a manual clock and the analytics handler switched on, sending to a recording sink.</summary>
public abstract class AnalyticsTest : EngineTest
{
    protected AnalyticsTest() : base(new HostSettings { Seed = 1234, Clock = new FakeTimeProvider(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc)) })
    {
        FirebaseEventHandler.AddSink(Sink);
        FirebaseEventHandler.CollectionEnabled = true;
    }

    protected RecordingSink Sink { get; } = new();

    protected FirebaseEventHandler StartHandler()
    {
        var handler = new GameObject("FirebaseEventHandler").AddComponent<FirebaseEventHandler>();
        handler.debugLog = false;
        RunFrames(1);
        return handler;
    }

    /// <summary>Lets the quarter-second social sends through.</summary>
    protected void Settle() => RunFrames(20);
}
