using Extension.Scripts.Utility;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Foundation;

public sealed class Timer2Tests : EngineTest
{
    private sealed class Host2 : Component;

    private readonly List<string> _events = [];
    private readonly Component _owner;

    public Timer2Tests()
    {
        _owner = new GameObject("owner").AddComponent<Host2>();
        RunFrames(1); // so that the frame delta is 1/60 when a test starts a timer
    }

    private Timer2 NewTimer(float seconds)
    {
        var timer = Timer2.Create(_owner, seconds, true, false, () => _events.Add("start"));
        timer.AddTickCallback(s => _events.Add($"tick {s}@{GameTime.FrameCount}"));
        timer.AddCompleteCallback(() => _events.Add($"complete@{GameTime.FrameCount}"));
        return timer;
    }

    [Fact]
    public void Start_ticks_once_inside_the_call_before_on_start_and_the_zero_tick_comes_a_second_before_completion()
    {
        var timer = NewTimer(3f);
        timer.Start();
        Assert.Equal(["tick 2@1", "start"], _events);

        RunUntil(() => !timer.IsRunning, 400);

        Assert.Equal(["tick 2@1", "start", "tick 1@61", "tick 0@121", "complete@181"], _events);
        Assert.True(timer.IsCompleted);
        Assert.True(timer.RemainingTime <= 0f);
    }

    [Fact]
    public void Start_while_running_neither_restarts_nor_raises_on_start_again_and_stop_then_start_begins_anew()
    {
        var timer = NewTimer(10f);
        timer.Start();
        RunFrames(30);
        timer.Start();
        Assert.Single(_events, "start");
        Assert.InRange(timer.ElapsedTime, 0.5f, 0.52f);

        timer.Stop();
        Assert.False(timer.IsRunning);
        Assert.False(timer.IsCompleted);
        float kept = timer.ElapsedTime;
        RunFrames(10);
        Assert.Equal(kept, timer.ElapsedTime);

        _events.Clear();
        timer.Start();
        Assert.Equal(["tick 9@41", "start"], _events);
    }

    [Fact]
    public void Paused_in_its_first_frame_a_timer_has_ticked_once_and_then_stands_still()
    {
        var timer = NewTimer(10f);
        timer.Pause(); // idle: no effect
        Assert.False(timer.IsPaused);
        timer.Start().Pause();
        RunFrames(200);
        Assert.Equal(["tick 9@1", "start"], _events);
        Assert.True(timer.IsRunning);

        timer.Resume();
        RunUntil(() => !timer.IsRunning, 700);
        Assert.Equal("tick 0@", _events[^2][..7]);
        Assert.Equal(10, _events.Count(e => e.StartsWith("tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void Added_time_changes_the_next_tick_and_the_completion()
    {
        var timer = NewTimer(5f);
        timer.Start();
        RunFrames(150); // 2.5 s
        timer.AddDuration(10f);
        RunUntil(() => _events[^1].StartsWith("tick 11", StringComparison.Ordinal), 70);
        Assert.True(RunUntil(() => timer.IsCompleted, 800));
        Assert.InRange(timer.ElapsedTime, 15f, 15.02f);
    }

    [Fact]
    public void A_frame_that_jumps_past_the_last_second_still_reports_zero_before_completing()
    {
        using var host = new HeadlessHost(new HostSettings { FrameDelta = 1.5f });
        GameTime.MaximumDeltaTime = 5f;
        var owner = new GameObject("owner").AddComponent<Host2>();
        host.Step();
        var ticks = new List<int>();
        int completions = 0;
        var timer = Timer2.Create(owner, 2.9f).AddTickCallback(ticks.Add).AddCompleteCallback(() => completions++);
        timer.Start();
        host.RunFrames(3);
        Assert.Equal([1, 0], ticks); // 1.5 s: one second left; 3.0 s: past the end
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Shortening_a_running_timer_past_its_elapsed_time_completes_it_with_a_zero_tick()
    {
        var timer = NewTimer(10f);
        timer.Start();
        RunFrames(150);
        timer.AddDuration(-8f);
        RunFrames(1);
        Assert.Equal(["tick 0@152", "complete@152"], _events[^2..]);
    }

    [Fact]
    public void A_timer_stops_advancing_when_its_owner_goes()
    {
        var timer = NewTimer(2f);
        timer.Start();
        GameObject.Destroy(_owner.GameObject);
        RunFrames(300);
        Assert.False(timer.IsCompleted);
        Assert.DoesNotContain(_events, e => e.StartsWith("complete", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_timer_left_dead_by_its_owner_switching_off_starts_again_once_the_owner_is_back(bool runningWhenSwitchedOff)
    {
        var timer = NewTimer(2f);
        if (runningWhenSwitchedOff)
            timer.Start();
        _owner.GameObject.SetActive(false);
        if (!runningWhenSwitchedOff)
            timer.Start(); // nothing can host it now
        RunFrames(30);
        Assert.True(timer.IsRunning);
        Assert.False(timer.IsCompleted);

        _owner.GameObject.SetActive(true);
        _events.Clear();
        timer.Start();
        Assert.Equal(["tick 1@" + GameTime.FrameCount, "start"], _events);
        Assert.True(RunUntil(() => timer.IsCompleted, 200));
        Assert.Single(_events, e => e.StartsWith("complete", StringComparison.Ordinal));
    }
}
