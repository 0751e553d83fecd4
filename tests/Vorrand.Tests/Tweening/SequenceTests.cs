/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline, and how looping,
 * easing, pausing, completing and killing act on it. Each test builds a sequence, moves time with
 * Step from the base class, then compares box values, callback counts and state flags. Tweens
 * built by Linear make an expected value simply the fraction of the tween's slot that has passed.
 * Steps add up within a test, so changing one shifts the expectations after it.
 */
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    /// <summary>
    /// Sets the ease explicitly because the default, OutQuad, would give 0.75 at half time instead
    /// of 0.5.
    /// </summary>
    private static ValueTween<float> Linear(Box<float> box, float end, float duration) =>
        Tweens.To(box.Get, box.Set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Appended_tweens_play_one_after_another_and_read_their_start_when_reached()
    {
        var a = new Box<float>(0f);
        var b = new Box<float>(0f);
        var sequence = Tweens.Sequence().Append(Linear(a, 1f, 1f)).Append(Linear(b, 1f, 1f));
        Assert.Equal(2f, sequence.Duration);

        Step(0.5f);
        Assert.Equal((0.5f, 0), (a.Value, b.Sets));

        b.Value = 0.5f; // read when B starts, not when it was built
        // Time is now 1.5 s, half a second into B's slot, so B is halfway from 0.5 to 1. A start
        // read at build time would give 0.5 here instead of 0.75.
        Step(1f);
        Assert.Equal((1f, 0.75f), (a.Value, b.Value));

        Step(0.5f);
        Assert.Equal((1f, 1f), (a.Value, b.Value));
        Assert.True(sequence.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Join_insert_and_intervals_place_items_on_the_timeline()
    {
        var a = new Box<float>(0f);
        var joined = new Box<float>(0f);
        var afterGap = new Box<float>(0f);
        var inserted = new Box<float>(0f);
        // Slots in seconds: first tween 0 to 1, joined 0 to 0.5 because Join shares the start of
        // the item appended before it, gap 1 to 1.5, afterGap 1.5 to 2.5, inserted 0.25 to 1.25.
        // The latest end gives the duration of 2.5.
        var sequence = Tweens.Sequence()
            .Append(Linear(a, 1f, 1f))
            .Join(Linear(joined, 1f, 0.5f))
            .AppendInterval(0.5f)
            .Append(Linear(afterGap, 1f, 1f))
            .Insert(0.25f, Linear(inserted, 1f, 1f));
        Assert.Equal(2.5f, sequence.Duration);

        Step(0.5f);
        Assert.Equal((0.5f, 1f, 0.25f), (a.Value, joined.Value, inserted.Value));

        // At 1.25 s the inserted tween has just ended and the gap is still running, so afterGap
        // must not have been written at all.
        Step(0.75f);
        Assert.Equal((0, 1f), (afterGap.Sets, inserted.Value));

        Step(0.75f);
        Assert.Equal(0.5f, afterGap.Value);
    }

    [Fact]
    public void Callbacks_fire_once_in_time_order_even_when_one_frame_passes_them_all()
    {
        var order = new List<string>();
        var box = new Box<float>(0f);
        // Times are 0 for "start", 0.5 for "half", 1 for both "tween end" and "after", and 2 for
        // "last". "half" is added after the tween that ends later, so order follows time rather
        // than the order of the calls. At the shared time of 1 s the tween's own completion comes
        // first.
        Tweens.Sequence()
            .InsertCallback(0f, () => order.Add("start"))
            .Append(Linear(box, 1f, 1f).OnComplete(() => order.Add("tween end")))
            .InsertCallback(0.5f, () => order.Add("half"))
            .AppendCallback(() => order.Add("after"))
            .AppendInterval(1f)
            .AppendCallback(() => order.Add("last"))
            .OnComplete(() => order.Add("complete"));

        Step(10f);
        // A second long frame shows that nothing fires again once the sequence is over.
        Step(10f);

        Assert.Equal(["start", "half", "tween end", "after", "last", "complete"], order);
    }

    [Fact]
    public void A_tween_after_a_callback_starts_from_what_the_callback_set()
    {
        var scale = new Box<float>(5f);
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() => scale.Value = 1.5f)
            .Append(Linear(scale, 1f, 0.3f));

        // The frame passes the callback at 0.1 s and runs 0.15 s of the 0.3 s tween, giving the
        // midpoint of 1.5 and 1. Reading the start before the callback ran would give 3, the
        // midpoint of 5 and 1.
        Step(0.25f);

        Assert.Equal(1.25f, scale.Value, 4);
    }

    [Fact]
    public void Chained_tweens_of_one_value_hand_over_at_each_boundary()
    {
        var scale = new Box<float>(1f);
        var sequence = Tweens.Sequence()
            .Append(Linear(scale, 1.1f, 0.5f))
            .Append(Linear(scale, 1f, 0.5f));

        Step(0.25f);
        Assert.Equal(1.05f, scale.Value, 4);
        // This frame crosses the boundary at 0.5 s. The second tween must take 1.1 as its start to
        // be back at 1.05 by 0.75 s.
        Step(0.5f);
        Assert.Equal(1.05f, scale.Value, 4);
        Step(5f);
        Assert.Equal(1f, scale.Value, 4);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void An_endless_restarting_sequence_rewinds_its_tweens_and_fires_callbacks_once_per_loop()
    {
        // The shape of a button pulse: wait, grow, shrink, again.
        var scale = new Box<float>(1f);
        int ticks = 0;
        // One loop lasts 2 s: wait until 1, tick, grow until 1.5, shrink until 2.
        var pulse = Tweens.Sequence()
            .AppendInterval(1f)
            .AppendCallback(() => ticks++)
            .Append(Linear(scale, 1.1f, 0.5f))
            .Append(Linear(scale, 1f, 0.5f))
            .SetLoops(-1);

        Step(1.25f);
        Assert.Equal(1.05f, scale.Value, 4);
        Step(1f);
        Assert.Equal(1f, scale.Value, 4); // second loop, still waiting
        Step(1f);
        Assert.Equal(1.05f, scale.Value, 4);
        Assert.Equal(2, ticks);

        // Time goes from 3.25 s to 13.25 s and passes the ticks at 5, 7, 9, 11 and 13 s, which
        // raises the count from 2 to 7.
        Step(10f); // five whole loops in one frame
        Assert.Equal(7, ticks);
        Assert.True(pulse.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_without_firing_its_callbacks()
    {
        var box = new Box<float>(0f);
        var fired = new List<float>();
        var sequence = Tweens.Sequence()
            .Append(Linear(box, 1f, 1f))
            .InsertCallback(0.5f, () => fired.Add(box.Value))
            .SetLoops(3, LoopType.Yoyo);

        // The frame runs forward to 1 s and then 0.25 s back. The callback still records 0.5, so
        // the box is brought to the callback's own time before it fires, not left at the frame's
        // final value.
        Step(1.25f);
        Assert.Equal(0.75f, box.Value, 4);
        Step(1f);
        Assert.Equal(0.25f, box.Value, 4);
        Step(0.75f);

        Assert.Equal(1f, box.Value, 4);
        // Two entries for three loops: the forward passes at 0.5 s and 2.5 s fire, the backward
        // pass at 1.5 s does not.
        Assert.Equal([0.5f, 0.5f], fired);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Completing_a_sequence_lands_every_tween_on_its_end_and_skips_callbacks_unless_asked()
    {
        var a = new Box<float>(0f);
        var b = new Box<float>(0f);
        int callbacks = 0, completes = 0;
        var quiet = Tweens.Sequence()
            .Append(Linear(a, 1f, 1f))
            .AppendCallback(() => callbacks++)
            .Append(Linear(b, 2f, 1f))
            .OnComplete(() => completes++);
        Step(0.5f);

        // B has not been reached at 0.5 s, yet completing must still take it to its end value. The
        // sequence's own OnComplete fires even though the callback on the timeline is skipped.
        quiet.Complete();

        Assert.Equal((1f, 2f), (a.Value, b.Value));
        Assert.Equal((0, 1), (callbacks, completes));

        var loud = Tweens.Sequence().AppendInterval(1f).AppendCallback(() => callbacks++);
        loud.Complete(withCallbacks: true);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_paused_sequence_restarts_from_its_start_values_and_replays_its_callbacks()
    {
        var scale = new Box<float>(1f);
        int ticks = 0;
        var sequence = Tweens.Sequence()
            .Append(Linear(scale, 2f, 1f))
            .InsertCallback(0.5f, () => ticks++)
            .SetLoops(-1);
        Step(0.75f);
        sequence.Pause();
        Step(1f);
        Assert.Equal(1.75f, scale.Value, 4);

        // Restart puts the value back at once, without waiting for a frame, and also ends the
        // pause, since the next Step moves the tween again.
        sequence.Restart();
        Assert.Equal(1f, scale.Value, 4);
        Step(0.75f);

        Assert.Equal(1.75f, scale.Value, 4);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void Killing_a_sequence_from_its_own_callback_stops_everything_in_it()
    {
        var box = new Box<float>(0f);
        int later = 0;
        // Declared before it is assigned because the callback captures the variable, which holds
        // the sequence by the time a frame runs.
        Sequence? sequence = null;
        var child = Linear(box, 1f, 1f);
        sequence = Tweens.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .Append(child)
            .AppendCallback(() => later++);

        // The frame is long enough to reach everything, but the kill at time 0 must stop the rest
        // of the same frame. The child is never written and the last callback does not run.
        Step(5f);

        Assert.False(sequence.IsActive);
        Assert.False(child.IsActive);
        Assert.Equal((0, 0), (later, box.Sets));
    }

    [Fact]
    public void Completing_a_looping_sequence_from_its_step_callback_leaves_it_at_the_end()
    {
        var box = new Box<float>(0f);
        int steps = 0;
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .Append(Linear(box, 1f, 1f))
            .SetLoops(3)
            .SetAutoKill(false)
            .OnStepComplete(() =>
            {
                steps++;
                sequence!.Complete();
            });

        // The frame crosses the first loop end at 1 s, where the callback completes the sequence.
        // The 0.5 s left over must not be played into a second loop, which would leave the box at
        // 0.5. The step count stays at 1 because Complete skips the remaining step callbacks.
        Step(1.5f);

        Assert.Equal((1f, 1), (box.Value, steps));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Nested_tweens_belong_to_the_sequence_not_to_the_manager()
    {
        var target = new object();
        var box = new Box<float>(0f);
        var child = Linear(box, 1f, 1f).SetTarget(target).SetDelay(0.5f).SetLoops(-1);
        var sequence = Tweens.Sequence().Append(child);

        Assert.Equal(1.5f, sequence.Duration); // delay in the slot, endless loops once
        // The child has left the manager's count, and a lookup by its target does not find it. It
        // cannot be appended to a second sequence either.
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(0, Tweens.Kill(target));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(child));

        // The first 0.5 s is the child's delay, so the tween is at its half.
        Step(1f);
        Assert.Equal(0.5f, box.Value, 4);
        child.Pause(); // ignored: the sequence drives it
        Step(1f);
        Assert.Equal(1f, box.Value);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Sequences_nest_and_prepend_moves_the_rest_later()
    {
        var inner = new Box<float>(0f);
        var outer = new Box<float>(0f);
        var innerSequence = Tweens.Sequence().AppendInterval(0.5f).Append(Linear(inner, 1f, 1f));
        // The inner sequence lasts 1.5 s and pushes the outer tween to 1 s later than that length
        // alone once the 0.5 s interval goes in front: inner tween 1 to 2 s, outer tween 2 to 3 s.
        var sequence = Tweens.Sequence().Append(Linear(outer, 1f, 1f)).Prepend(innerSequence).PrependInterval(0.5f);
        Assert.Equal(3f, sequence.Duration);

        Step(1.5f);
        Assert.Equal((0.5f, 0), (inner.Value, outer.Sets));

        Step(1f);
        Assert.Equal((1f, 0.5f), (inner.Value, outer.Value));
    }

    [Fact]
    public void A_zero_length_set_inside_a_looping_sequence_applies_again_each_loop()
    {
        var box = new Box<float>(0f);
        int sets = 0;
        Tweens.Sequence()
            .Append(Linear(box, 1f, 1f))
            .Append(Tweens.To(box.Get, box.Set, 5f, 0f).OnComplete(() => sets++))
            .SetLoops(3);

        Step(0.5f);
        Assert.Equal((0.5f, 0), (box.Value, sets));
        Step(0.75f); // the set ran at 1 s, the second loop rewound the value
        Assert.Equal((0.25f, 1), (box.Value, sets));
        // At 3.25 s the third loop has ended, so the value stays at 5 from the last zero-length
        // set instead of being rewound.
        Step(2f);
        Assert.Equal((5f, 3), (box.Value, sets));
    }

    [Fact]
    public void A_sequence_ease_reshapes_its_whole_timeline()
    {
        var box = new Box<float>(0f);
        Tweens.Sequence().Append(Linear(box, 1f, 1f)).SetEase(Ease.InQuad);

        // InQuad turns half time into 0.25, and the linear child is then placed at that point of
        // the timeline.
        Step(0.5f);

        Assert.Equal(0.25f, box.Value, 4);
    }
}
