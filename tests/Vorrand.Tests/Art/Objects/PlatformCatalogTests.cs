using System.Numerics;
using Vorrand.Art.Objects;

namespace Vorrand.Tests.Art.Objects;

public sealed class PlatformCatalogTests
{
    // As wide as the hole gets: every stage of growth and both size boosters of a level.
    private static readonly float GrownHole = Vorrand.Gameplay.HoleTuning.OpeningAfter(Vorrand.Gameplay.HoleTuning.RequiredFillsPerStage.Count + 2);

    public static TheoryData<string> PlatformNames => [.. PlatformCatalog.All.Select(k => k.Name)];

    [Theory]
    [MemberData(nameof(PlatformNames))]
    public void A_grown_hole_goes_all_the_way_round_every_wall_that_stands_free_of_the_rim(string name)
    {
        // The loop passes between two walls and between a wall and the rim, so a pillar set too close to
        // either leaves the hole stuck behind it.
        var kind = PlatformCatalog.Find(name)!;
        var half = kind.Size / 2f;
        float radius = GrownHole / 2f;
        foreach (var wall in kind.Walls)
        {
            var min = wall.Center - wall.Size / 2f;
            var max = wall.Center + wall.Size / 2f;
            if (min.X <= -half.X + 1e-3f || max.X >= half.X - 1e-3f || min.Y <= -half.Y + 1e-3f || max.Y >= half.Y - 1e-3f)
                continue;
            var reach = wall.Size / 2f + new Vector2(radius + 0.05f);
            for (int i = 0; i < 80; i++)
            {
                var p = wall.Center + OnBox(reach, i / 80f);
                Assert.True(kind.IsOpen(p, radius), $"{name}: a hole {GrownHole} across cannot pass the wall at {wall.Center} at {p}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(PlatformNames))]
    public void The_hole_starts_on_open_floor_in_the_near_half(string name)
    {
        var kind = PlatformCatalog.Find(name)!;
        Assert.True(kind.IsOpen(kind.Spawn, 1f), $"{name}'s spawn {kind.Spawn} is in or against a wall");
        Assert.True(kind.Spawn.Y < 0f, $"{name}'s spawn {kind.Spawn} is not toward the near edge");
    }

    // A point on the outline of a box of half-size h, t of the way round it.
    private static Vector2 OnBox(Vector2 h, float t)
    {
        float perimeter = 4f * (h.X + h.Y), d = t * perimeter;
        if (d < 2f * h.X) return new Vector2(-h.X + d, -h.Y);
        d -= 2f * h.X;
        if (d < 2f * h.Y) return new Vector2(h.X, -h.Y + d);
        d -= 2f * h.Y;
        if (d < 2f * h.X) return new Vector2(h.X - d, h.Y);
        d -= 2f * h.X;
        return new Vector2(-h.X, h.Y - d);
    }
}
