using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// A pooled icon that flies from where an object was eaten to its HUD counter on a bowed path, then tells the
/// counter and goes back to its pool. It moves itself each frame from a few numbers: nothing is made per flight.
/// </summary>
public sealed class FlyingIcon : Component, IPoolable<FlyingIcon>
{
    public Image? image;

    private Action<FlyingIcon>? _returnToPool;
    private IFlightLanding? _landing;
    private FlightShape _shape;
    private Vector2 _from;
    private Vector2 _control;
    private Vector2 _to;
    private float _elapsed;
    private int _amount;

    /// <summary>True between setting off and landing.</summary>
    public bool IsFlying => _landing != null;

    public void Initialize(Action<FlyingIcon> returnAction) => _returnToPool = returnAction;

    public void ReturnToPool()
    {
        var back = _returnToPool;
        _returnToPool = null;
        back?.Invoke(this);
    }

    /// <summary>
    /// Sets off from <paramref name="from"/> to <paramref name="to"/> (both in its parent's space) carrying
    /// <paramref name="amount"/> for <paramref name="landing"/>.
    /// </summary>
    public void Fly(IFlightLanding landing, string? sprite, Vector2 from, Vector2 to, int amount, FlightShape shape)
    {
        ArgumentNullException.ThrowIfNull(landing);
        if (image != null)
            image.Sprite = sprite;
        _landing = landing;
        _shape = shape;
        _from = from;
        _to = to;
        _amount = amount;
        _elapsed = 0f;
        // The path passes through the bowed midpoint: the control point of a quadratic curve lies twice as far out.
        var delta = to - from;
        float length = delta.Length();
        var mid = (from + to) * 0.5f + shape.Bend * length;
        _control = 2f * mid - (from + to) * 0.5f;
        Place(0f);
    }

    protected override void Update()
    {
        if (_landing == null)
            return;
        _elapsed += GameTime.DeltaTime;
        if (_elapsed < _shape.Seconds)
        {
            Place(_elapsed);
            return;
        }
        Land();
    }

    // A HUD hidden or torn down mid-flight still counts what was on its way.
    protected override void OnDisable()
    {
        Land();
        ReturnToPool();
    }

    private void Land()
    {
        var landing = _landing;
        if (landing == null)
            return;
        _landing = null;
        if (GameObject.RectTransform is { } rect)
            rect.AnchoredPosition = _to;
        landing.Landed(_amount);
        if (GameObject.ActiveSelf)
            GameObject.SetActive(false);
    }

    private void Place(float t)
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        float u = EaseFunctions.Evaluate(Ease.InSine, Math.Clamp(t / Math.Max(_shape.Seconds, 1e-4f), 0f, 1f));
        float v = 1f - u;
        rect.AnchoredPosition = v * v * _from + 2f * v * u * _control + u * u * _to;
        rect.LocalScale = new Vector3(ScaleAt(t, _shape));
    }

    /// <summary>The icon's scale <paramref name="t"/> seconds after setting off.</summary>
    public static float ScaleAt(float t, FlightShape shape)
    {
        if (t < FlightShape.PopSeconds)
            return 0.5f + (shape.Pop - 0.5f) * EaseFunctions.Evaluate(Ease.OutBack, t / FlightShape.PopSeconds);
        if (shape.Swell <= 0f || t < FlightShape.SwellFrom)
            return shape.Pop;
        float k = Math.Clamp((t - FlightShape.SwellFrom) / FlightShape.SwellSeconds, 0f, 1f);
        return shape.Pop + (shape.Swell - shape.Pop) * EaseFunctions.Evaluate(Ease.OutQuad, k);
    }
}
