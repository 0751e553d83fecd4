using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vorrand.Engine.Physics;

/// <summary>A cylinder along the local Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 1f;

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

    /// <summary>Full height before the Y scale.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Changed();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new CylinderShape(ScaledHeight(scale), ScaledRadius(scale));

    private float ScaledRadius(Vector3 scale) => Positive(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z));

    private float ScaledHeight(Vector3 scale) => Positive(MathF.Abs(_height * scale.Y));
}
