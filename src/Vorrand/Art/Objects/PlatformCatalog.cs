using System.Numerics;

namespace Vorrand.Art.Objects;

/// <summary>Every platform the levels can stand on, by template name.</summary>
public static class PlatformCatalog
{
    private static readonly PlatformKind[] Kinds =
    [
        // A small square for the first levels: nothing in the way.
        new("Platform/Square", new Vector2(12f, 12f), new Vector2(0f, -4f), []),

        // The everyday rectangle.
        new("Platform/Rect", new Vector2(14f, 20f), new Vector2(0f, -7f), []),

        // A long court split down the middle by a wall with a gap at each end.
        new("Platform/Split", new Vector2(16f, 24f), new Vector2(0f, -9f),
            [new PlatformWall(new Vector2(0f, 0f), new Vector2(0.6f, 12f))]),

        // Four blocks leave a cross-shaped floor.
        new("Platform/Cross", new Vector2(20f, 20f), new Vector2(0f, -7.5f),
            [
                new PlatformWall(new Vector2(-7f, 7f), new Vector2(6f, 6f)),
                new PlatformWall(new Vector2(7f, 7f), new Vector2(6f, 6f)),
                new PlatformWall(new Vector2(-7f, -7f), new Vector2(6f, 6f)),
                new PlatformWall(new Vector2(7f, -7f), new Vector2(6f, 6f)),
            ]),

        // A wide yard with a block in the centre to steer around.
        new("Platform/Ring", new Vector2(20f, 24f), new Vector2(0f, -9.5f),
            [new PlatformWall(new Vector2(0f, 0f), new Vector2(6f, 6f))]),

        // A big arena with two staggered walls.
        new("Platform/Arena", new Vector2(22f, 30f), new Vector2(0f, -12.5f),
            [
                new PlatformWall(new Vector2(-4.5f, -4f), new Vector2(13f, 0.6f)),
                new PlatformWall(new Vector2(4.5f, 5f), new Vector2(13f, 0.6f)),
            ]),

        // A wide square with four pillars; a hole grown as far as it goes fits between any two and between each and the rim.
        new("Platform/Plaza", new Vector2(24f, 28f), new Vector2(0f, -11.5f),
            [
                new PlatformWall(new Vector2(-4.5f, 6.5f), new Vector2(2.2f, 2.2f)),
                new PlatformWall(new Vector2(4.5f, 6.5f), new Vector2(2.2f, 2.2f)),
                new PlatformWall(new Vector2(-4.5f, -6.5f), new Vector2(2.2f, 2.2f)),
                new PlatformWall(new Vector2(4.5f, -6.5f), new Vector2(2.2f, 2.2f)),
            ]),
    ];

    /// <summary>Every platform.</summary>
    public static IReadOnlyList<PlatformKind> All => Kinds;

    /// <summary>The platform of that template name, or null.</summary>
    public static PlatformKind? Find(string? name)
    {
        foreach (var kind in Kinds)
        {
            if (string.Equals(kind.Name, name, StringComparison.Ordinal))
                return kind;
        }
        return null;
    }
}
