using System.Numerics;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// A shared, immutable shape: one primitive or a composite of primitives, each with a local matrix and a
/// colour. Renderers share meshes; the backend keeps one GPU mesh per primitive and draws parts instanced.
/// </summary>
public sealed class Mesh
{
    private readonly MeshPart[] _parts;
    private readonly float[] _relativeSizes;

    private Mesh(string name, MeshPart[] parts)
    {
        Name = name;
        _parts = parts;
        _relativeSizes = new float[parts.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < parts.Length; i++)
        {
            var (c, e) = TransformBounds(PrimitiveCenter, PrimitiveExtents(parts[i].Primitive), parts[i].LocalMatrix);
            min = Vector3.Min(min, c - e);
            max = Vector3.Max(max, c + e);
            _relativeSizes[i] = e.Length();
        }
        BoundsCenter = (min + max) * 0.5f;
        BoundsExtents = (max - min) * 0.5f;
        float radius = BoundsExtents.Length();
        for (int i = 0; i < parts.Length; i++)
            _relativeSizes[i] = radius > 0f ? _relativeSizes[i] / radius : 1f;
    }

    /// <summary>The unit cube.</summary>
    public static Mesh Box { get; } = Primitive(PrimitiveType.Box);

    /// <summary>The sphere of diameter 1.</summary>
    public static Mesh Sphere { get; } = Primitive(PrimitiveType.Sphere);

    /// <summary>The upright cylinder of diameter 1 and height 1.</summary>
    public static Mesh Cylinder { get; } = Primitive(PrimitiveType.Cylinder);

    /// <summary>The upright cone, base diameter 1, height 1, tip up.</summary>
    public static Mesh Cone { get; } = Primitive(PrimitiveType.Cone);

    /// <summary>The upright capsule of diameter 1 and height 2.</summary>
    public static Mesh Capsule { get; } = Primitive(PrimitiveType.Capsule);

    /// <summary>The 1 × 1 square in X and Z facing up.</summary>
    public static Mesh Plane { get; } = Primitive(PrimitiveType.Plane);

    /// <summary>The unit cube with rounded edges.</summary>
    public static Mesh RoundedBox { get; } = Primitive(PrimitiveType.RoundedBox);

    /// <summary>Name for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>The parts in drawing order; a primitive mesh has one white part with an identity matrix.</summary>
    public ReadOnlySpan<MeshPart> Parts => _parts;

    /// <summary>Number of parts (1 for a primitive).</summary>
    public int PartCount => _parts.Length;

    /// <summary>A part's bounding radius over the whole mesh's (1 for a primitive); small parts can be drawn coarser.</summary>
    public float GetRelativeSize(int partIndex) => _relativeSizes[partIndex];

    public bool IsComposite => _parts.Length != 1 || _parts[0].LocalMatrix != Matrix4x4.Identity;

    /// <summary>Centre of the local axis-aligned bounds.</summary>
    public Vector3 BoundsCenter { get; }

    /// <summary>Half size of the local axis-aligned bounds.</summary>
    public Vector3 BoundsExtents { get; }

    /// <summary>The shared mesh of a primitive.</summary>
    public static Mesh Of(PrimitiveType primitive) => primitive switch
    {
        PrimitiveType.Box => Box,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Plane => Plane,
        PrimitiveType.RoundedBox => RoundedBox,
        _ => throw new ArgumentOutOfRangeException(nameof(primitive), primitive, null),
    };

    /// <summary>A mesh made of several parts (a little tree, a car); build it once and share it.</summary>
    public static Mesh Composite(string name, params MeshPart[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0)
            throw new ArgumentException("A composite mesh needs at least one part.", nameof(parts));
        return new Mesh(name, (MeshPart[])parts.Clone());
    }

    /// <summary>Half size of a primitive's local bounds.</summary>
    public static Vector3 PrimitiveExtents(PrimitiveType primitive) => primitive switch
    {
        PrimitiveType.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveType.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };

    /// <summary>World-axis bounds (centre, half size) of local bounds under a row-vector matrix.</summary>
    public static (Vector3 Center, Vector3 Extents) TransformBounds(Vector3 center, Vector3 extents, in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        var e = new Vector3(
            MathF.Abs(m.M11) * extents.X + MathF.Abs(m.M21) * extents.Y + MathF.Abs(m.M31) * extents.Z,
            MathF.Abs(m.M12) * extents.X + MathF.Abs(m.M22) * extents.Y + MathF.Abs(m.M32) * extents.Z,
            MathF.Abs(m.M13) * extents.X + MathF.Abs(m.M23) * extents.Y + MathF.Abs(m.M33) * extents.Z);
        return (c, e);
    }

    public override string ToString() => Name;

    private static Vector3 PrimitiveCenter => Vector3.Zero;

    private static Mesh Primitive(PrimitiveType primitive) =>
        new(primitive.ToString(), [new MeshPart(primitive, Matrix4x4.Identity, Color.White)]);
}
