/*
 * Checks how frame time turns into tween progress: start values, delays, overflow, rounding, time
 * scale and zero length. Each test creates a tween on a box, feeds it frames and compares the
 * value, the callback counts or the elapsed time. Step gives scaled and real time the same delta,
 * so the time-scale test calls the manager's Update directly.
 */
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class TweenTimingTests : TweenTestBase
{
    [Fact]
    public void A_linear_tween_moves_by_frame_time_and_fires_each_callback_once()
    {
        var box = new Box<float>(0f);
        int starts = 0, updates = 0, steps = 0, completes = 0, kills = 0;
        var tween = Tweens.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear)
            .OnStart(() => starts++).OnUpdate(() => updates++).OnStepComplete(() => steps++)
            .OnComplete(() => completes++).OnKill(() => kills++);

        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Step(0.25f);
            seen.Add(box.Value);
        }
        // Three more frames after the end must not raise a counter; updates stays at 4.
        Run(3, 0.25f);

        Assert.Equal([2.5f, 5f, 7.5f, 10f], seen);
        Assert.Equal((1, 4, 1, 1, 1), (starts, updates, steps, completes, kills));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_read_on_the_first_update_which_advances_by_its_full_delta()
    {
        var box = new Box<float>(0f);
        var tween = Tweens.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear);
        box.Value = 4f;

        Assert.False(tween.IsStarted);
        Step(0.5f);

        Assert.Equal(4f, tween.StartValue);
        // Half of the way from 4 to 10. The first update counts its whole 0.5 s instead of only
        // reading the start.
        Assert.Equal(7f, box.Value);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_can_be_changed()
    {
        var box = new Box<float>(0f);
        Tweens.To(box.Get, box.Set, 1f, 1f);
        // The ease is taken when a tween is created, so the first tween keeps OutQuad, which gives
        // 0.75 at half time, although no frame has run yet.
        Tweens.DefaultEase = Ease.Linear;
        var linear = new Box<float>(0f);
        Tweens.To(linear.Get, linear.Set, 1f, 1f);

        Step(0.5f);

        Assert.Equal(0.75f, box.Value);
        Assert.Equal(0.5f, linear.Value);
    }

    [Fact]
    public void A_delay_holds_the_tween_back_and_its_overflow_carries_into_play()
    {
        var box = new Box<float>(0f);
        int starts = 0;
        var tween = Tweens.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear).SetDelay(1f).OnStart(() => starts++);

        Step(0.5f);
        Assert.Equal((0, 0, false), (box.Sets, starts, tween.IsStarted));

        Step(0.5f);
        // The delay ends exactly with this frame, so the tween starts with no time left to play.
        Assert.Equal((0f, 1), (box.Value, starts));

        Step(0.5f);
        Assert.Equal(5f, box.Value);

        var late = new Box<float>(0f);
        Tweens.To(late.Get, late.Set, 10f, 1f).SetEase(Ease.Linear).SetDelay(1f);
        Step(1.25f);
        // The 0.25 s beyond the delay is played in the same frame.
        Assert.Equal(2.5f, late.Value);
    }

    [Theory]
    [InlineData(10, 0.1f)]
    [InlineData(60, 1f / 60f)]
    [InlineData(30, 1f / 30f)]
    public void Frames_that_add_up_to_the_duration_complete_the_tween_on_the_last_frame(int frames, float delta)
    {
        var box = new Box<float>(0f);
        var tween = Tweens.To(box.Get, box.Set, 1f, 1f).SetDelay(0.5f).SetLoops(2);

        // Covers the 0.5 s delay and two loops of 1 s; for 0.1 s frames that is 5 + 20. Rounding
        // guards the cast against a quotient just below a whole number. The summed deltas are not
        // exact in floating point, so the tween has to finish despite a tiny shortfall.
        Run((int)MathF.Round(0.5f / delta) + frames * 2, delta);

        Assert.True(tween.IsComplete);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_time_scale_is_zero_and_a_scaled_one_waits()
    {
        var scaled = new Box<float>(0f);
        var unscaled = new Box<float>(0f);
        var scaledTween = Tweens.To(scaled.Get, scaled.Set, 10f, 1f).SetEase(Ease.Linear);
        Tweens.To(unscaled.Get, unscaled.Set, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        var call = 0;
        Tweens.DelayedCall(0.5f, () => call++, ignoreTimeScale: true);

        // What the frame loop passes with time scale 0: GameTime.DeltaTime 0, GameTime.UnscaledDeltaTime 0.5.
        Tweens.Update(0f, 0.5f);

        Assert.Equal(5f, unscaled.Value);
        Assert.Equal(0f, scaled.Value);
        // A frame with no scaled time still starts the tween, but it does not advance it.
        Assert.True(scaledTween.IsStarted);
        Assert.Equal(0f, scaledTween.Elapsed);
        Assert.Equal(1, call);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_its_first_frame()
    {
        var box = new Box<float>(3f);
        int completes = 0;
        Tweens.To(box.Get, box.Set, 8f, 0f).OnComplete(() => completes++);

        Step(0.016f);
        // The second frame checks that completion is not reported twice.
        Step(0.016f);

        Assert.Equal((8f, 1), (box.Value, completes));
    }

    [Fact]
    public void Elapsed_counts_loops_but_not_the_delay()
    {
        var box = new Box<float>(0f);
        var tween = Tweens.To(box.Get, box.Set, 1f, 2f).SetDelay(1f).SetLoops(2);

        Run(4, 0.5f);

        // Of the 2 s run, 1 s went to the delay. The remaining 1 s is a quarter of the two 2 s
        // loops together.
        Assert.Equal(1f, tween.Elapsed);
        Assert.Equal(0.25f, tween.ElapsedPercentage);
    }
}
