using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorrand.Engine.Physics;

/// <summary>A capsule along the local Y axis; Height is the full height including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius before scale; the larger of the X and Z scales applies.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Changed();
        }
    }

    /// <summary>Full height, caps included, before the Y scale.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Changed();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        Dimensions(scale, out float radius, out float length);
        return new CapsuleShape(radius, length);
    }

    // A height shorter than two radii leaves a sphere, as the caps alone already reach that far.
    private void Dimensions(Vector3 scale, out float radius, out float length)
    {
        radius = Positive(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z));
        length = MathF.Max(0f, MathF.Abs(_height * scale.Y) - 2f * radius);
    }
}
