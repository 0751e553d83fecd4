using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// One frame, in order: input and pointer events (handed to the interface), main-thread posts, Update, fixed steps (physics, triggers, FixedUpdate)
/// for the accumulated time, LateUpdate, routines and tweens, end-of-frame waits, deferred destroys,
/// scene loads, preference flush, interface layout, render. The wall time of each <see cref="FrameStage"/> is kept
/// for the last frame and, when <see cref="StageStats"/> is set, for every frame.
/// </summary>
public sealed class FrameLoop
{
    private readonly long[] _stageTicks = new long[FrameStageStats.Stages.Length];
    private readonly double[] _stageMs = new double[FrameStageStats.Stages.Length];
    private float _fixedAccumulator;
    private long _lapStart;

    /// <summary>Polls input and raises pointer events; set by the backend or a test.</summary>
    public Action? Input { get; set; }

    /// <summary>Runs in each fixed step right after the physics world stepped (and delivered its trigger events).</summary>
    public Action<float>? PhysicsStep { get; set; }

    /// <summary>Draws and presents the frame: the one hook through which the window and the render bench draw.</summary>
    public Action? Render { get; set; }

    /// <summary>Where stage times are read from; a test gives a fake one to decide how long each stage takes.</summary>
#pragma warning disable RS0030 // only its stopwatch is read, to time the stages; the game's wall clock stays WallClock
    public TimeProvider StageClock { get; set; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>When set, every frame's stage times are added to it.</summary>
    public FrameStageStats? StageStats { get; set; }

    /// <summary>Wall milliseconds the last frame spent in <paramref name="stage"/>.</summary>
    public double LastStageMilliseconds(FrameStage stage) => _stageMs[(int)stage];

    /// <summary>Fixed steps allowed in one frame; the rest of the backlog is dropped so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>True when the last frame dropped fixed-step backlog.</summary>
    public bool IsRunningSlowly { get; private set; }

    /// <summary>Fixed steps run in the last frame.</summary>
    public int LastFixedSteps { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Array.Clear(_stageTicks);
        _lapStart = StageClock.GetTimestamp();
        GameTime.BeginFrame(unscaledDelta);
        Platform.Input.BeginFrame();
        Input?.Invoke();
        UI.UiInputBridge.Dispatch();
        Lap(FrameStage.Input);

        // Results of asynchronous platform calls reach the game here, before anything updates.
        MainThread.Drain();
        Lifecycle.RunPendingStarts();
        Lifecycle.Updaters.Run();
        Lap(FrameStage.Scripts);

        RunFixedSteps();

        Lifecycle.RunPendingStarts();
        Lifecycle.LateUpdaters.Run();

        RoutineRunner.Update();
        SceneManager.AdvanceLoads();
        Tweening.Tweens.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
        RoutineRunner.EndOfFrame();

        GameObject.FlushDestroyQueue();
        Prefs.Flush();
        Lap(FrameStage.Scripts);
        UI.Canvas.ForceUpdateCanvases();
        Lap(FrameStage.Ui);
        Render?.Invoke();
        Lap(FrameStage.Draw);
        EndStages();
    }

    // Each lap books the time since the previous one, so the stages add up to the whole frame.
    private void Lap(FrameStage stage)
    {
        long now = StageClock.GetTimestamp();
        _stageTicks[(int)stage] += now - _lapStart;
        _lapStart = now;
    }

    private void EndStages()
    {
        double msPerTick = 1000.0 / StageClock.TimestampFrequency;
        for (int i = 0; i < _stageTicks.Length; i++)
            _stageMs[i] = _stageTicks[i] * msPerTick;
        StageStats?.Add(_stageMs);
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
                Lap(FrameStage.Scripts);
                Physics.Physics.Simulate(step);
                PhysicsStep?.Invoke(step);
                Lap(FrameStage.Physics);
                Lifecycle.FixedUpdaters.Run();
                Lap(FrameStage.Scripts);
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
