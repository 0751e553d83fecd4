using System.Numerics;

namespace Vorrand.Art.Objects;

/// <summary>An inner wall block of a platform: its centre and size on the surface (X, Z).</summary>
public readonly record struct PlatformWall(Vector2 Center, Vector2 Size);
