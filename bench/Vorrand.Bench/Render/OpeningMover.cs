using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Bench.Render;

/// <summary>Drives the hole round a circle while it breathes in size, like a player steering it.</summary>
internal sealed class OpeningMover : Component
{
    public float CircleRadius { get; set; } = 5f;
    public float Speed { get; set; } = 0.35f;
    public float BaseScale { get; set; } = 1.6f;
    public Vector3 Centre { get; set; }

    protected override void Update()
    {
        float t = (float)GameTime.Time;
        float a = t * Speed;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * CircleRadius, 0f, MathF.Cos(a * 0.8f) * CircleRadius);
        float s = BaseScale * (1f + 0.25f * MathF.Sin(t * 0.7f));
        Transform.LocalScale = new Vector3(s, 1f, s);
    }
}
