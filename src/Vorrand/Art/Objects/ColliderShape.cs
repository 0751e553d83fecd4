namespace Vorrand.Art.Objects;

/// <summary>The collider kinds an object model uses.</summary>
internal enum ColliderShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
}
