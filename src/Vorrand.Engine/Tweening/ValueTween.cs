namespace Vorrand.Engine.Tweening;

/// <summary>A tween that drives one value of type <typeparamref name="T"/> through a getter and a setter.</summary>
public abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly float _duration;
    private readonly T _endSetting;
    private T _start;
    private T _end;
    private bool _hasFrom;

    private protected ValueTween(Func<T>? getter, Action<T> setter, T end, float duration)
        : base(Tweens.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endSetting = end;
        _end = end;
        _duration = duration > 0f ? duration : 0f;
    }

    public override float Duration => _duration;

    /// <summary>The value the tween starts from (known once it has started, or after <see cref="From"/>).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends on (relative ends are resolved when it starts).</summary>
    public T EndValue => _end;

    /// <summary>
    /// Starts from <paramref name="value"/> (added to the current value when <paramref name="relative"/>) instead of
    /// the value found at start; the setter receives it at once, so nothing shows the old value during a delay.
    /// </summary>
    public ValueTween<T> From(T value, bool relative = false)
    {
        if (IsStarted || !IsActive)
            return this;
        _start = relative && _getter != null ? Add(_getter(), value) : value;
        _hasFrom = true;
        _setter(_start);
        return this;
    }

    internal void PresetStart(T value)
    {
        _start = value;
        _hasFrom = true;
    }

    internal override void Startup()
    {
        if (!_hasFrom)
            _start = _getter != null ? _getter() : default;
        _end = _relative ? Add(_start, _endSetting) : _endSetting;
    }

    internal override void Render(int loop, float eased, bool backward, bool silent)
    {
        if (_loopType == LoopType.Incremental && loop > 0)
            _setter(Lerp(Step(_start, _end, loop), Step(_start, _end, loop + 1), eased));
        else
            _setter(Lerp(_start, _end, eased));
    }

    /// <summary>Unclamped interpolation: overshooting eases go past the ends.</summary>
    private protected abstract T Lerp(T a, T b, float t);

    /// <summary>The value <paramref name="a"/> moved by <paramref name="b"/> (relative tweens).</summary>
    private protected abstract T Add(T a, T b);

    /// <summary>The start moved by <paramref name="loops"/> times the change from start to end (incremental loops).</summary>
    private protected abstract T Step(T start, T end, int loops);
}
