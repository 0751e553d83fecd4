using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>
/// The meshes of each primitive at each of the <see cref="DetailLevels"/>: as many facets as keep the
/// outline within <see cref="DetailLevels.OutlineErrorPixels"/> at the largest size the level serves.
/// </summary>
internal static class PrimitiveDetail
{
    // Segments round the axis and rings (a capsule's per cap), per level: the fewest that keep every
    // facet's middle within the error of the round surface.
    private static readonly int[] SphereSegments = [18, 16, 12, 9, 7, 5];
    private static readonly int[] SphereRings = [10, 8, 6, 5, 4, 3];
    private static readonly int[] CylinderSegments = [24, 14, 12, 9, 7, 6];
    private static readonly int[] CapsuleSegments = [16, 14, 9, 8, 5, 5];
    private static readonly int[] CapsuleCapRings = [4, 3, 3, 2, 2, 1];
    // Steps round a rounded box's edges; none is the plain box, whose rounding is then under a pixel.
    private static readonly int[] RoundedBoxArcSteps = [2, 1, 1, 1, 0, 0];

    /// <summary>
    /// Where a primitive at a level is drawn from: levels with the same mesh share one, and a rounded box
    /// drawn square joins the boxes, so each mesh is one draw call.
    /// </summary>
    public static (PrimitiveType Primitive, int Level) Source(PrimitiveType primitive, int level) => primitive switch
    {
        PrimitiveType.Box or PrimitiveType.Plane => (primitive, 0),
        PrimitiveType.RoundedBox when RoundedBoxArcSteps[level] == 0 => (PrimitiveType.Box, 0),
        PrimitiveType.RoundedBox => (primitive, Array.IndexOf(RoundedBoxArcSteps, RoundedBoxArcSteps[level])),
        _ => (primitive, level),
    };

    /// <summary>The mesh of <paramref name="primitive"/> at <paramref name="level"/>.</summary>
    public static MeshData Build(PrimitiveType primitive, int level) => primitive switch
    {
        PrimitiveType.Box => MeshBuilder.Box(),
        PrimitiveType.Sphere => MeshBuilder.Sphere(SphereSegments[level], SphereRings[level]),
        PrimitiveType.Cylinder => MeshBuilder.Cylinder(CylinderSegments[level]),
        PrimitiveType.Cone => MeshBuilder.Cone(CylinderSegments[level]),
        PrimitiveType.Capsule => MeshBuilder.Capsule(CapsuleSegments[level], CapsuleCapRings[level]),
        PrimitiveType.Plane => MeshBuilder.Plane(),
        PrimitiveType.RoundedBox => RoundedBoxArcSteps[level] > 0 ? MeshBuilder.RoundedBox(0.12f, RoundedBoxArcSteps[level]) : MeshBuilder.Box(),
        _ => throw new ArgumentOutOfRangeException(nameof(primitive), primitive, null),
    };
}
