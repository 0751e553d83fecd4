using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

using Physics = Vorrand.Engine.Physics.Physics;

public sealed class PhysicsAllocationTests : PhysicsTest
{
    // Jitter allocates a little when a new contact pair starts, so the scene keeps its contacts steady:
    // awake boxes resting in place, a kinematic trigger circling through them, a static zone.
    [Fact]
    public void Steady_steps_with_triggers_kinematics_and_speed_caps_allocate_nothing()
    {
        Physics.AllowSleeping = false;
        Platform(30f);
        for (int i = 0; i < 100; i++)
        {
            var box = Box(new Vector3(i % 10 * 1.5f - 7f, 0.5f, i / 10 * 1.5f - 7f));
            box.MaxLinearSpeed = 6f;
            box.GameObject.AddComponent<EventCounter>();
        }
        var hole = new GameObject("Hole");
        var trigger = hole.AddComponent<CylinderCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.5f;
        hole.AddComponent<Rigidbody>().IsKinematic = true;
        var counter = hole.AddComponent<EventCounter>();
        TriggerZone(new Vector3(3f, 0.5f, 3f), new Vector3(4f, 2f, 4f));
        int frame = 0;

        void Frames(int n)
        {
            for (int i = 0; i < n; i++, frame++)
            {
                float t = frame * Step;
                hole.Transform.Position = new Vector3(5f * MathF.Sin(t), 0.5f, 5f * MathF.Cos(t));
                RunFrames(1);
            }
        }

        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counter.Events > 300, $"only {counter.Events} trigger events");
        Assert.Equal(0L, allocated);
    }

    private sealed class EventCounter : Component, ITriggerHandler
    {
        public int Events { get; private set; }

        public void OnTriggerEnter(Collider other) => Events++;

        public void OnTriggerStay(Collider other) => Events++;
    }
}
