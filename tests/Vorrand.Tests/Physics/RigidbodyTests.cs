using System.Numerics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

using Physics = Vorrand.Engine.Physics.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Fact]
    public void A_kinematic_pusher_shoves_boxes_along_the_floor_without_sinking_into_them()
    {
        Platform(40f);
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 3; i++)
            boxes.Add(Box(new Vector3(-2f + 1.5f * i, 0.5f, 1.5f * (i - 1) * 0.3f)));
        Assert.True(RunUntil(() => boxes.TrueForAll(b => b.IsSleeping), 600), "the boxes never fell asleep");
        var pusher = Box(new Vector3(-6f, 0.5f, 0f), kinematic: true, name: "Pusher");
        pusher.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        float worst = float.MaxValue;
        for (int i = 0; i < 240; i++)
        {
            pusher.Transform.Position += new Vector3(3f * Step, 0f, 0f);
            RunFrames(1);
            float front = pusher.Transform.Position.X + 0.5f;
            foreach (var box in boxes)
            {
                var p = box.Transform.Position;
                if (MathF.Abs(p.Z - pusher.Transform.Position.Z) < 2.5f)
                    worst = MathF.Min(worst, p.X - 0.5f - front);
            }
        }

        // Boxes may tip, so their extent along X is at least a half size; allow the solver's slop.
        Assert.True(worst > -0.03f, $"a box sank {-worst} into the pusher");
        foreach (var box in boxes)
        {
            Assert.True(box.Transform.Position.X > pusher.Transform.Position.X, "a box ended up behind the pusher");
            Assert.True(box.Transform.Position.Y > 0.3f, "a box sank into the floor");
        }
        Assert.True(pusher.Transform.Position.X > 5f);
        Assert.InRange(pusher.Rotation.W, 0.9999f, 1f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 40f, false)]
    [InlineData(ForceMode.VelocityChange, 80f, false)]
    [InlineData(ForceMode.Impulse, 40f, true)]
    public void The_speed_cap_holds_from_the_first_step(ForceMode mode, float push, bool asleep)
    {
        if (asleep)
            Platform();
        var body = Box(new Vector3(0f, asleep ? 0.5f : 10f, 0f));
        body.UseGravity = asleep;
        body.LinearDamping = 0f;
        body.MaxLinearSpeed = 5f;
        RunFrames(1);
        if (asleep)
            Assert.True(RunUntil(() => body.IsSleeping, 600));
        body.UseGravity = false;
        var last = body.Transform.Position;

        body.AddForce(new Vector3(push, push, 0f), mode);
        for (int i = 0; i < 30; i++)
        {
            RunFrames(1);
            var now = body.Transform.Position;
            Assert.True(body.Velocity.Length() <= 5f * 1.0001f, $"step {i}: speed {body.Velocity.Length()}");
            Assert.True(Vector3.Distance(last, now) <= 5f * Step * 1.001f, $"step {i}: moved {Vector3.Distance(last, now)}");
            last = now;
        }
        Assert.True(body.Velocity.Length() > 4.8f, $"ends at {body.Velocity}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 4f)]          // F/m for one second
    [InlineData(ForceMode.Acceleration, 8f)]
    [InlineData(ForceMode.Impulse, 4f)]         // J/m at once
    [InlineData(ForceMode.VelocityChange, 8f)]
    public void Force_modes_change_velocity_as_their_names_say(ForceMode mode, float expected)
    {
        var body = Box(new Vector3(0f, 10f, 0f));
        body.UseGravity = false;
        body.LinearDamping = 0f;
        body.Mass = 2f;
        RunFrames(1);
        bool continuous = mode is ForceMode.Force or ForceMode.Acceleration;
        for (int i = 0; i < (continuous ? 60 : 1); i++)
        {
            body.AddForce(new Vector3(8f, 0f, 0f), mode);
            RunFrames(1);
        }
        RunFrames(1);

        Assert.Equal(expected, body.Velocity.X, 1);
    }

    [Fact]
    public void Moving_a_dynamic_transform_teleports_the_body()
    {
        Platform();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        Assert.True(RunUntil(() => box.IsSleeping, 600));

        box.Transform.Position = new Vector3(5f, 3f, 0f);
        RunFrames(90);

        var p = box.Transform.Position;
        Assert.Equal(5f, p.X, 2);
        Assert.InRange(p.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Sleeping_boxes_follow_a_move_of_themselves_or_of_their_container(bool moveContainer, bool scaleContainer)
    {
        Platform(40f);
        // A turned, raised container like a level's: its boxes fall, rest and sleep under it.
        var container = new GameObject("Level");
        container.Transform.Position = new Vector3(1f, 2f, -1f);
        container.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 3; i++)
        {
            var box = Box(Vector3.Zero);
            box.Transform.SetParent(container.Transform, worldPositionStays: false);
            box.Transform.LocalPosition = new Vector3(2f * i - 2f, 0f, 0f);
            boxes.Add(box);
        }
        Assert.True(RunUntil(() => boxes.TrueForAll(b => b.IsSleeping), 900), "the boxes never fell asleep");
        foreach (var box in boxes)
            Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        var shift = new Vector3(6f, 3f, 0f);
        var before = boxes.ConvertAll(b => b.Transform.Position);
        if (moveContainer)
        {
            container.Transform.Position += shift;
            if (scaleContainer)
                container.Transform.LocalScale = new Vector3(1f, 1f, 1f); // a no-op scale write flags as well
        }
        else
        {
            boxes[1].Transform.Position += shift;
        }
        RunFrames(120);

        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            bool moved = moveContainer || i == 1;
            Assert.InRange(p.X, before[i].X + (moved ? shift.X : 0f) - 0.05f, before[i].X + (moved ? shift.X : 0f) + 0.05f);
            Assert.InRange(p.Z, before[i].Z - 0.05f, before[i].Z + 0.05f);
            Assert.InRange(p.Y, 0.45f, 0.55f);
        }
    }

    [Fact]
    public void Child_colliders_form_one_body_that_rests_on_its_lowest_scaled_shape()
    {
        Platform();
        var root = new GameObject("Dumbbell");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.MaxAngularSpeed = 0f; // keep it level so the rest height is exact
        for (int side = -1; side <= 1; side += 2)
        {
            var weight = new GameObject("Weight", root.Transform);
            weight.Transform.LocalPosition = new Vector3(side * 1.5f, 0f, 0f);
            weight.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            weight.AddComponent<BoxCollider>();
        }
        var bar = root.AddComponent<BoxCollider>();
        bar.Size = new Vector3(3f, 0.2f, 0.2f);
        bar.Center = new Vector3(0f, 0.5f, 0f);

        RunFrames(180);

        Assert.InRange(root.Transform.Position.Y, 0.95f, 1.05f);
        Assert.Equal(0f, root.Transform.Position.X, 2);
        Assert.InRange(root.Transform.GetChild(0).Position.Y, 0.95f, 1.05f);
        Assert.Same(body, bar.AttachedRigidbody);
        Assert.Same(body, root.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Colliders_left_without_their_rigidbody_become_static()
    {
        Platform();
        var block = Box(new Vector3(0f, 0.5f, 0f), name: "Block");
        RunFrames(10);
        GameObject.Destroy(block);
        RunFrames(1);
        var dropped = Box(new Vector3(0f, 3f, 0f));
        RunFrames(120);

        Assert.Null(block.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.InRange(dropped.Transform.Position.Y, 1.45f, 1.55f);
        Assert.InRange(block.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Two_single_threaded_runs_end_in_identical_poses()
    {
        var first = RunPile();
        using var host = new HeadlessHost();
        Physics.Multithreaded = false;
        var second = RunPile();

        Assert.Equal(first, second);

        static List<(Vector3, Quaternion)> RunPile()
        {
            var loop = new FrameLoop();
            Platform();
            var bodies = new List<Rigidbody>();
            for (int i = 0; i < 40; i++)
            {
                var body = Box(new Vector3(i % 4 * 0.6f, 1f + i * 0.8f, i % 3 * 0.4f));
                body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.2f, 0f);
                bodies.Add(body);
            }
            for (int i = 0; i < 240; i++)
                loop.RunFrame(Step);
            return bodies.ConvertAll(b => (b.Transform.Position, b.Transform.Rotation));
        }
    }
}
