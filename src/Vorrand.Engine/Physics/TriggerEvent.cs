namespace Vorrand.Engine.Physics;

/// <summary>One trigger event waiting to be delivered at the end of the step.</summary>
internal readonly record struct TriggerEvent(Collider Trigger, Collider Other, TriggerPhase Phase);
