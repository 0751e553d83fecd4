using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorrand.Engine.Physics;

/// <summary>A convex collider: the hull of a set of points (a mesh's vertices, say). Keep it to a few hundred points.</summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _points = [];

    /// <summary>The points in local space, before scale; the collider is their convex hull. The array is copied.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set
        {
            _points = [.. value];
            Changed();
        }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        if (_points.Length < 4)
            return null;
        var vertices = new JVector[_points.Length];
        for (int i = 0; i < _points.Length; i++)
            vertices[i] = JitterMath.ToJ(_points[i] * scale);
        return new PointCloudShape(vertices);
    }
}
