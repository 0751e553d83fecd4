using Vorrand.Engine.Platform;

namespace Vorrand.Ads;

/// <summary>Wraps a caller's ad callback so that it runs at most once, whatever the network reports.</summary>
internal sealed class OnceAction(Action action, string name)
{
    private bool _done;

    public static Action? Wrap(Action? action, string name) => action == null ? null : new OnceAction(action, name).Invoke;

    public void Invoke()
    {
        if (_done)
        {
            // A second close or reward from the network must not pay twice.
            Log.Warning($"[Ads] {name} reported twice; ignored");
            return;
        }
        _done = true;
        action();
    }
}
