using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>One primitive of a mesh, placed by a local matrix and tinted with its own colour.</summary>
public readonly record struct MeshPart(PrimitiveType Primitive, Matrix4x4 LocalMatrix, Color Color)
{
    /// <summary>A part scaled, turned (Euler degrees) and moved, in that order.</summary>
    public static MeshPart Create(PrimitiveType primitive, Vector3 position, Vector3 scale, Color color, Vector3 eulerDegrees = default) =>
        new(primitive,
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(eulerDegrees)) * Matrix4x4.CreateTranslation(position),
            color);
}
