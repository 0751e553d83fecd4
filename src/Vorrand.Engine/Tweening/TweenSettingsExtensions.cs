namespace Vorrand.Engine.Tweening;

/// <summary>Chained settings and callbacks of tweens; each returns the tween it was called on.</summary>
public static class TweenSettingsExtensions
{
    /// <summary>Sets the ease; <paramref name="overshoot"/> tunes the back curves.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = EaseFunctions.DefaultOvershoot)
        where T : Tween
    {
        tween._ease = ease;
        tween._overshoot = overshoot;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts (inside a sequence: part of its slot).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween._delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever) with <paramref name="loopType"/> between loops.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween._loops = loops == -1 || loops > 0 ? loops : 1;
        tween._loopType = loopType;
        return tween;
    }

    /// <summary>With true the tween runs on real time, so it keeps moving while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale)
        where T : Tween
    {
        tween._ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Links the tween to <paramref name="target"/>, so <see cref="Tweens.Kill"/> and the other lookups find it.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Gives the tween an id for the lookups.</summary>
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tween
    {
        tween._relative = relative;
        return tween;
    }

    /// <summary>With false a completed tween stays alive (and must be killed by its owner) so that it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween._autoKill = autoKill;
        return tween;
    }

    /// <summary>Called once, when the tween first plays after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? action)
        where T : Tween
    {
        tween._onStart = action;
        return tween;
    }

    /// <summary>Called after every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        tween._onUpdate = action;
        return tween;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween._onStepComplete = action;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (also from Complete and Kill(true)).</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween._onComplete = action;
        return tween;
    }

    /// <summary>Called once when the tween is killed, by its owner or after completing.</summary>
    public static T OnKill<T>(this T tween, Action? action)
        where T : Tween
    {
        tween._onKill = action;
        return tween;
    }
}
