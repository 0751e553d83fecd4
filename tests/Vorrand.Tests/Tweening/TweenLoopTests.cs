/*
 * Checks where each loop type leaves the value during and after its loops, and how often step and
 * completion callbacks fire. The tests build their tween with Loop, which goes from 0 to 10 in 1 s
 * per loop and counts callbacks in two fields. Step and Run then move time in small frames or in
 * one that passes several loop ends.
 */
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class TweenLoopTests : TweenTestBase
{
    private int _steps;
    private int _completes;

    private ValueTween<float> Loop(Box<float> box, int loops, LoopType type, Ease ease = Ease.Linear) =>
        Tweens.To(box.Get, box.Set, 10f, 1f).SetEase(ease).SetLoops(loops, type)
            .OnStepComplete(() => _steps++).OnComplete(() => _completes++);

    [Fact]
    public void Three_yoyo_loops_go_out_back_and_out_again()
    {
        var box = new Box<float>(0f);
        var tween = Loop(box, 3, LoopType.Yoyo);
        var samples = new Dictionary<float, float>();

        for (int frame = 1; frame <= 12; frame++)
        {
            Step(0.25f);
            // Multiples of 0.25 are exact in binary, so the lookups below find their keys.
            samples[frame * 0.25f] = box.Value;
        }

        Assert.Equal(2.5f, samples[0.25f]);
        Assert.Equal(5f, samples[0.5f]);
        Assert.Equal(7.5f, samples[1.25f]);
        Assert.Equal(5f, samples[1.5f]);
        Assert.Equal(2.5f, samples[2.25f]);
        Assert.Equal(5f, samples[2.5f]);
        Assert.Equal(10f, box.Value);
        Assert.Equal((3, 1, 3), (_steps, _completes, tween.CompletedLoops));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_way_back_of_a_yoyo_plays_the_curve_in_reverse()
    {
        var box = new Box<float>(0f);
        Loop(box, 2, LoopType.Yoyo, Ease.OutQuad);

        // The way back is 0.25 s old, so the curve is read at 0.75: 10 × (1 − 0.25²) = 9.375.
        // Easing the way back afresh would give 5.625.
        Step(1.25f);
        Assert.Equal(9.375f, box.Value, 4); // OutQuad(0.75)

        Step(0.75f);
        Assert.Equal(0f, box.Value); // an even number of yoyo loops ends where it started
        Assert.Equal(1, _completes);
    }

    [Theory]
    [InlineData(LoopType.Restart, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 5f, 10f)]
    [InlineData(LoopType.Incremental, 15f, 30f)]
    public void Loop_types_place_the_second_loop_and_the_final_value(LoopType type, float atOneAndHalf, float final)
    {
        var box = new Box<float>(0f);
        Loop(box, 3, type);

        // Halfway through the second loop: Incremental adds 5 to the 10 already gained, while Yoyo
        // is on its way back and also at 5.
        Step(1.5f);
        Assert.Equal(atOneAndHalf, box.Value, 4);

        Step(1.5f);
        Assert.Equal(final, box.Value, 4);
        Assert.Equal((3, 1), (_steps, _completes));
    }

    [Theory]
    [InlineData(LoopType.Restart, 5f)]
    [InlineData(LoopType.Yoyo, 5f)]
    [InlineData(LoopType.Incremental, 35f)]
    public void A_frame_that_jumps_several_loop_ends_reports_each_of_them(LoopType type, float expected)
    {
        var box = new Box<float>(0f);
        var tween = Loop(box, 5, type);

        // Passes the ends at 1, 2 and 3 s and stops halfway through the fourth loop. Incremental
        // is then at 30 + 5.
        Step(3.5f);

        Assert.Equal(expected, box.Value, 4);
        Assert.Equal((3, 0, 3), (_steps, _completes, tween.CompletedLoops));

        Step(10f);
        Assert.Equal((5, 1), (_steps, _completes));
        Assert.Equal(type == LoopType.Incremental ? 50f : 10f, box.Value, 4);
    }

    [Fact]
    public void An_endless_yoyo_keeps_time_without_drift()
    {
        var box = new Box<float>(0f);
        var tween = Loop(box, -1, LoopType.Yoyo);

        // This makes 100.25 s: 100 loop ends, then a quarter of an outward loop. For an endless
        // tween the percentage covers the current loop.
        Run(401, 0.25f);

        Assert.True(tween.IsActive);
        Assert.Equal(100, _steps);
        Assert.Equal(2.5f, box.Value, 3);
        Assert.Equal(0.25f, tween.ElapsedPercentage, 3);
    }

    [Fact]
    public void Completing_an_endless_yoyo_ends_its_current_loop()
    {
        var box = new Box<float>(0f);
        var tween = Loop(box, -1, LoopType.Yoyo);
        Step(1.25f);

        tween.Complete();

        // The current loop was on its way back, so its end is the start value.
        Assert.Equal(0f, box.Value);
        Assert.Equal(1, _completes);
        Assert.False(tween.IsActive);
    }
}
