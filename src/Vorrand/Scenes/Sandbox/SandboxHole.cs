using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Scenes.Sandbox;

/// <summary>
/// An opening in the platform that circles around: props whose centre is over it drop onto the falling
/// layer, which the ground ignores; a ring of walls keeps them in the shaft until the swallow volume
/// at the bottom takes them.
/// </summary>
public sealed class SandboxHole : Component
{
    private const int ShaftSegments = 16;

    private readonly List<Rigidbody> _props = [];
    private float _angle;

    /// <summary>Radius of the opening in world units.</summary>
    public float Radius { get; set; } = 1.8f;

    /// <summary>Radius of the circle the opening travels on, around the platform's centre.</summary>
    public float OrbitRadius { get; set; } = 6f;

    /// <summary>Degrees per second along the orbit.</summary>
    public float OrbitSpeed { get; set; } = 24f;

    /// <summary>How deep the shaft goes below the surface.</summary>
    public float ShaftDepth { get; set; } = 5f;

    /// <summary>Half the diagonal of the largest prop: the shaft's walls stand that far outside the opening.</summary>
    public float PropClearance { get; set; } = 0.75f;

    /// <summary>Height of the platform's surface.</summary>
    public float SurfaceY { get; set; }

    public SwallowCounter? Counter { get; private set; }

    /// <summary>Adds a prop that may fall into the opening.</summary>
    public void Track(Rigidbody prop) => _props.Add(prop);

    protected override void Awake()
    {
        GameObject.Layer = SandboxLayers.Shaft;
        GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        float wallRadius = Radius + PropClearance + 0.25f;
        float segment = 2f * MathF.PI * wallRadius / ShaftSegments * 1.15f;
        for (int i = 0; i < ShaftSegments; i++)
        {
            float a = i * MathF.Tau / ShaftSegments;
            var wall = new GameObject($"ShaftWall{i}", Transform);
            wall.Layer = SandboxLayers.Shaft;
            wall.Transform.LocalPosition = new Vector3(MathF.Cos(a) * wallRadius, -ShaftDepth / 2f, MathF.Sin(a) * wallRadius);
            wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a);
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.5f, ShaftDepth, segment) });
        }

        var swallow = new GameObject("Swallow");
        swallow.Layer = SandboxLayers.Swallow;
        swallow.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        swallow.AddComponent(new BoxCollider { Size = new Vector3(wallRadius * 2f, 1f, wallRadius * 2f), IsTrigger = true });
        Counter = swallow.AddComponent<SwallowCounter>();
        _swallow = swallow.Transform;
        Place();
    }

    private Transform? _swallow;

    protected override void Update()
    {
        _angle += OrbitSpeed * GameTime.DeltaTime;
        Place();
    }

    protected override void FixedUpdate()
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Z);
        float r2 = Radius * Radius;
        for (int i = _props.Count - 1; i >= 0; i--)
        {
            var prop = _props[i];
            if (prop.IsDestroyed || prop.GameObject.IsDestroying)
            {
                _props.RemoveAt(i);
                continue;
            }
            var p = prop.Transform.Position;
            bool over = Vector2.DistanceSquared(new Vector2(p.X, p.Z), centre) < r2;
            var go = prop.GameObject;
            if (over && go.Layer != SandboxLayers.Falling)
                go.Layer = SandboxLayers.Falling;
            // Back onto the platform while still above it; below the surface the shaft holds it.
            else if (!over && go.Layer == SandboxLayers.Falling && p.Y > SurfaceY)
                go.Layer = PhysicsLayers.Default;
        }
    }

    private void Place()
    {
        float a = _angle * MathUtil.Deg2Rad;
        Transform.Position = new Vector3(MathF.Cos(a) * OrbitRadius, SurfaceY, MathF.Sin(a) * OrbitRadius);
        if (_swallow != null)
            _swallow.Position = Transform.Position - new Vector3(0f, ShaftDepth - 0.5f, 0f);
    }
}
