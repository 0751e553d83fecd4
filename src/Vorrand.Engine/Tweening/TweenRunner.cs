using Vorrand.Engine.Platform;

namespace Vorrand.Engine.Tweening;

/// <summary>Holds the live tweens and advances them once per frame without allocating.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new(128);
    private bool _updating;

    /// <summary>Live tweens that are not inside a sequence.</summary>
    internal int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (IsLiveRoot(_tweens[i]))
                    count++;
            }
            return count;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // A callback that pumps the runner again would play some tweens twice in one frame.
        if (_updating)
            return;
        _updating = true;
        try
        {
            // Tweens created by callbacks land past this count and first move on the next update.
            int count = _tweens.Count;
            for (int i = 0; i < count && i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (!IsLiveRoot(tween))
                    continue;
                try
                {
                    tween.Tick(scaledDelta, unscaledDelta);
                }
                catch (Exception e)
                {
                    // One broken callback must not stop every other animation of the frame.
                    tween.KillSilently();
                    Log.Error("[Tweens] A tween callback threw; the tween was killed: " + e);
                }
            }
        }
        finally
        {
            _updating = false;
        }
        Compact();
    }

    /// <summary>Calls <paramref name="action"/> on every live root tween matching <paramref name="targetOrId"/> (all when null); returns how many.</summary>
    internal int ForEach(object? targetOrId, Action<Tween> action)
    {
        int matched = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!IsLiveRoot(tween) || (targetOrId != null && !Matches(tween, targetOrId)))
                continue;
            matched++;
            action(tween);
        }
        return matched;
    }

    internal bool Any(object targetOrId)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (IsLiveRoot(_tweens[i]) && Matches(_tweens[i], targetOrId))
                return true;
        }
        return false;
    }

    internal void Clear()
    {
        for (int i = 0; i < _tweens.Count; i++)
            _tweens[i].KillSilently();
        _tweens.Clear();
        _updating = false;
    }

    private static bool IsLiveRoot(Tween tween) => tween.IsActive && !tween.IsNested;

    private static bool Matches(Tween tween, object targetOrId) =>
        Equals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);

    // Drops killed and nested tweens in place, keeping the update order.
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (IsLiveRoot(tween))
                _tweens[write++] = tween;
        }
        if (write < _tweens.Count)
            _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
