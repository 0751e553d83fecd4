using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Widgets;

/// <summary>Turns an element slowly and forever (the rays behind a reward), on real time.</summary>
public sealed class Spin : Component
{
    private float _angle;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float DegreesPerSecond { get; set; } = 18f;

    protected override void Update()
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        _angle = (_angle + DegreesPerSecond * GameTime.UnscaledDeltaTime) % 360f;
        rect.RotationZ = _angle;
    }
}
