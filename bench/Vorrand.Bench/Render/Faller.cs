using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Bench.Render;

/// <summary>
/// A stand-in for physics: an object whose centre the opening passes over tips in and drops down the
/// shaft, then comes back somewhere else on the platform, so the object count stays put.
/// </summary>
internal sealed class Faller : Component
{
    private Vector3 _velocity;
    private Vector3 _spinAxis = Vector3.UnitX;
    private bool _falling;

    public GroundOpening Opening { get; set; } = null!;
    public Vector2 Area { get; set; }
    public float RestHeight { get; set; }
    public ParticleEmitter? EatEffect { get; set; }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        var p = Transform.Position;
        if (!_falling)
        {
            var flat = new Vector2(p.X, p.Z);
            var toCentre = Opening.Center - flat;
            if (toCentre.Length() < Opening.WorldRadius * 0.9f)
            {
                _falling = true;
                _velocity = new Vector3(toCentre.X, 0f, toCentre.Y) * 1.5f;
                _spinAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(toCentre.X, 0f, toCentre.Y) + new Vector3(0.01f, 0f, 0f)));
            }
            return;
        }

        _velocity += new Vector3(0f, -16f, 0f) * dt;
        // Stay inside the shaft as a real body would bounce off its wall.
        var flatPos = new Vector2(p.X, p.Z) - Opening.Center;
        float limit = Opening.WorldRadius * 0.55f;
        if (flatPos.Length() > limit)
        {
            flatPos = Vector2.Normalize(flatPos) * limit;
            _velocity.X *= 0.3f;
            _velocity.Z *= 0.3f;
        }
        p = new Vector3(Opening.Center.X + flatPos.X, p.Y, Opening.Center.Y + flatPos.Y) + _velocity * dt;
        Transform.Position = p;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(_spinAxis, dt * 3f);
        if (p.Y < -Opening.ShaftDepth + 0.5f)
            Respawn();
    }

    private void Respawn()
    {
        _falling = false;
        _velocity = Vector3.Zero;
        if (EatEffect != null)
        {
            EatEffect.StartColor = GetComponent<MeshRenderer>()?.Color ?? Color.White;
            EatEffect.EndColor = EatEffect.StartColor;
            EatEffect.PlayAt(new Vector3(Opening.Center.X, 0.2f, Opening.Center.Y));
        }
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var spot = new Vector2(Rng.Range(-Area.X, Area.X), Rng.Range(-Area.Y, Area.Y));
            if (Vector2.Distance(spot, Opening.Center) > Opening.WorldRadius * 2f)
            {
                Transform.Position = new Vector3(spot.X, RestHeight, spot.Y);
                break;
            }
        }
        Transform.LocalEulerAngles = new Vector3(0f, Rng.Range(0f, 360f), 0f);
    }
}
