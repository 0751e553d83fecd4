using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Scenes.Sandbox;

/// <summary>The volume at the bottom of the shaft: counts what reaches it and removes it.</summary>
public sealed class SwallowCounter : Component, ITriggerHandler
{
    /// <summary>Objects swallowed so far.</summary>
    public int Count { get; private set; }

    /// <summary>Raised with each swallowed object.</summary>
    public event Action<GameObject>? Swallowed;

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body == null || body.GameObject.IsDestroying)
            return;
        Count++;
        Swallowed?.Invoke(body.GameObject);
        Destroy(body.GameObject);
    }
}
