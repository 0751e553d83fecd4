using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.Support;

/// <summary>
/// Base for tests that drive the engine headless: a fresh host per test, frames on demand. The services a
/// fixture swaps come back by themselves, and a handler left on a static event fails the test that left it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly Seams _seams = new();
    private readonly Queue<Action> _input = new();

    protected EngineTest(HostSettings? settings = null)
    {
        Log.Reset();
        Log.AddSink(LogLines);
        Host = new HeadlessHost(settings ?? new HostSettings { Seed = 1234 });
        Host.Loop.Input = ReadInput;
    }

    protected HeadlessHost Host { get; }

    protected MemoryLogSink LogLines { get; } = new();

    protected void RunFrames(int frames) => Host.RunFrames(frames);

    protected bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    /// <summary>
    /// A player's tap on a screen element: the pointer goes down at its centre, a frame passes, and it comes up
    /// there, through the engine's pointer routing. Whatever lies on top at that point gets it, as on a screen.
    /// </summary>
    protected void Tap([NotNull] Component? target, int pointerId = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = Centre(target);
        Press(target, pointerId);
        EventSystem.PointerUp(pointerId, at);
    }

    /// <summary>The pointer goes down at the centre of <paramref name="target"/> and is held over one frame.</summary>
    protected void Press([NotNull] Component? target, int pointerId = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        EventSystem.PointerDown(pointerId, Centre(target));
        RunFrames(1);
    }

    /// <summary>Lifts a pointer held by <see cref="Press"/> where it is.</summary>
    protected static void Release(int pointerId = 0)
    {
        if (EventSystem.GetPointerData(pointerId) is { IsDown: true } held)
            EventSystem.PointerUp(pointerId, held.Position);
    }

    /// <summary>
    /// Hands <paramref name="input"/> (keys, typed text, touches) to the engine at the next frame's input step,
    /// where a device's events arrive.
    /// </summary>
    protected void QueueInput(Action input) => _input.Enqueue(input);

    /// <summary>A player's key press through the engine's input: one frame with the key down, one with it up.</summary>
    protected void PressKey(Key key, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            QueueInput(() => Input.KeyDown(key));
            RunFrames(1);
            QueueInput(() => Input.KeyUp(key));
            RunFrames(1);
        }
    }

    /// <summary>The centre of an element on the screen, in the pointer's pixels.</summary>
    protected static Vector2 Centre(Component target) =>
        (target.GameObject.RectTransform ?? throw new ArgumentException(target.Name + " is not on a screen", nameof(target)))
            .GetScreenBounds().Center;

    private void ReadInput()
    {
        while (_input.Count > 0)
            _input.Dequeue()();
    }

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
