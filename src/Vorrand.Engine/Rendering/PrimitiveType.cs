namespace Vorrand.Engine.Rendering;

/// <summary>
/// The shapes the backend can draw. All are centred on the origin and fill the unit cube, except the
/// capsule (1 wide, 2 tall, so its ends stay round) and the plane (1 × 1 in X and Z, facing +Y).
/// </summary>
public enum PrimitiveType
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
    RoundedBox,
}
