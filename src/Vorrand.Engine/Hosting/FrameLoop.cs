using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// One frame, in order: input and pointer events (handed to the interface), main-thread posts, Update, fixed steps (physics, triggers, FixedUpdate)
/// for the accumulated time, LateUpdate, routines and tweens, end-of-frame waits, deferred destroys,
/// scene loads, preference flush, interface layout, render.
/// </summary>
public sealed class FrameLoop
{
    private float _fixedAccumulator;

    /// <summary>Polls input and raises pointer events; set by the backend or a test.</summary>
    public Action? Input { get; set; }

    /// <summary>Runs in each fixed step right after the physics world stepped (and delivered its trigger events).</summary>
    public Action<float>? PhysicsStep { get; set; }

    /// <summary>Draws the frame; set by the window backend.</summary>
    public Action? Render { get; set; }

    /// <summary>Fixed steps allowed in one frame; the rest of the backlog is dropped so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>True when the last frame dropped fixed-step backlog.</summary>
    public bool IsRunningSlowly { get; private set; }

    /// <summary>Fixed steps run in the last frame.</summary>
    public int LastFixedSteps { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        GameTime.BeginFrame(unscaledDelta);
        Platform.Input.BeginFrame();
        Input?.Invoke();
        UI.UiInputBridge.Dispatch();

        // Results of asynchronous platform calls reach the game here, before anything updates.
        MainThread.Drain();
        Lifecycle.RunPendingStarts();
        Lifecycle.Updaters.Run();

        RunFixedSteps();

        Lifecycle.RunPendingStarts();
        Lifecycle.LateUpdaters.Run();

        RoutineRunner.Update();
        SceneManager.AdvanceLoads();
        Tweening.Tweens.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
        RoutineRunner.EndOfFrame();

        GameObject.FlushDestroyQueue();
        Prefs.Flush();
        UI.Canvas.ForceUpdateCanvases();
        Render?.Invoke();
    }

    private void RunFixedSteps()
    {
        float step = GameTime.FixedDeltaTime;
        _fixedAccumulator += GameTime.DeltaTime;
        int steps = 0;
        GameTime.BeginFixedSteps();
        try
        {
            while (_fixedAccumulator >= step && step > 0f)
            {
                if (steps == MaxFixedStepsPerFrame)
                {
                    _fixedAccumulator = 0f;
                    break;
                }
                _fixedAccumulator -= step;
                steps++;
                Lifecycle.RunPendingStarts();
                Physics.Physics.Simulate(step);
                PhysicsStep?.Invoke(step);
                Lifecycle.FixedUpdaters.Run();
            }
        }
        finally
        {
            GameTime.EndFixedSteps();
        }
        IsRunningSlowly = _fixedAccumulator == 0f && steps == MaxFixedStepsPerFrame;
        LastFixedSteps = steps;
    }
}
