using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>The volume at the bottom of the shaft: whatever reaches it is handed to the hole.</summary>
public sealed class HoleSwallow : Component, ITriggerHandler
{
    public HoleManager? hole;

    void ITriggerHandler.OnTriggerEnter(Collider other) => hole?.OnSwallowed(other);
}
