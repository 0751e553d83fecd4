using System.Numerics;
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

/// <summary>Starts and ends every test with an empty tween manager and drives it frame by frame.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase() => Tweens.Clear();

    public void Dispose()
    {
        Tweens.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>One frame of <paramref name="seconds"/>, scaled and real time alike.</summary>
    protected static void Step(float seconds) => Tweens.Update(seconds, seconds);

    /// <summary><paramref name="frames"/> equal frames of <paramref name="seconds"/> each.</summary>
    protected static void Run(int frames, float seconds)
    {
        for (int i = 0; i < frames; i++)
            Step(seconds);
    }

    protected static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
