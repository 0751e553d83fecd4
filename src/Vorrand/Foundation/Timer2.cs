using System.Collections;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Extension.Scripts.Utility;

/// <summary>
/// An in-game countdown advanced by frame time on its owner: one tick per new whole second (the
/// whole seconds remaining), one completion. Level countdowns and power-up durations use it.
/// </summary>
public sealed class Timer2
{
    private readonly Component _owner;
    private Routine? _routine;
    private int _lastReported;

    private Timer2(Component owner, float duration, bool useScaledTime)
    {
        _owner = owner;
        Duration = duration;
        UseScaledTime = useScaledTime;
    }

    public event Action? OnStart;
    public event Action? OnComplete;
    public event Action<int>? OnTick;

    public float Duration { get; private set; }
    public float ElapsedTime { get; private set; }
    public float RemainingTime => Duration - ElapsedTime;
    public bool IsRunning { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool IsPaused { get; private set; }
    public bool UseScaledTime { get; }

    // Still reads running after its owner was switched off, but nothing advances it any more: such a
    // timer has to be startable again, or a power-up or countdown on a re-enabled owner would be dead for good.
    private bool IsAdvancing => IsRunning && (_routine == null || _routine.IsRunning);

    /// <summary>A new timer of <paramref name="duration"/> seconds hosted by <paramref name="owner"/>.</summary>
    public static Timer2 Create(Component owner, float duration, bool useScaledTime = true, bool startImmediately = false, Action? startAction = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var timer = new Timer2(owner, duration, useScaledTime);
        if (startAction != null)
            timer.OnStart += startAction;
        if (startImmediately)
            timer.Start();
        return timer;
    }

    /// <summary>Starts from zero; the first step (with this frame's time) runs before OnStart. Does nothing while running.</summary>
    public Timer2 Start()
    {
        if (IsAdvancing)
            return this;
        IsPaused = false;
        IsRunning = true;
        IsCompleted = false;
        ElapsedTime = 0f;
        _routine = null; // the first step runs inside StartRoutine: until it returns, this run counts as alive
        _routine = _owner.StartRoutine(Run());
        OnStart?.Invoke();
        return this;
    }

    /// <summary>Ends the run without completing; the elapsed time is kept.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        IsCompleted = false;
        _owner.StopRoutine(_routine);
        _routine = null;
    }

    public Timer2 Pause()
    {
        if (IsRunning && !IsPaused)
            IsPaused = true;
        return this;
    }

    public Timer2 Resume()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Lengthens (or with a negative value shortens) the timer, in any state.</summary>
    public void AddDuration(float seconds) => Duration += seconds;

    public Timer2 AddTickCallback(Action<int>? callback)
    {
        if (callback != null)
            OnTick += callback;
        return this;
    }

    public Timer2 AddCompleteCallback(Action? callback)
    {
        if (callback != null)
            OnComplete += callback;
        return this;
    }

    private IEnumerator Run()
    {
        int lastTick = -1;
        _lastReported = int.MinValue;
        while (IsRunning)
        {
            if (!IsPaused)
            {
                ElapsedTime += UseScaledTime ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;
                int second = (int)MathF.Floor(ElapsedTime);
                if (second > lastTick && ElapsedTime <= Duration)
                {
                    Tick((int)(Duration - ElapsedTime));
                    lastTick = second;
                    if (!IsRunning)
                        yield break; // stopped by a tick listener
                }
                if (ElapsedTime >= Duration)
                {
                    // A long frame (or a shortened duration) can jump past the last second; the
                    // countdown still has to show 0 before it completes, since listeners treat 0 as time-out.
                    if (_lastReported != 0)
                    {
                        Tick(0);
                        if (!IsRunning)
                            yield break;
                    }
                    IsCompleted = true;
                    OnComplete?.Invoke();
                    IsRunning = false;
                    _routine = null;
                    yield break;
                }
            }
            yield return null;
        }
    }

    private void Tick(int remaining)
    {
        _lastReported = remaining;
        OnTick?.Invoke(remaining);
    }
}
