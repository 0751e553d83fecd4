using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Widgets;

/// <summary>Floats an element gently up and down around its place, on real time.</summary>
public sealed class Bob : Component
{
    public Vector2 home;
    public float phase;
    public float height = 14f;
    public float speed = 3.2f;

    private float _time;

    protected override void Update()
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        _time += GameTime.UnscaledDeltaTime;
        rect.AnchoredPosition = home + new Vector2(0f, MathF.Sin((_time + phase) * speed) * height);
    }
}
