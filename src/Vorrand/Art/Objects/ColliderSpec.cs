using System.Numerics;

namespace Vorrand.Art.Objects;

/// <summary>
/// One collider of an object model, sized like the primitive it stands for: a box by its full size, a
/// ball by its diameter (X), a cylinder or capsule by its diameter (X) and full height (Y).
/// </summary>
internal readonly record struct ColliderSpec(ColliderShape Shape, Vector3 Center, Vector3 Size);
