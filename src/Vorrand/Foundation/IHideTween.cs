namespace Vorrand.Foundation;

/// <summary>A screen element that plays a hide animation before it is switched off.</summary>
public interface IHideTween
{
    /// <summary>Plays the hide animation and calls <paramref name="callback"/> when it ends.</summary>
    void HandleOnDisable(Action? callback);
}
