namespace Vorrand.Engine.UI;

/// <summary>The listeners of a button click, called in the order added.</summary>
public sealed class ClickEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i >= 0)
            _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    /// <summary>Drops every listener; a click already under way still calls the ones it started with.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener present when the click began.</summary>
    public void Invoke()
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
            snapshot[i]();
    }
}
