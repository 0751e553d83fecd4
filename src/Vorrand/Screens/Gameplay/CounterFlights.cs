using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Widgets;

namespace Vorrand.Screens.Gameplay;

/// <summary>A counter's pool of flying icons on the HUD's flight layer.</summary>
public sealed class CounterFlights
{
    private readonly ObjectPool<FlyingIcon> _pool;
    private readonly RectTransform _layer;

    public CounterFlights(FlyingIcon template, RectTransform layer, int size)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(layer);
        _layer = layer;
        _pool = new ObjectPool<FlyingIcon>(true, template, layer, size, false);
    }

    /// <summary>Icons waiting for a flight.</summary>
    public int Idle => _pool.PooledCount;

    /// <summary>
    /// Sends an icon from <paramref name="from"/> (in the flight layer's space) to <paramref name="counter"/>; false
    /// when every icon is in the air, and the caller counts at once.
    /// </summary>
    public bool TryLaunch(IFlightLanding landing, RectTransform counter, string? sprite, System.Numerics.Vector2 from, int amount,
        FlightShape shape)
    {
        // An empty pool does not grow: a burst of eating counts the rest at once instead.
        if (_pool.PooledCount == 0 || _layer.GameObject.IsDestroyed || counter.GameObject.IsDestroyed)
            return false;
        var icon = _pool.Pull();
        icon.Transform.SetAsLastSibling();
        icon.Fly(landing, sprite, from, FlyAnimation.CentreIn(counter, _layer), amount, shape);
        return true;
    }
}
