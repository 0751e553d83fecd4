/*
 * Drives routines from one static list that is walked twice a frame: Update steps those whose wait
 * is over, and EndOfFrame steps those parked on the end-of-frame wait. Start runs a routine's
 * first step at once, and Step turns what it yields into a Kind plus a time, frame, condition or
 * awaited routine, which IsReady tests in later frames. Stopping only marks a routine, so indexes
 * hold during a pass, and Compact drops the stopped ones afterwards.
 */
using System.Collections;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Routines;

/// <summary>Steps every routine once per frame after late update, and the end-of-frame waits after that.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Routines = [];
    private static bool _inEndOfFrame;

    /// <summary>
    /// Includes stopped routines until the next Compact.
    /// </summary>
    internal static int Count => Routines.Count;

    internal static void Reset()
    {
        Routines.Clear();
        _inEndOfFrame = false;
    }

    internal static Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // Counted before the check below because Stop takes one off again, also when the start is
        // refused.
        owner.RoutineCount++;
        if (owner.IsDestroyedFlag || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine on {owner} not started: its object is inactive.");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll made inside that step finds it. If a pass is
        // running, the new entry lies past that pass's count and is not visited by it.
        Routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
            return;
        for (int i = 0; i < Routines.Count; i++)
            if (Routines[i].Owner == owner)
                Routines[i].Stop();
    }

    /// <summary>The routine phase of the frame.</summary>
    internal static void Update()
    {
        int frame = GameTime.FrameCount;
        int count = Routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = Routines[i];
            // LastStepFrame limits this phase to later frames: a routine started during frame 10
            // is looked at again in frame 11 at the earliest, even after a wait of zero seconds.
            if (r.IsRunning && r.LastStepFrame < frame && r.Kind != Routine.WaitKind.EndOfFrame && IsReady(r, frame))
                Step(r);
        }
        Compact();
    }

    /// <summary>The end-of-frame phase: routines that yielded <see cref="WaitForEndOfFrame"/> this frame.</summary>
    internal static void EndOfFrame()
    {
        _inEndOfFrame = true;
        try
        {
            int frame = GameTime.FrameCount;
            int count = Routines.Count;
            for (int i = 0; i < count; i++)
            {
                var r = Routines[i];
                // LastStepFrame is not tested here, so a routine stepped earlier in the frame that
                // then yielded the end-of-frame wait steps a second time.
                if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame && r.ResumeFrame <= frame)
                    Step(r);
            }
        }
        finally
        {
            _inEndOfFrame = false;
        }
        Compact();
    }

    /// <summary>
    /// An awaited routine counts as over however it ended. List order decides the frame: if a
    /// parent sits before its child and the child finishes in frame 12, the parent was already
    /// checked and resumes in 13.
    /// </summary>
    private static bool IsReady(Routine r, int frame) => r.Kind switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.ScaledTime => GameTime.Time >= r.ResumeAt,
        Routine.WaitKind.RealTime => GameTime.UnscaledTime >= r.ResumeAt,
        Routine.WaitKind.Frame => frame >= r.ResumeFrame,
        Routine.WaitKind.Until => Evaluate(r, expected: true),
        Routine.WaitKind.While => Evaluate(r, expected: false),
        Routine.WaitKind.Routine => r.Awaited is not { IsRunning: true },
        _ => false,
    };

    /// <summary>
    /// A condition that throws ends its own routine and reports not ready, so the pass goes on with
    /// the others.
    /// </summary>
    private static bool Evaluate(Routine r, bool expected)
    {
        try
        {
            return r.Condition!() == expected;
        }
        catch (Exception e)
        {
            Log.Error($"Routine wait condition on {r.Owner} failed: {e}");
            r.Stop();
            return false;
        }
    }

    private static void Step(Routine r)
    {
        // Only the object's state matters here; the component's own Enabled flag is not looked at.
        if (r.Owner.IsDestroyedFlag || !r.Owner.GameObject.ActiveInHierarchy)
        {
            r.Stop();
            return;
        }
        int frame = GameTime.FrameCount;
        r.LastStepFrame = frame;
        object? current;
        try
        {
            if (!r.MoveNext(out current))
            {
                r.Stop();
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Routine on {r.Owner} failed: {e}");
            r.Stop();
            return;
        }
        if (!r.IsRunning)
            return; // stopped from inside its own step
        // Drops the previous wait's references; the switch sets only what the new wait needs. A
        // yielded iterator does not arrive here, since Routine.MoveNext runs it as a nested body.
        r.Condition = null;
        r.Awaited = null;
        switch (current)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Kind = Routine.WaitKind.ScaledTime;
                r.ResumeAt = GameTime.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Kind = Routine.WaitKind.RealTime;
                r.ResumeAt = GameTime.UnscaledTime + w.Seconds;
                break;
            case WaitForFrames w:
                r.Kind = Routine.WaitKind.Frame;
                // Zero or negative counts act as 1. Yielding 3 in frame 10 gives 13.
                r.ResumeFrame = frame + Math.Max(1, w.Frames);
                break;
            case WaitForEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                // Yielded before the end phase of frame 10, it resumes in that phase; yielded
                // within it, at the end of frame 11.
                r.ResumeFrame = _inEndOfFrame ? frame + 1 : frame;
                break;
            case WaitUntil w:
                r.Kind = Routine.WaitKind.Until;
                r.Condition = w.Condition;
                break;
            case WaitWhile w:
                r.Kind = Routine.WaitKind.While;
                r.Condition = w.Condition;
                break;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                break;
            default:
                Log.Warning($"Routine on {r.Owner} yielded an unknown {current.GetType().Name}; waiting one frame.");
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>
    /// Closes gaps in place and keeps the start order. It moves entries, so it must run only after
    /// a pass's loop has ended.
    /// </summary>
    private static void Compact()
    {
        int write = 0;
        for (int read = 0; read < Routines.Count; read++)
        {
            var r = Routines[read];
            if (!r.IsRunning)
                continue;
            Routines[write++] = r;
        }
        if (write < Routines.Count)
            Routines.RemoveRange(write, Routines.Count - write);
    }
}
