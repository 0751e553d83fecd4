using Microsoft.Extensions.Time.Testing;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Foundation;

/// <summary>
/// Gives each test a fresh preference store, a manual clock, a seeded random source, a log sink,
/// a toast recorder and the machine's device facts, and puts the previous ones back afterwards.
/// A handler left on a static event fails the test that left it.
/// </summary>
public abstract class FoundationTest : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly Seams _seams = new();

    protected FoundationTest()
    {
        Prefs.Store = Store;
        WallClock.Source = Clock;
        Toast.Presenter = Toasts;
        Log.AddSink(LogLines);
        Rng.Seed(1234);
        Device.Reset();
    }

    protected RecordingStore Store { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(Start);

    protected MemoryLogSink LogLines { get; } = new();

    protected ToastRecorder Toasts { get; } = new();

    /// <summary>Undoes what a test class set up, before the shared state is put back.</summary>
    protected virtual void TearDown() { }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        TearDown();
        _seams.Restore();
        Log.RemoveSink(LogLines);
        Device.Reset();
        // No host here, so the run's end is the test's end.
        var left = RunState.Subscribers();
        RunState.Reset();
        Leftovers.ThrowIfAny(left);
    }

    /// <summary>A memory store that remembers which keys were written.</summary>
    protected sealed class RecordingStore : MemoryPreferenceStore
    {
        public List<string> Writes { get; } = [];

        public PreferenceValue? Raw(string key) => Values.TryGetValue(key, out var value) ? value : null;

        protected override void Set(string key, PreferenceValue value)
        {
            Writes.Add(key);
            base.Set(key, value);
        }
    }
}
