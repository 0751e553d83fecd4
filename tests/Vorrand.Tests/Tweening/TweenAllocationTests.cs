/*
 * Checks that a running mix of tweens allocates no managed memory per frame. Setup creates the
 * tweens and their delegates, a warm-up runs them, and the thread's allocation counter is compared
 * before and after 600 further frames. The tweens share the fields of the class as targets, since
 * their values are not checked.
 */
using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class TweenAllocationTests : TweenTestBase
{
    private float _value;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Color _colour = Color.White;
    private int _calls;

    [Fact]
    public void Running_frames_allocates_nothing()
    {
        Action<float> setValue = v => _value = v;
        Func<float> getValue = () => _value;
        Action tick = () => _calls++;
        for (int i = 0; i < 20; i++)
        {
            Tweens.To(getValue, setValue, 1f, 0.7f + i * 0.1f).SetLoops(-1, LoopType.Yoyo).OnUpdate(tick);
            Tweens.To(() => _position, v => _position = v, Vector3.One, 1.3f).SetLoops(-1, LoopType.Incremental);
            Tweens.To(() => _colour, v => _colour = v, Color.Black, 0.9f).SetLoops(-1).SetUpdate(true);
            Tweens.To(() => _rotation, v => _rotation = v, Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), 1.1f)
                .SetLoops(-1, LoopType.Yoyo);
        }
        // The items inside the sequence are driven by it and do not count as active tweens of
        // their own.
        Tweens.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(tick)
            .Append(Tweens.To(getValue, setValue, 2f, 0.4f))
            .Join(Tweens.DelayedCall(0.2f, tick))
            .Append(Tweens.To(getValue, setValue, 1f, 0.4f))
            .SetLoops(-1);
        Tweens.Path(v => _position = v, [Vector3.Zero, Vector3.UnitX, new Vector3(1f, 0f, 1f)], 0.8f)
            .OrientToPath(q => _rotation = q)
            .SetLoops(-1, LoopType.Yoyo);

        // Two seconds of warm-up keep first-use allocations out of the measurement.
        Run(120, 1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(600, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Proves that the callbacks really ran, so a zero result cannot come from idle tweens.
        Assert.True(_calls > 600);
        // Four tweens in each of 20 rounds, plus the sequence and the path. Every one loops
        // endlessly, so none drops out.
        Assert.Equal(82, Tweens.ActiveCount);
    }
}
