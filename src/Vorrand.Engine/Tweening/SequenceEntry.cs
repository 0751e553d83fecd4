namespace Vorrand.Engine.Tweening;

/// <summary>One item on a sequence's timeline: a tween or a callback, at a start time.</summary>
internal struct SequenceEntry(Tween? tween, Action? callback, float start)
{
    public Tween? Tween = tween;
    public Action? Callback = callback;
    public float Start = start;

    public readonly float End => Tween != null ? Start + Tween.NestedLength : Start;
}
