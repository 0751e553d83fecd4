namespace Vorrand.Engine.Tweening;

/// <summary>A tween with no value: waits its duration, then runs its action (delayed calls).</summary>
internal sealed class CallbackTween : Tween
{
    private readonly float _duration;
    private readonly Action _action;

    internal CallbackTween(float duration, Action action)
        : base(Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(action);
        _duration = duration > 0f ? duration : 0f;
        _action = action;
    }

    public override float Duration => _duration;

    internal override void Startup()
    {
    }

    internal override void Render(int loop, float eased, bool backward, bool silent)
    {
    }

    // Runs wherever OnComplete would: at the natural end and on Complete() / Kill(true).
    internal override void OnFinished() => _action();
}
