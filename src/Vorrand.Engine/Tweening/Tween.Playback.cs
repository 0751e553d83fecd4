namespace Vorrand.Engine.Tweening;

public abstract partial class Tween
{
    // A loop end closer than this counts as reached, so frame deltas summed in floats cannot miss the last step.
    internal const float TimeEpsilon = 1e-5f;

    internal Sequence? Parent { get; set; }

    /// <summary>Loops as played: endless loops count once inside a sequence or when there is no time to loop.</summary>
    internal int PlaybackLoops => _loops < 0 && (Parent != null || Duration <= 0f) ? 1 : _loops;

    /// <summary>Seconds this tween occupies inside a sequence: delay plus every loop.</summary>
    internal float NestedLength => _delay + Duration * PlaybackLoops;

    /// <summary>Takes the start values; called once, when the tween first plays.</summary>
    internal abstract void Startup();

    /// <summary>Applies the value of loop <paramref name="loop"/> at eased progress <paramref name="eased"/>.</summary>
    internal abstract void Render(int loop, float eased, bool backward, bool silent);

    /// <summary>Puts the start values back (restart).</summary>
    internal virtual void Rewind() => RenderAt(0, 0f, silent: true);

    /// <summary>Called when loop <paramref name="loop"/> (not the first) begins.</summary>
    internal virtual void BeginLoop(int loop)
    {
    }

    internal virtual void OnFinished()
    {
    }

    internal virtual void OnKilled()
    {
    }

    /// <summary>One frame of a root tween: the delay first, then the loops.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!_alive || !_playing || _complete || Parent != null)
            return;
        float dt = _ignoreTimeScale ? unscaledDelta : scaledDelta;
        if (!(dt > 0f))
            dt = 0f;
        if (_delayElapsed < _delay)
        {
            _delayElapsed += dt;
            if (_delay - _delayElapsed > TimeEpsilon)
                return;
            dt = MathF.Max(0f, _delayElapsed - _delay);
            _delayElapsed = _delay;
        }
        Advance(dt);
    }

    private void Advance(float dt)
    {
        int loops = PlaybackLoops;
        float duration = Duration;
        if (duration <= 0f)
        {
            PlayTo(loops, 0f, finish: true, silent: false, fireComplete: true);
            return;
        }
        int loop = _completedLoops;
        float position = _loopPosition + dt;
        if (position >= duration - TimeEpsilon)
        {
            int extra = Math.Max(1, (int)((position + TimeEpsilon) / duration));
            if (loops > 0)
                extra = Math.Min(extra, loops - loop);
            loop += extra;
            position = MathF.Max(0f, position - extra * duration);
        }
        bool finish = loops > 0 && loop >= loops;
        PlayTo(finish ? loops : loop, finish ? 0f : position, finish, silent: false, fireComplete: true);
    }

    /// <summary>Moves a sequence child to <paramref name="local"/> seconds of its own time (delay included).</summary>
    internal void GotoFromParent(float local, bool forward, bool silent)
    {
        if (!_alive)
            return;
        float inner = local - _delay;
        if (inner < 0f)
        {
            if (!_started)
                return;
            inner = 0f;
        }
        int loops = PlaybackLoops;
        float duration = Duration;
        int loop;
        float position;
        bool finish;
        if (duration <= 0f)
        {
            // A zero-length child is at its end once reached going forward, at its start when rewound to its time.
            finish = forward || local - _delay > 0f;
            loop = finish ? loops : 0;
            position = 0f;
        }
        else if (inner >= duration * loops - TimeEpsilon)
        {
            finish = true;
            loop = loops;
            position = 0f;
        }
        else
        {
            finish = false;
            loop = (int)(inner / duration);
            position = inner - loop * duration;
            if (position >= duration - TimeEpsilon)
            {
                loop++;
                position = 0f;
            }
        }

        int currentLoop = _complete ? loops : _completedLoops;
        float currentPosition = _complete ? 0f : _loopPosition;
        bool ahead = loop > currentLoop || (loop == currentLoop && position > currentPosition);
        if (forward)
        {
            if (finish ? !_complete : !_complete && (!_started || ahead))
                PlayTo(loop, position, finish, silent, fireComplete: !silent);
        }
        else if (!ahead && (loop != currentLoop || position != currentPosition || _complete != finish))
        {
            _version++;
            _complete = finish;
            _completedLoops = finish ? loops : loop;
            _loopPosition = position;
            if (finish)
                RenderEnd(loops - 1, silent: true);
            else
                RenderAt(loop, position, silent: true);
        }
    }

    /// <summary>
    /// Plays forward to (<paramref name="targetLoop"/>, <paramref name="targetPosition"/>), firing the start, step,
    /// update and completion callbacks on the way. Any control call from a callback bumps the version and ends this pass.
    /// </summary>
    private void PlayTo(int targetLoop, float targetPosition, bool finish, bool silent, bool fireComplete)
    {
        int v = ++_version;
        if (!_started)
        {
            _started = true;
            Startup();
            if (!silent)
                _onStart?.Invoke();
            if (v != _version)
                return;
        }

        bool endRendered = false;
        while (_completedLoops < targetLoop)
        {
            int loop = _completedLoops;
            RenderEnd(loop, silent);
            if (v != _version)
                return;
            _completedLoops = loop + 1;
            _loopPosition = 0f;
            if (finish && _completedLoops == targetLoop)
            {
                endRendered = true;
                break;
            }
            if (!silent)
            {
                _onStepComplete?.Invoke();
                if (v != _version)
                    return;
            }
            BeginLoop(loop + 1);
            if (v != _version)
                return;
        }

        if (finish)
        {
            if (!endRendered)
            {
                RenderEnd(Math.Max(0, targetLoop - 1), silent);
                if (v != _version)
                    return;
            }
            Finish(v, silent, fireComplete);
            return;
        }

        _loopPosition = targetPosition;
        RenderAt(_completedLoops, targetPosition, silent);
        if (v != _version)
            return;
        if (!silent)
            _onUpdate?.Invoke();
    }

    private void Finish(int v, bool silent, bool fireComplete)
    {
        _complete = true;
        _loopPosition = 0f;
        if (!silent)
        {
            _onUpdate?.Invoke();
            if (v != _version)
                return;
            _onStepComplete?.Invoke();
            if (v != _version)
                return;
        }
        if (fireComplete)
        {
            OnFinished();
            if (v != _version)
                return;
            _onComplete?.Invoke();
            if (v != _version)
                return;
        }
        if (_autoKill && Parent == null)
            KillCore(fireOnKill: true);
    }

    private void RenderEnd(int loop, bool silent) => Render(loop, Eased(loop, 1f), IsBackward(loop), silent);

    private protected void RenderAt(int loop, float position, bool silent)
    {
        float duration = Duration;
        float t = duration > 0f ? MathF.Min(1f, position / duration) : 0f;
        Render(loop, Eased(loop, t), IsBackward(loop), silent);
    }

    private float Eased(int loop, float t) =>
        EaseFunctions.Evaluate(_ease, IsBackward(loop) ? 1f - t : t, _overshoot);

    private protected bool IsBackward(int loop) => _loopType == LoopType.Yoyo && (loop & 1) == 1;
}
