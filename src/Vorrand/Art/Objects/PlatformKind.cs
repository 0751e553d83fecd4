using System.Numerics;

namespace Vorrand.Art.Objects;

/// <summary>
/// A platform template: a walled rectangle of <see cref="Size"/> (X by Z, centred on its origin) with
/// inner walls that shape the play area. The hole starts at <see cref="Spawn"/>. Everything here is at
/// scale 1, in the platform's own space.
/// </summary>
public sealed record PlatformKind(string Name, Vector2 Size, Vector2 Spawn, IReadOnlyList<PlatformWall> Walls)
{
    /// <summary>Height of the rim and inner walls above the surface.</summary>
    public const float WallHeight = 0.8f;

    /// <summary>Thickness of the rim walls, standing just outside <see cref="Size"/>.</summary>
    public const float RimThickness = 0.6f;

    /// <summary>
    /// True when a circle of <paramref name="radius"/> at <paramref name="p"/> lies on the surface: inside
    /// the rim and clear of every inner wall.
    /// </summary>
    public bool IsOpen(Vector2 p, float radius)
    {
        if (MathF.Abs(p.X) > Size.X / 2f - radius || MathF.Abs(p.Y) > Size.Y / 2f - radius)
            return false;
        // Indexed, not enumerated: the bot asks this for every cell of its grid, many times a second.
        for (int i = 0; i < Walls.Count; i++)
        {
            var wall = Walls[i];
            if (MathF.Abs(p.X - wall.Center.X) < wall.Size.X / 2f + radius && MathF.Abs(p.Y - wall.Center.Y) < wall.Size.Y / 2f + radius)
                return false;
        }
        return true;
    }
}
