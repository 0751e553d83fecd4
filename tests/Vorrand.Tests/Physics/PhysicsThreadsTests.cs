using System.Numerics;
using Vorrand.Engine.Physics;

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
    public void Reset_restores_the_default_threshold()
    {
        Physics.MultithreadMinAwakeBodies = 3;
        Physics.Reset();
        Assert.Equal(Physics.DefaultMultithreadMinAwakeBodies, Physics.MultithreadMinAwakeBodies);
    }
}
