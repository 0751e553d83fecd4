using System.Numerics;
using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new FloatTween(Required(getter), setter, end, duration);

    /// <summary>Tweens a Vector2 from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new Vector2Tween(Required(getter), setter, end, duration);

    /// <summary>Tweens a Vector3 from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new Vector3Tween(Required(getter), setter, end, duration);

    /// <summary>Tweens a rotation from its current value to <paramref name="end"/> along the shorter arc.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new QuaternionTween(Required(getter), setter, end, duration);

    /// <summary>Tweens a colour from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ColorTween(Required(getter), setter, end, duration);

    /// <summary>A float that belongs to nobody: <paramref name="onValue"/> receives it from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var tween = new FloatTween(null, onValue, to, duration);
        tween.PresetStart(from);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="seconds"/> (real seconds with <paramref name="ignoreTimeScale"/>).</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        var tween = new CallbackTween(seconds, callback);
        tween._ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the callback and interval variants.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Moves along a Catmull-Rom curve that passes through every waypoint, starting at the first.</summary>
    public static PathTween Path(
        Action<Vector3> setter,
        IReadOnlyList<Vector3> waypoints,
        float duration,
        CatmullRomKind kind = CatmullRomKind.Centripetal,
        int resolution = 10) =>
        new(null, setter, new CatmullRomPath(waypoints, kind, resolution), duration);

    /// <summary>Moves along a Catmull-Rom curve from the current position (read when the tween starts) through every waypoint.</summary>
    public static PathTween Path(
        Func<Vector3> getter,
        Action<Vector3> setter,
        IReadOnlyList<Vector3> waypoints,
        float duration,
        CatmullRomKind kind = CatmullRomKind.Centripetal,
        int resolution = 10) =>
        new(Required(getter), setter, CatmullRomPath.StartingAtCurrent(waypoints, kind, resolution), duration);

    private static T Required<T>(T value)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        return value;
    }
}
