using System.Numerics;

namespace Vorrand.Engine.Tweening;

/// <summary>Moves a position along a <see cref="CatmullRomPath"/> at constant speed, optionally turning to face along it.</summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3>? _startGetter;
    private readonly Action<Vector3> _setter;
    private readonly float _duration;
    private Action<Quaternion>? _rotationSetter;
    private Vector3 _up = Vector3.UnitY;

    internal PathTween(Func<Vector3>? startGetter, Action<Vector3> setter, CatmullRomPath path, float duration)
        : base(Tweens.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _startGetter = startGetter;
        _setter = setter;
        Path = path;
        _duration = duration > 0f ? duration : 0f;
    }

    /// <summary>The curve being followed (its first waypoint is the start position once the tween has started).</summary>
    public CatmullRomPath Path { get; }

    public override float Duration => _duration;

    /// <summary>
    /// Also sets a rotation each frame that turns local +Z along the direction of travel, with local +Y toward
    /// <paramref name="up"/> (default +Y).
    /// </summary>
    public PathTween OrientToPath(Action<Quaternion> rotationSetter, Vector3? up = null)
    {
        ArgumentNullException.ThrowIfNull(rotationSetter);
        _rotationSetter = rotationSetter;
        _up = up ?? Vector3.UnitY;
        return this;
    }

    internal override void Startup()
    {
        if (_startGetter != null)
            Path.SetStart(_startGetter());
    }

    internal override void Render(int loop, float eased, bool backward, bool silent)
    {
        // Overshooting eases cannot leave the curve: progress is kept between its ends.
        float distance = Math.Clamp(eased, 0f, 1f) * Path.Length;
        var position = Path.PointAtDistance(distance);
        if (_loopType == LoopType.Incremental && loop > 0)
            position += (Path.GetWaypoint(Path.WaypointCount - 1) - Path.GetWaypoint(0)) * loop;
        _setter(position);

        if (_rotationSetter != null)
        {
            var direction = Path.DirectionAtDistance(distance);
            if (backward)
                direction = -direction;
            if (direction != Vector3.Zero)
                _rotationSetter(Scenes.MathUtil.LookRotation(direction, _up));
        }
    }
}
