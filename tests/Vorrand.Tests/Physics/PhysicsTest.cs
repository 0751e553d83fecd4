using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Physics;

using Physics = Vorrand.Engine.Physics.Physics;

/// <summary>A fresh host per test with single-threaded physics, and builders for the usual bodies.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float Step = 1f / 60f;

    protected PhysicsTest() => Physics.Multithreaded = false;

    /// <summary>A static platform whose top face is at y = 0.</summary>
    protected static GameObject Platform(float size = 20f, int layer = 0)
    {
        var platform = new GameObject("Platform") { Layer = layer };
        platform.Transform.Position = new Vector3(0f, -0.5f, 0f);
        platform.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return platform;
    }

    /// <summary>A dynamic unit box (or a kinematic one).</summary>
    protected static Rigidbody Box(Vector3 position, int layer = 0, bool kinematic = false, string name = "Box")
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>();
        var body = box.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>A box trigger with no rigidbody.</summary>
    protected static BoxCollider TriggerZone(Vector3 position, Vector3 size, string name = "Zone")
    {
        var zone = new GameObject(name);
        zone.Transform.Position = position;
        var collider = zone.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return collider;
    }
}
