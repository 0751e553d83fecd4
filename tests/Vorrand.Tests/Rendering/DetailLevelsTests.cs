using System.Numerics;
using Vorrand.Engine.Raylib.Rendering;
using Vorrand.Engine.Rendering;

namespace Vorrand.Tests.Rendering;

public sealed class DetailLevelsTests
{
    [Theory]
    [InlineData(500f, 0)]
    [InlineData(100.5f, 0)]
    [InlineData(100f, 1)]
    [InlineData(64f, 2)]
    [InlineData(30f, 3)]
    [InlineData(12.01f, 4)]
    [InlineData(12f, 5)]
    [InlineData(0f, 5)]
    public void A_size_on_screen_picks_the_level_that_serves_it(float pixels, int level)
    {
        Assert.Equal(level, DetailLevels.For(pixels));
        Assert.True(pixels <= DetailLevels.LargestPixels(level));
    }

    [Fact]
    public void A_level_out_of_range_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => DetailLevels.LargestPixels(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => DetailLevels.LargestPixels(DetailLevels.Count));
    }

    public static TheoryData<PrimitiveType> RoundShapes => [PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Capsule];

    // The mesh is inscribed in the true solid, so a face lies deepest inside it where the solid's farthest
    // point along the face normal (its support) stands furthest beyond the face's plane.
    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void Every_coarser_level_keeps_its_outline_within_the_error_at_the_largest_size_it_serves(PrimitiveType primitive)
    {
        float halfDiagonal = Mesh.PrimitiveExtents(primitive).Length();
        int finerTriangles = int.MaxValue;
        for (int level = 0; level < DetailLevels.Count; level++)
        {
            var mesh = PrimitiveDetail.Build(primitive, level);
            int triangles = mesh.Indices.Count / 3;
            Assert.True(triangles < finerTriangles, $"{primitive} level {level}: {triangles} triangles, not fewer than the finer level's {finerTriangles}");
            finerTriangles = triangles;
            if (level == 0)
                continue;
            float pixels = DeepestFace(mesh, primitive) / halfDiagonal * DetailLevels.LargestPixels(level);
            Assert.True(pixels <= DetailLevels.OutlineErrorPixels, $"{primitive} level {level}: outline off by {pixels:0.00} px");
        }
    }

    [Fact]
    public void Levels_with_the_same_mesh_draw_from_one_and_a_square_rounded_box_joins_the_boxes()
    {
        var smallest = DetailLevels.Count - 1;
        Assert.Equal((PrimitiveType.Box, 0), PrimitiveDetail.Source(PrimitiveType.Box, smallest));
        Assert.Equal((PrimitiveType.Plane, 0), PrimitiveDetail.Source(PrimitiveType.Plane, 3));
        Assert.Equal((PrimitiveType.Box, 0), PrimitiveDetail.Source(PrimitiveType.RoundedBox, smallest));
        Assert.Equal((PrimitiveType.RoundedBox, 0), PrimitiveDetail.Source(PrimitiveType.RoundedBox, 0));
        Assert.Equal((PrimitiveType.Sphere, smallest), PrimitiveDetail.Source(PrimitiveType.Sphere, smallest));
        // Whatever shares a source really has that source's mesh.
        foreach (var primitive in Enum.GetValues<PrimitiveType>())
        {
            for (int level = 0; level < DetailLevels.Count; level++)
            {
                var (p, l) = PrimitiveDetail.Source(primitive, level);
                Assert.Equal(PrimitiveDetail.Build(p, l).Indices.Count, PrimitiveDetail.Build(primitive, level).Indices.Count);
            }
        }
    }

    private static float DeepestFace(MeshData mesh, PrimitiveType primitive)
    {
        float deepest = 0f;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            float plane = MathF.Abs(Vector3.Dot(n, a));
            n = Vector3.Dot(n, a) < 0f ? -n : n;
            deepest = MathF.Max(deepest, Support(primitive, n) - plane);
        }
        return deepest;
    }

    private static float Support(PrimitiveType primitive, Vector3 n)
    {
        float across = MathF.Sqrt(n.X * n.X + n.Z * n.Z);
        return primitive switch
        {
            PrimitiveType.Sphere => 0.5f,
            PrimitiveType.Cylinder => 0.5f * MathF.Abs(n.Y) + 0.5f * across,
            PrimitiveType.Cone => MathF.Max(0.5f * n.Y, -0.5f * n.Y + 0.5f * across),
            _ => 0.5f * MathF.Abs(n.Y) + 0.5f,
        };
    }
}
