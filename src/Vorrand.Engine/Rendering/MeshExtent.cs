using System.Numerics;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// Tight extents of meshes made of primitives, from each part's support function (how far the shape
/// reaches along a direction). Unlike the axis-aligned bounds, a turned or round part counts with its
/// true outline, so a ball seen from above measures its diameter, not its bounding square's diagonal.
/// Rounded boxes count as plain boxes.
/// </summary>
public static class MeshExtent
{
    /// <summary>How far the part reaches along <paramref name="direction"/> (a unit vector): the largest p · direction over its points.</summary>
    public static float Support(in MeshPart part, Vector3 direction)
    {
        var m = part.LocalMatrix;
        float a = m.M11 * direction.X + m.M12 * direction.Y + m.M13 * direction.Z;
        float b = m.M21 * direction.X + m.M22 * direction.Y + m.M23 * direction.Z;
        float g = m.M31 * direction.X + m.M32 * direction.Y + m.M33 * direction.Z;
        float centre = m.M41 * direction.X + m.M42 * direction.Y + m.M43 * direction.Z;
        float reach = part.Primitive switch
        {
            PrimitiveType.Sphere => 0.5f * MathF.Sqrt(a * a + b * b + g * g),
            PrimitiveType.Cylinder => 0.5f * MathF.Abs(b) + 0.5f * MathF.Sqrt(a * a + g * g),
            // The tip at local y = 0.5 or a point of the base circle at y = -0.5.
            PrimitiveType.Cone => MathF.Max(0.5f * b, -0.5f * b + 0.5f * MathF.Sqrt(a * a + g * g)),
            // A unit segment along y swept by a ball of radius 0.5.
            PrimitiveType.Capsule => 0.5f * MathF.Abs(b) + 0.5f * MathF.Sqrt(a * a + b * b + g * g),
            PrimitiveType.Plane => 0.5f * (MathF.Abs(a) + MathF.Abs(g)),
            _ => 0.5f * (MathF.Abs(a) + MathF.Abs(b) + MathF.Abs(g)),
        };
        return centre + reach;
    }

    /// <summary>How far the parts together reach along <paramref name="direction"/> (a unit vector).</summary>
    public static float Support(ReadOnlySpan<MeshPart> parts, Vector3 direction)
    {
        if (parts.IsEmpty)
            throw new ArgumentException("No parts to measure.", nameof(parts));
        float best = float.NegativeInfinity;
        for (int i = 0; i < parts.Length; i++)
            best = MathF.Max(best, Support(parts[i], direction));
        return best;
    }

    /// <summary>
    /// Radius of the smallest circle centred on (<paramref name="axis"/>.X, <paramref name="axis"/>.Y) in
    /// the X-Z plane that holds the parts' outline seen from above; <paramref name="steps"/> directions are tried.
    /// </summary>
    public static float HorizontalRadius(ReadOnlySpan<MeshPart> parts, Vector2 axis = default, int steps = 720)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 8);
        float best = 0f;
        for (int i = 0; i < steps; i++)
        {
            float angle = i * MathF.Tau / steps;
            var d = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            best = MathF.Max(best, Support(parts, d) - (axis.X * d.X + axis.Y * d.Z));
        }
        return best;
    }

    /// <summary>The lowest and highest Y that the parts reach.</summary>
    public static (float Bottom, float Top) VerticalRange(ReadOnlySpan<MeshPart> parts) =>
        (-Support(parts, -Vector3.UnitY), Support(parts, Vector3.UnitY));
}
