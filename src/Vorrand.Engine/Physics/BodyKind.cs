namespace Vorrand.Engine.Physics;

/// <summary>How a body moves; cached on the body so the broad-phase filter reads a plain field.</summary>
internal enum BodyKind
{
    Static,
    Kinematic,
    Dynamic,
}
