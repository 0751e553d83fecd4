using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Art.Objects;

public sealed class PlatformTemplatesTests : EngineTest
{
    public PlatformTemplatesTests()
    {
        Templates.Clear();
        ObjectTemplates.RegisterAll();
    }

    public override void Dispose()
    {
        Templates.Clear();
        base.Dispose();
    }

    public static TheoryData<string> PlatformNames => [.. PlatformCatalog.All.Select(k => k.Name)];

    [Theory]
    [MemberData(nameof(PlatformNames))]
    public void A_platform_is_a_floor_of_its_size_on_the_ground_layer_with_its_top_at_the_pivot(string name)
    {
        var kind = PlatformCatalog.Find(name)!;
        Assert.True(Templates.TryGet(name, out var platform));

        Assert.Equal(PhysicsLayers.NameToLayer("Ground"), platform.Layer);
        Assert.Equal(kind.Size, platform.GetComponent<Ground>()!.Size);
        var floor = platform.GetComponent<BoxCollider>()!;
        Assert.Equal(kind.Size.X, floor.Size.X);
        Assert.Equal(kind.Size.Y, floor.Size.Z);
        Assert.Equal(0f, floor.Center.Y + floor.Size.Y / 2f, 4);
    }

    [Theory]
    [MemberData(nameof(PlatformNames))]
    public void Rim_walls_close_the_floor_from_just_outside_and_the_inner_walls_stand_where_the_catalogue_says(string name)
    {
        var kind = PlatformCatalog.Find(name)!;
        Templates.TryGet(name, out var platform);
        var walls = platform!.Transform.Children.Select(t => t.GameObject).ToList();
        Assert.All(walls, w => Assert.NotNull(w.GetComponent<BoxCollider>()));
        Assert.All(walls, w => Assert.NotNull(w.GetComponent<MeshRenderer>()));
        Assert.All(walls, w => Assert.Equal(PlatformKind.WallHeight / 2f, w.Transform.LocalPosition.Y, 4));
        Assert.All(walls, w => Assert.Equal(PlatformKind.WallHeight, w.Transform.LocalScale.Y, 4));

        var rims = walls.Where(w => w.Name == "Rim").Select(Footprint).ToList();
        Assert.Equal(4, rims.Count);
        var half = kind.Size / 2f;
        // Each rim's inner face is on the floor's edge and the four together leave no gap at the corners.
        Assert.Contains(rims, r => Near(r.Min.Y, half.Y) && r.Min.X <= -half.X - PlatformKind.RimThickness + 1e-3f && r.Max.X >= half.X + PlatformKind.RimThickness - 1e-3f);
        Assert.Contains(rims, r => Near(r.Max.Y, -half.Y) && r.Min.X <= -half.X - PlatformKind.RimThickness + 1e-3f);
        Assert.Contains(rims, r => Near(r.Min.X, half.X) && r.Min.Y <= -half.Y + 1e-3f && r.Max.Y >= half.Y - 1e-3f);
        Assert.Contains(rims, r => Near(r.Max.X, -half.X) && r.Min.Y <= -half.Y + 1e-3f && r.Max.Y >= half.Y - 1e-3f);
        Assert.All(rims, r => Assert.True(Near(r.Max.X - r.Min.X, PlatformKind.RimThickness) || Near(r.Max.Y - r.Min.Y, PlatformKind.RimThickness)));

        var inner = walls.Where(w => w.Name == "Wall").Select(Footprint).ToList();
        Assert.Equal(kind.Walls.Count, inner.Count);
        foreach (var wall in kind.Walls)
            Assert.Contains(inner, r => Near(r.Min.X, wall.Center.X - wall.Size.X / 2f) && Near(r.Max.Y, wall.Center.Y + wall.Size.Y / 2f));
    }

    [Fact]
    public void An_object_dropped_on_a_copied_platform_rests_on_its_surface()
    {
        Templates.TryGet("Platform/Ring", out var template);
        var platform = GameObject.Instantiate(template!);
        platform.Transform.Position = new Vector3(0f, 2f, 0f);
        Templates.TryGet("Apple", out var apple);
        var copy = GameObject.Instantiate(apple!);
        copy.Transform.Position = new Vector3(-6f, 3f, 5f);

        RunFrames(120);

        Assert.Equal(2f, copy.Transform.Position.Y, 1);
        Assert.NotNull(Ground.Main);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;

    // A wall's rectangle on the floor (X, Z): its unit box scaled and moved.
    private static (Vector2 Min, Vector2 Max) Footprint(GameObject wall)
    {
        var p = wall.Transform.LocalPosition;
        var s = wall.Transform.LocalScale;
        return (new Vector2(p.X - s.X / 2f, p.Z - s.Z / 2f), new Vector2(p.X + s.X / 2f, p.Z + s.Z / 2f));
    }
}
