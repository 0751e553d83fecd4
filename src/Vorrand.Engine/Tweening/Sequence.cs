namespace Vorrand.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Build it before it starts playing.
/// Callbacks fire once each time the playhead passes them going forward (once per loop); on the way back of a
/// yoyo loop nothing fires. Incremental loops play as restarts. Nested tweens play in sequence time: their
/// delay counts as part of their slot, their own time-scale setting is ignored and endless loops play once.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = [];
    private float _duration;
    private float _lastStart;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    public override float Duration => _duration;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the item added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        atPosition = Sanitize(atPosition);
        AddEntry(new SequenceEntry(tween, null, atPosition));
        _duration = MathF.Max(_duration, atPosition + tween.NestedLength);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        float length = tween.NestedLength;
        Shift(length);
        _entries.Insert(0, new SequenceEntry(tween, null, 0f));
        _lastStart = 0f;
        return this;
    }

    /// <summary>Adds an empty pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _duration;
        _duration += Sanitize(seconds);
        return this;
    }

    /// <summary>Adds an empty pause of <paramref name="seconds"/> at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Shift(Sanitize(seconds));
        _lastStart = 0f;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches <paramref name="atPosition"/> seconds.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        atPosition = Sanitize(atPosition);
        AddEntry(new SequenceEntry(null, callback, atPosition));
        _duration = MathF.Max(_duration, atPosition);
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this))
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent != null)
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (!tween.IsActive)
            throw new ArgumentException("The tween was killed.", nameof(tween));
        for (var s = Parent; s != null; s = s.Parent)
        {
            if (ReferenceEquals(s, tween))
                throw new ArgumentException("A sequence cannot contain its own parent.", nameof(tween));
        }
        // From now on the sequence drives it; the runner drops it at its next sweep.
        tween.Parent = this;
    }

    private void AddEntry(SequenceEntry entry)
    {
        // Keep start order; items at the same time play in the order they were added.
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
            index--;
        _entries.Insert(index, entry);
        _lastStart = entry.Start;
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            entry.Start += seconds;
            _entries[i] = entry;
        }
        _duration += seconds;
    }

    private static float Sanitize(float seconds) => seconds > 0f ? seconds : 0f;
}
