/*
 * Checks what happens when a tween is completed, killed, paused, restarted or looked up from
 * outside, and when its own callbacks do such things in the middle of an update. Most tests use
 * Counted, whose callbacks raise three counters shared through fields. xUnit creates a new
 * instance for each test, so the counters start at zero; a test that runs two phases resets them
 * itself. Step and Run from the base class move time.
 */
using Vorrand.Engine.Platform;
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    private int _completes;
    private int _kills;
    private int _steps;

    /// <summary>
    /// Linear from the box's value to 10 in 1 s by default, so the expected value is ten times the
    /// seconds played.
    /// </summary>
    private ValueTween<float> Counted(Box<float> box, float end = 10f, float duration = 1f) =>
        Tweens.To(box.Get, box.Set, end, duration).SetEase(Ease.Linear)
            .OnComplete(() => _completes++).OnKill(() => _kills++).OnStepComplete(() => _steps++);

    [Fact]
    public void Complete_jumps_to_the_end_fires_on_complete_once_and_kills()
    {
        var box = new Box<float>(0f);
        var tween = Counted(box).SetDelay(1f).SetRelative();
        // Changed before the start value is read, so the relative end must be 5 + 10, not 0 + 10.
        box.Value = 5f;

        tween.Complete();
        // A second call and 2.5 s of further frames must leave both counters at 1.
        tween.Complete();
        Run(5, 0.5f);

        Assert.Equal(15f, box.Value); // the relative end is resolved even from inside the delay
        Assert.Equal((1, 1), (_completes, _kills));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_skips_the_remaining_step_callbacks_unless_asked_for_them()
    {
        var quiet = Counted(new Box<float>(0f)).SetLoops(4);
        Step(1.5f);
        quiet.Complete();
        // The single step is the loop end passed at 1 s; the three remaining loops are not
        // reported.
        Assert.Equal((1, 1), (_steps, _completes));

        _steps = _completes = 0;
        var loud = Counted(new Box<float>(0f)).SetLoops(4);
        Step(1.5f);
        loud.Complete(withCallbacks: true);
        // One step came from the frame and three from Complete, while OnComplete still fires once.
        Assert.Equal((4, 1), (_steps, _completes));
    }

    [Fact]
    public void Kill_stops_in_place_and_kill_with_complete_lands_on_the_end()
    {
        var stopped = new Box<float>(0f);
        var a = Counted(stopped);
        Step(0.5f);
        a.Kill();
        Step(0.5f);
        Assert.Equal(5f, stopped.Value);
        Assert.Equal((0, 1), (_completes, _kills));

        _completes = _kills = 0;
        var finished = new Box<float>(0f);
        var b = Counted(finished);
        Step(0.5f);
        b.Kill(complete: true);
        // The tween is already dead here, so neither callback may fire again.
        b.Kill(complete: true);
        Assert.Equal(10f, finished.Value);
        Assert.Equal((1, 1), (_completes, _kills));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Pause_freezes_the_tween_and_play_resumes_where_it_was()
    {
        var box = new Box<float>(0f);
        var tween = Counted(box);
        Step(0.25f);

        tween.Pause();
        // A full second passes, enough to finish the tween if the pause did not hold it.
        Run(4, 0.25f);
        Assert.Equal(2.5f, box.Value);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Step(0.25f);
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Restart_puts_the_start_value_back_and_plays_again_through_the_delay()
    {
        var box = new Box<float>(0f);
        var tween = Counted(box).SetDelay(0.5f).SetAutoKill(false);
        // Two seconds cover the 0.5 s delay and the 1 s tween. With auto-kill off the finished
        // tween stays active, which is what allows the restart.
        Run(4, 0.5f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        Assert.Equal(0f, box.Value);
        Assert.False(tween.IsComplete);

        // This step is used up by the delay, so the box stays at its start value.
        Step(0.5f);
        Assert.Equal(0f, box.Value);
        Step(0.5f);
        Assert.Equal(5f, box.Value);
        Step(0.5f);
        Assert.Equal(2, _completes);
        Assert.True(tween.IsActive);

        // Finishing does not remove a tween with auto-kill off; it has to be killed explicitly.
        tween.Kill();
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_killed_or_completed_from_its_own_callbacks_stops_cleanly()
    {
        var killed = new Box<float>(0f);
        ValueTween<float>? selfKill = null;
        selfKill = Counted(killed).SetLoops(5).OnStepComplete(() => selfKill!.Kill());

        var completed = new Box<float>(0f);
        ValueTween<float>? selfComplete = null;
        int completedSteps = 0;
        selfComplete = Tweens.To(completed.Get, completed.Set, 10f, 1f).SetLoops(5, LoopType.Incremental)
            .OnStepComplete(() =>
            {
                completedSteps++;
                selfComplete!.Complete();
            });

        var bystander = new Box<float>(0f);
        Tweens.To(bystander.Get, bystander.Set, 10f, 4f).SetEase(Ease.Linear);

        // One frame passes three loop ends. The first callback must stop the loop handling, or the
        // remaining ends would be reported and the value moved on.
        Step(3.5f);
        Step(3.5f);

        Assert.Equal(10f, killed.Value); // the end of the first loop, where it was killed
        Assert.Equal((0, 1), (_completes, _kills));
        // Completing applies all five increments of 10, although the callback ran after the first
        // loop.
        Assert.Equal(50f, completed.Value);
        Assert.Equal(1, completedSteps);
        Assert.Equal(10f, bystander.Value);
    }

    [Fact]
    public void A_tween_killed_by_an_earlier_one_in_the_same_frame_does_not_move_again()
    {
        var victim = new Box<float>(0f);
        var killer = new Box<float>(0f);
        ValueTween<float>? later = null;
        // Creation order matters: the killer is made first and so is updated first. Its callback
        // runs before the victim's turn in the same frame.
        Tweens.To(killer.Get, killer.Set, 1f, 0.5f).OnComplete(() => later!.Kill());
        later = Tweens.To(victim.Get, victim.Set, 10f, 2f).SetEase(Ease.Linear);

        Step(0.5f);
        // Saved between the frames so that a write in the frame of the kill can be told apart from
        // one in the next frame.
        int sets = victim.Sets;
        Step(0.5f);

        Assert.Equal(0, sets);
        Assert.Equal(0, victim.Sets);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_created_in_a_callback_first_moves_on_the_next_update()
    {
        var box = new Box<float>(0f);
        var spawned = new Box<float>(0f);
        Tweens.To(box.Get, box.Set, 1f, 0.5f)
            .OnComplete(() => Tweens.To(spawned.Get, spawned.Set, 10f, 1f).SetEase(Ease.Linear));

        Step(0.5f);
        // The finished tween is gone and the new one is counted, but it has not been written yet.
        Assert.Equal((0, 1), (spawned.Sets, Tweens.ActiveCount));

        Step(0.25f);
        // A quarter of its 1 s has been played, so none of the frame that created it was charged
        // to it.
        Assert.Equal(2.5f, spawned.Value);
    }

    [Fact]
    public void Lookups_by_target_and_id_reach_only_matching_tweens()
    {
        var owner = new object();
        var a = new Box<float>(0f);
        var b = new Box<float>(0f);
        var other = new Box<float>(0f);
        Tweens.To(a.Get, a.Set, 10f, 1f).SetTarget(owner);
        Tweens.To(b.Get, b.Set, 10f, 1f).SetId("pulse");
        Tweens.To(other.Get, other.Set, 10f, 1f);

        Assert.True(Tweens.IsTweening(owner));
        // Pause, Play and Kill return how many tweens they matched, and accept either a target or
        // an id.
        Assert.Equal(1, Tweens.Pause("pulse"));
        Step(0.5f);
        Assert.Equal(0f, b.Value);
        Assert.Equal(1, Tweens.Play("pulse"));

        Assert.Equal(1, Tweens.Kill(owner, complete: true));
        Assert.Equal(10f, a.Value);
        Assert.False(Tweens.IsTweening(owner));
        Assert.Equal(2, Tweens.ActiveCount);

        // KillAll stops the two remaining tweens where they are, so the unrelated box is left
        // between its start and its end.
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.True(other.Value is > 0f and < 10f);
    }

    [Fact]
    public void Clear_drops_every_tween_without_callbacks()
    {
        var box = new Box<float>(0f);
        var tween = Counted(box);
        // Changed here to show that Clear also restores the default ease. The base class relies on
        // this to keep one test's setting out of the next.
        Tweens.DefaultEase = Ease.InBounce;

        Tweens.Clear();
        Step(1f);

        Assert.False(tween.IsActive);
        Assert.Equal((0, 0, 0), (_completes, _kills, box.Sets));
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
    }

    [Fact]
    public void The_completion_condition_turns_true_on_completion_or_kill()
    {
        var done = Tweens.To(new Box<float>(0f).Get, _ => { }, 1f, 0.5f);
        var killed = Tweens.To(new Box<float>(0f).Get, _ => { }, 1f, 5f);
        var waitDone = done.WaitForCompletion();
        var waitKilled = killed.WaitForCompletion();

        Step(0.25f);
        // Neither condition may be true yet; the last assertion needs both to be.
        Assert.False(waitDone() || waitKilled());

        Step(0.25f);
        killed.Kill();
        Assert.True(waitDone() && waitKilled());
    }

    [Fact]
    public void A_throwing_callback_kills_its_tween_logs_an_error_and_spares_the_others()
    {
        var sink = new MemoryLogSink();
        // The log is shared static state. Resetting it first makes the error count start at zero,
        // and the reset in the finally block removes the sink even if an assertion fails.
        Log.Reset();
        Log.AddSink(sink);
        try
        {
            var broken = Tweens.To(new Box<float>(0f).Get, _ => { }, 1f, 1f)
                .OnUpdate(() => throw new InvalidOperationException("boom"));
            var fine = new Box<float>(0f);
            // Created after the broken tween, so it still moves in this frame only if the
            // exception does not end the update loop.
            Tweens.To(fine.Get, fine.Set, 10f, 1f).SetEase(Ease.Linear);

            Step(0.5f);

            Assert.False(broken.IsActive);
            Assert.Equal(5f, fine.Value);
            Assert.Equal(1, Log.ErrorCount);
            Assert.True(sink.Contains("boom"));
        }
        finally
        {
            Log.Reset();
        }
    }

    [Fact]
    public void An_update_pumped_from_inside_a_callback_is_ignored()
    {
        var box = new Box<float>(0f);
        // The inner Step runs while the outer update is still in progress. If it counted, the box
        // would move past 2.5 and the callback would call itself again.
        Tweens.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear).OnUpdate(() => Step(0.25f));

        Step(0.25f);

        Assert.Equal(2.5f, box.Value);
    }
}
