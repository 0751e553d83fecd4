using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Bonus;

/// <summary>A trigger volume that hands every body entering it to physics.</summary>
public sealed class Basket : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other?.AttachedRigidbody is { IsDestroyed: false } body)
            body.IsKinematic = false;
    }
}
