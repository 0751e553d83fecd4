namespace Vorrand.Engine.Physics;

/// <summary>
/// Implemented by components that want trigger events. They are called in the physics step for the
/// components on the trigger's object and on the other collider's object (and on the objects of their
/// rigidbodies). Implement only the methods you need.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The first step in which <paramref name="other"/> overlaps.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>Every later step while it still overlaps.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>The first step in which it no longer overlaps, or was disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
