using System.Collections;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> _journal = [];

    private sealed class Owner : Component
    {
        public List<string>? Journal;

        protected override void LateUpdate() => Journal?.Add("LateUpdate");
    }

    private Owner NewOwner() => new GameObject("owner").AddComponent(new Owner { Journal = _journal });

    private IEnumerator Steps(params object?[] waits)
    {
        _journal.Add($"step0@{GameTime.FrameCount}");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _journal.Add($"step{i + 1}@{GameTime.FrameCount}");
        }
    }

    [Fact]
    public void The_first_step_runs_inside_the_call_and_a_null_yield_resumes_in_the_next_frame()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        RunFrames(1); // frame 1
        owner.StartRoutine(Steps(null, null));
        Assert.Equal(["step0@1"], _journal);
        RunFrames(2);
        Assert.Equal(["step0@1", "step1@2", "step2@3"], _journal);
    }

    [Fact]
    public void Waits_for_frames_scaled_and_real_seconds()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var frames = owner.StartRoutine(Steps(new WaitForFrames(3)));
        var scaled = owner.StartRoutine(Steps(new WaitForSeconds(0.5f)));
        var real = owner.StartRoutine(Steps(new WaitForSecondsRealtime(0.5f)));
        _journal.Clear();
        GameTime.TimeScale = 0f;

        RunFrames(40);
        Assert.False(frames.IsRunning);
        Assert.False(real.IsRunning);
        Assert.True(scaled.IsRunning); // scaled time stands still

        GameTime.TimeScale = 1f;
        Assert.True(RunUntil(() => !scaled.IsRunning, 40));
        Assert.Equal(["step1@3", "step1@30"], _journal.Take(2));
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_in_the_same_frame()
    {
        var owner = NewOwner();
        owner.StartRoutine(EndOfFrame());
        RunFrames(2);
        Assert.Equal(["LateUpdate", "eof@1", "LateUpdate", "eof@2"], _journal);

        IEnumerator EndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                _journal.Add($"eof@{GameTime.FrameCount}");
            }
        }
    }

    [Fact]
    public void A_routine_ends_with_its_owner_and_does_not_come_back_on_reactivation()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var routine = owner.StartRoutine(Steps(new WaitForFrames(2)));
        owner.GameObject.SetActive(false);
        Assert.False(routine.IsRunning);
        owner.GameObject.SetActive(true);
        RunFrames(5);
        Assert.Equal(["step0@0"], _journal);

        var second = owner.StartRoutine(Steps(null, null, null));
        GameObject.Destroy(owner.GameObject);
        RunFrames(3);
        Assert.False(second.IsRunning);
        // It runs until the frame ends in which the object goes, and not a step further.
        Assert.Equal(["step0@0", "step0@5", "step1@6"], _journal);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_in_order()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        bool gate = false;
        var inner = owner.StartRoutine(Steps(null, null));
        owner.StartRoutine(Outer());
        RunFrames(3);
        Assert.Equal(["step0@0", "outer-waits", "step1@1", "step2@2", "after-inner@2"], _journal);
        gate = true;
        RunFrames(1);
        Assert.Equal("gate@4", _journal[^2]);
        Assert.Equal("nested-done@4", _journal[^1]);

        IEnumerator Outer()
        {
            _journal.Add("outer-waits");
            yield return inner;
            _journal.Add($"after-inner@{GameTime.FrameCount}");
            yield return new WaitUntil(() => gate);
            _journal.Add($"gate@{GameTime.FrameCount}");
            yield return Nested();
        }

        IEnumerator Nested()
        {
            _journal.Add($"nested-done@{GameTime.FrameCount}");
            yield break;
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_the_frame_goes_on()
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(Failing());
        RunFrames(2);
        Assert.False(routine.IsRunning);
        Assert.Equal(["LateUpdate", "LateUpdate"], _journal);
        Assert.True(LogLines.Contains("boom"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
