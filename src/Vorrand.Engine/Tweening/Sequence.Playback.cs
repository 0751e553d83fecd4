namespace Vorrand.Engine.Tweening;

public sealed partial class Sequence
{
    private float _playhead;

    // The furthest time reached in the current forward pass; callbacks at or before it have fired.
    private float _passReached = float.NegativeInfinity;
    private int _renderVersion;

    internal override void Startup()
    {
    }

    internal override void Render(int loop, float eased, bool backward, bool silent)
    {
        float time = eased >= 1f ? _duration : MathF.Max(0f, eased) * _duration;
        if (time >= _playhead)
            Forward(time, fire: !silent && !backward, childrenSilent: silent || backward);
        else
            Backward(time);
    }

    internal override void Rewind()
    {
        Backward(0f);
        _passReached = float.NegativeInfinity;
    }

    internal override void BeginLoop(int loop)
    {
        if (_loopType != LoopType.Yoyo)
            Rewind();
        else if (!IsBackward(loop))
            _passReached = float.NegativeInfinity;
    }

    internal override void OnKilled()
    {
        _renderVersion++;
        for (int i = 0; i < _entries.Count; i++)
            _entries[i].Tween?.KillSilently();
    }

    /// <summary>
    /// Moves the playhead forward to <paramref name="target"/>, stopping at each callback time on the way so that
    /// tweens ending there finish first, then the callbacks run, then tweens starting there begin.
    /// </summary>
    private void Forward(float target, bool fire, bool childrenSilent)
    {
        int v = ++_renderVersion;
        float cursor = _playhead;
        while (true)
        {
            float segment = target;
            bool atCallback = false;
            if (fire)
            {
                for (int i = 0; i < _entries.Count; i++)
                {
                    var entry = _entries[i];
                    if (entry.Callback != null && entry.Start > _passReached && entry.Start <= segment)
                    {
                        segment = entry.Start;
                        atCallback = true;
                    }
                }
            }

            for (int i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Tween is { IsActive: true } tween && entry.Start < segment && entry.End >= cursor)
                {
                    tween.GotoFromParent(segment - entry.Start, forward: true, childrenSilent);
                    if (v != _renderVersion)
                        return;
                }
            }

            if (atCallback)
            {
                for (int i = 0; i < _entries.Count; i++)
                {
                    var entry = _entries[i];
                    if (entry.Callback != null && entry.Start == segment && entry.Start > _passReached)
                    {
                        entry.Callback();
                        if (v != _renderVersion)
                            return;
                    }
                }
                _passReached = segment;
            }

            for (int i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Tween is { IsActive: true } tween && entry.Start == segment)
                {
                    tween.GotoFromParent(0f, forward: true, childrenSilent);
                    if (v != _renderVersion)
                        return;
                }
            }

            _playhead = segment;
            cursor = segment;
            if (!atCallback)
                break;
        }
        if (target > _passReached)
            _passReached = target;
    }

    /// <summary>Moves the playhead back to <paramref name="target"/> without callbacks, latest items first.</summary>
    private void Backward(float target)
    {
        int v = ++_renderVersion;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Tween is { IsActive: true, IsStarted: true } tween && entry.Start <= _playhead && entry.End >= target)
            {
                tween.GotoFromParent(target - entry.Start, forward: false, silent: true);
                if (v != _renderVersion)
                    return;
            }
        }
        _playhead = target;
    }
}
