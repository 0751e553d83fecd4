using System.Numerics;
using Vorrand.Engine.Rendering;

namespace Vorrand.Tests.Rendering;

public sealed class MeshExtentTests
{
    public static TheoryData<string, MeshPart, float, float, float> Parts => new()
    {
        // name, part, radius around the vertical axis, bottom, top
        { "ball: its radius, not the bounding square's corner", MeshPart.Create(PrimitiveType.Sphere, Vector3.Zero, Vector3.One, Color.White), 0.5f, -0.5f, 0.5f },
        { "stretched ball turned a quarter: the long axis now lies along Z", MeshPart.Create(PrimitiveType.Sphere, new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 1f), Color.White, new Vector3(0f, 90f, 0f)), 1f, 0.5f, 1.5f },
        { "flat box: its corner", MeshPart.Create(PrimitiveType.Box, Vector3.Zero, new Vector3(2f, 1f, 0.2f), Color.White), MathF.Sqrt(1.01f), -0.5f, 0.5f },
        { "cylinder lying along X: the rim's far corner", MeshPart.Create(PrimitiveType.Cylinder, Vector3.Zero, new Vector3(1f, 2f, 1f), Color.White, new Vector3(0f, 0f, 90f)), MathF.Sqrt(1.25f), -0.5f, 0.5f },
        { "cone upside down: tip at the bottom", MeshPart.Create(PrimitiveType.Cone, new Vector3(0f, 0.5f, 0f), Vector3.One, Color.White, new Vector3(180f, 0f, 0f)), 0.5f, 0f, 1f },
        { "cone tipped onto its side", MeshPart.Create(PrimitiveType.Cone, Vector3.Zero, Vector3.One, Color.White, new Vector3(0f, 0f, 90f)), MathF.Sqrt(0.5f), -0.5f, 0.5f },
        { "capsule: twice as tall as wide", MeshPart.Create(PrimitiveType.Capsule, Vector3.Zero, Vector3.One, Color.White), 0.5f, -1f, 1f },
        { "ball away from the axis", MeshPart.Create(PrimitiveType.Sphere, new Vector3(3f, 0f, 4f), new Vector3(2f), Color.White), 6f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_measures_its_true_outline(string name, MeshPart part, float radius, float bottom, float top)
    {
        ReadOnlySpan<MeshPart> parts = [part];
        Assert.True(MathF.Abs(MeshExtent.HorizontalRadius(parts) - radius) < 1e-3f, $"{name}: radius {MeshExtent.HorizontalRadius(parts)}");
        var (b, t) = MeshExtent.VerticalRange(parts);
        Assert.True(MathF.Abs(b - bottom) < 1e-4f && MathF.Abs(t - top) < 1e-4f, $"{name}: {b}..{t}");
    }

    [Fact]
    public void A_mesh_reaches_as_far_as_its_farthest_part_and_the_axis_can_move()
    {
        var mesh = Mesh.Composite("two",
            MeshPart.Create(PrimitiveType.Sphere, new Vector3(-2f, 0f, 0f), Vector3.One, Color.White),
            MeshPart.Create(PrimitiveType.Box, new Vector3(2f, 3f, 0f), Vector3.One, Color.White));

        Assert.Equal(2.5f, MeshExtent.Support(mesh.Parts, Vector3.UnitX), 4);
        Assert.Equal(2.5f, MeshExtent.Support(mesh.Parts, -Vector3.UnitX), 4);
        Assert.Equal((-0.5f, 3.5f), MeshExtent.VerticalRange(mesh.Parts));
        // About the sphere's own axis the box's far corners are what counts.
        Assert.Equal(new Vector2(4.5f, 0.5f).Length(), MeshExtent.HorizontalRadius(mesh.Parts, new Vector2(-2f, 0f)), 3);
        Assert.Throws<ArgumentException>(() => MeshExtent.Support(ReadOnlySpan<MeshPart>.Empty, Vector3.UnitY));
    }
}
