using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

using Physics = Vorrand.Engine.Physics.Physics;

public sealed class PhysicsThreadsTests : PhysicsTest
{
    [Theory]
    [InlineData(4, 5, true, false)]
    [InlineData(5, 5, true, true)]
    [InlineData(12, 5, false, false)]
    public void Workers_step_only_from_enough_awake_bodies(int boxes, int threshold, bool multithreaded, bool expected)
    {
        Physics.Multithreaded = multithreaded;
        Physics.MultithreadMinAwakeBodies = threshold;
        // Falling freely: every box is awake and nothing else is.
        for (int i = 0; i < boxes; i++)
            Box(new Vector3(2f * i - boxes, 0.5f, 0f));

        RunFrames(2);

        Assert.Equal(expected, PhysicsWorld.Current.SteppedOnWorkers);
    }

    [Fact]
    public void The_step_returns_to_the_game_thread_once_the_bodies_sleep()
    {
        Physics.Multithreaded = true;
        Physics.MultithreadMinAwakeBodies = 6;
        Platform();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
            bodies.Add(Box(new Vector3(2f * i - 6f, 1f, 0f)));
        RunFrames(2);
        Assert.True(PhysicsWorld.Current.SteppedOnWorkers);

        Assert.True(RunUntil(() => bodies.TrueForAll(b => b.IsSleeping), 900), "the boxes never fell asleep");
        RunFrames(1);

        Assert.False(PhysicsWorld.Current.SteppedOnWorkers);
        foreach (var body in bodies)
            Assert.InRange(body.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Workers_write_every_pose_back_under_moved_parents_and_nested_bodies()
    {
        Physics.Multithreaded = true;
        Physics.MultithreadMinAwakeBodies = 1;
        Physics.AllowSleeping = false;
        Platform(60f);
        // Most boxes share a turned, scaled container (written on the workers); one box carries another
        // rigidbody below it (both written on the game thread); a few sit at the root.
        var container = new GameObject("Props");
        container.Transform.Position = new Vector3(1f, 0f, -2f);
        container.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f);
        container.Transform.LocalScale = new Vector3(2f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < PhysicsWorld.ParallelWriteBackMinBodies + 20; i++)
        {
            var box = Box(new Vector3(i % 20 * 1.5f - 14f, 2f + i / 20 * 1.5f, 3f));
            if (i % 10 != 0)
                box.Transform.SetParent(container.Transform);
            bodies.Add(box);
        }
        var inner = Box(Vector3.Zero, name: "Inner");
        inner.Transform.SetParent(bodies[1].Transform, worldPositionStays: false);
        inner.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        bodies.Add(inner);

        for (int frame = 0; frame < 30; frame++)
        {
            RunFrames(1);
            Assert.True(PhysicsWorld.Current.SteppedOnWorkers);
            if (frame == 10)
                container.Transform.Position += new Vector3(0f, 0f, 0.5f); // a parent moved by game code between steps
            else
                AssertPosesMatchBodies(bodies);
        }
    }

    private static void AssertPosesMatchBodies(List<Rigidbody> bodies)
    {
        foreach (var rb in bodies)
        {
            var native = rb.Body!.Native;
            var expected = new Vector3(native.Position.X, native.Position.Y, native.Position.Z);
            Assert.True(Vector3.Distance(expected, rb.Transform.Position) < 1e-3f,
                $"{rb.GameObject.Name}: transform at {rb.Transform.Position}, body at {expected}");
            var q = native.Orientation;
            float dot = MathF.Abs(Quaternion.Dot(new Quaternion(q.X, q.Y, q.Z, q.W), rb.Transform.Rotation));
            Assert.True(dot > 0.9999f, $"{rb.GameObject.Name}: rotation off by {dot}");
        }
    }

    [Fact]
    public void Reset_restores_the_default_threshold()
    {
        Physics.MultithreadMinAwakeBodies = 3;
        Physics.Reset();
        Assert.Equal(Physics.DefaultMultithreadMinAwakeBodies, Physics.MultithreadMinAwakeBodies);
    }
}
