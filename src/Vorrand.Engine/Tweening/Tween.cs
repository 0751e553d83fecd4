namespace Vorrand.Engine.Tweening;

/// <summary>A running animation: timing, loops, callbacks and control shared by every tween kind.</summary>
/// <remarks>
/// Settings and callbacks are chained with the extension methods of <see cref="TweenSettingsExtensions"/>.
/// A new tween is advanced by the first <see cref="Tweens.Update"/> after its creation, by that call's full
/// delta (a tween created inside a tween callback waits for the next call). Once it completes it is killed,
/// unless <c>SetAutoKill(false)</c> keeps it for a later <see cref="Restart"/>.
/// </remarks>
public abstract partial class Tween
{
    internal Ease _ease;
    internal float _overshoot = EaseFunctions.DefaultOvershoot;
    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal bool _ignoreTimeScale;
    internal bool _relative;
    internal bool _autoKill = true;
    internal Action? _onStart;
    internal Action? _onUpdate;
    internal Action? _onStepComplete;
    internal Action? _onComplete;
    internal Action? _onKill;

    private bool _alive = true;
    private bool _playing = true;
    private bool _started;
    private bool _complete;
    private float _delayElapsed;
    private int _completedLoops;
    private float _loopPosition;
    private int _version;
    private Func<bool>? _doneCondition;

    private protected Tween(Ease ease)
    {
        _ease = ease;
        Tweens.Runner.Add(this);
    }

    /// <summary>The object this tween animates, used by <see cref="Tweens.Kill"/> and the other lookups.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free identifier, matched by the same lookups as <see cref="Target"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay => _delay;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => _loops;

    /// <summary>What happens between loops.</summary>
    public LoopType LoopType => _loopType;

    /// <summary>The curve applied to each loop (to the whole timeline for a sequence).</summary>
    public Ease Ease => _ease;

    /// <summary>True until the tween is killed (completion kills it unless auto-kill is off).</summary>
    public bool IsActive => _alive;

    /// <summary>Alive, not paused and not complete.</summary>
    public bool IsPlaying => _alive && _playing && !_complete;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete => _complete;

    /// <summary>Complete or killed: what a routine waiting for the tween polls.</summary>
    public bool IsDone => !_alive || _complete;

    /// <summary>True when a sequence drives this tween.</summary>
    public bool IsNested => Parent != null;

    /// <summary>True once the tween has left its delay and taken its start values.</summary>
    public bool IsStarted => _started;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played, loops included, delay excluded.</summary>
    public float Elapsed => _completedLoops * Duration + _loopPosition;

    /// <summary>Share of the whole tween played, 0 to 1; for endless loops the share of the current loop.</summary>
    public float ElapsedPercentage
    {
        get
        {
            if (_complete)
                return 1f;
            float duration = Duration;
            if (duration <= 0f)
                return 0f;
            int loops = PlaybackLoops;
            return loops < 0 ? _loopPosition / duration : Elapsed / (duration * loops);
        }
    }

    /// <summary>A condition that turns true when the tween is complete or killed (for routines that wait on it).</summary>
    public Func<bool> WaitForCompletion() => _doneCondition ??= () => IsDone;

    /// <summary>Stops advancing until <see cref="Play"/>; nested tweens follow their sequence instead.</summary>
    public void Pause()
    {
        if (_alive && Parent == null)
            _playing = false;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (_alive && Parent == null)
            _playing = true;
    }

    /// <summary>Back to the start values and playing from the beginning, with the delay again unless told otherwise.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!_alive || Parent != null)
            return;
        _version++;
        _complete = false;
        _playing = true;
        _delayElapsed = includeDelay ? 0f : _delay;
        _completedLoops = 0;
        _loopPosition = 0f;
        if (_started)
            Rewind();
    }

    /// <summary>
    /// Jumps to the end value and fires OnComplete once (then kills, with auto-kill). Step, update and sequence
    /// callbacks skipped on the way fire only with <paramref name="withCallbacks"/>. An endless tween ends its current loop.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!_alive || _complete || Parent != null)
            return;
        _version++;
        int loops = PlaybackLoops;
        int target = loops < 0 ? _completedLoops + 1 : loops;
        _delayElapsed = _delay;
        PlayTo(target, 0f, finish: true, silent: !withCallbacks, fireComplete: true);
    }

    /// <summary>Stops the tween for good and fires OnKill; with <paramref name="complete"/> it first jumps to the end (OnComplete fires).</summary>
    public void Kill(bool complete = false)
    {
        if (!_alive)
            return;
        if (complete && !_complete && Parent == null)
            Complete();
        if (_alive)
            KillCore(fireOnKill: true);
    }

    /// <summary>Kills without any callback (sequence children, <see cref="Tweens.Clear"/>, a throwing callback).</summary>
    internal void KillSilently()
    {
        if (_alive)
            KillCore(fireOnKill: false);
    }

    private void KillCore(bool fireOnKill)
    {
        _alive = false;
        _playing = false;
        _version++;
        OnKilled();
        if (fireOnKill)
            _onKill?.Invoke();
    }
}
