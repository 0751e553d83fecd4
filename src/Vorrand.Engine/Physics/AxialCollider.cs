namespace Vorrand.Engine.Physics;

/// <summary>A round collider along the local Y axis with a radius and a full height.</summary>
public abstract class AxialCollider : Collider
{
    private float _radius = 0.5f;
    private float _height;

    private protected AxialCollider(float height) => _height = height;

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

    private protected float ScaledRadius(System.Numerics.Vector3 scale) => Positive(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z));

    private protected float ScaledHeight(System.Numerics.Vector3 scale) => Positive(MathF.Abs(_height * scale.Y));
}
