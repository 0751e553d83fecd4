using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    [Fact]
    public void A_body_passing_through_a_zone_enters_once_stays_while_inside_and_exits_once_on_both_sides()
    {
        var zone = TriggerZone(new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f));
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 8f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>();
        var ballLog = ball.AddComponent<TriggerLog>();
        int stepsInside = 0;
        for (int i = 0; i < 120; i++)
        {
            RunFrames(1);
            float y = ball.Transform.Position.Y;
            if (y - 0.25f < 5.5f && y + 0.25f > 4.5f)
                stepsInside++;
        }

        Assert.Equal(1, zoneLog.Count("Enter", "Ball"));
        Assert.Equal(1, zoneLog.Count("Exit", "Ball"));
        Assert.InRange(zoneLog.Count("Stay", "Ball"), stepsInside - 2, stepsInside);
        Assert.Equal(["Enter:Ball", "Stay:Ball", "Exit:Ball"], zoneLog.Events.Distinct());
        Assert.Equal(zoneLog.Events.Select(e => e.Replace("Ball", "Zone")), ballLog.Events);
    }

    // The hole's trigger grows and shrinks with tweens: each new size counts from the step it is seen, shape kept or not.
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    public void A_trigger_scaled_at_run_time_takes_in_and_lets_go_of_what_its_new_size_reaches(string kind)
    {
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 0.5f, 0f);
        Collider trigger = kind switch
        {
            "box" => zone.AddComponent<BoxCollider>(),
            "sphere" => zone.AddComponent<SphereCollider>(),
            _ => zone.AddComponent<CylinderCollider>(),
        };
        trigger.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        var crate = Box(new Vector3(1.5f, 0.5f, 0f), kinematic: true, name: "Crate");
        RunFrames(3);
        Assert.Equal(0, log.Count("Enter", "Crate"));

        zone.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        RunFrames(3);
        Assert.Equal(1, log.Count("Enter", "Crate"));

        zone.Transform.LocalScale = new Vector3(1.5f, 1f, 1.5f);
        RunFrames(3);
        Assert.Equal(1, log.Count("Exit", "Crate"));
        GC.KeepAlive(crate);
    }

    [Fact]
    public void A_paused_simulation_moves_no_body_and_fires_no_trigger_until_it_runs_again()
    {
        var zone = TriggerZone(new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f));
        var log = zone.GameObject.AddComponent<TriggerLog>();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 5.6f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>();

        Vorrand.Engine.Physics.Physics.SimulationPaused = true;
        RunFrames(60);
        Assert.Equal(5.6f, ball.Transform.Position.Y);
        Assert.Empty(log.Events);

        Vorrand.Engine.Physics.Physics.SimulationPaused = false;
        RunFrames(30);
        Assert.True(ball.Transform.Position.Y < 5.6f);
        Assert.Equal(1, log.Count("Enter", "Ball"));
    }

    [Fact]
    public void A_sleeping_body_inside_a_zone_keeps_staying_and_a_zone_on_an_ignored_layer_sees_nothing()
    {
        const int blind = 10;
        PhysicsLayers.IgnoreLayerCollision(blind, PhysicsLayers.Default);
        Platform();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        Assert.True(RunUntil(() => box.IsSleeping, 600));

        var zone = TriggerZone(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 3f, 3f));
        var log = zone.GameObject.AddComponent<TriggerLog>();
        var blindZone = TriggerZone(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 3f, 3f), "Blind");
        blindZone.GameObject.Layer = blind;
        var blindLog = blindZone.GameObject.AddComponent<TriggerLog>();
        RunFrames(100);

        Assert.True(box.IsSleeping);
        Assert.Equal(1, log.Count("Enter", "Box"));
        Assert.Equal(99, log.Count("Stay", "Box"));
        Assert.Equal(0, log.Count("Exit"));
        // A static zone does not report the static platform it overlaps.
        Assert.Equal(0, log.Count("Enter", "Platform"));
        Assert.Empty(blindLog.Events);
    }

    [Fact]
    public void A_kinematic_trigger_swept_over_resting_boxes_meets_each_once_and_moves_none()
    {
        Platform();
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 5; i++)
            boxes.Add(Box(new Vector3(-4f + 2f * i, 0.5f, 0f), name: $"Box{i}"));
        Assert.True(RunUntil(() => boxes.TrueForAll(b => b.IsSleeping), 600));
        var rest = boxes.ConvertAll(b => b.Transform.Position);

        var sweeper = new GameObject("Sweeper");
        sweeper.Transform.Position = new Vector3(-8f, 0.5f, 0f);
        var trigger = sweeper.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 2f, 2f);
        sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        var log = sweeper.AddComponent<TriggerLog>();
        var boxLogs = boxes.ConvertAll(b => b.GameObject.AddComponent<TriggerLog>());
        for (int i = 0; i < 240; i++)
        {
            sweeper.Transform.Position += new Vector3(4f * Step, 0f, 0f);
            RunFrames(1);
        }

        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.Equal(1, log.Count("Enter", $"Box{i}"));
            Assert.Equal(1, log.Count("Exit", $"Box{i}"));
            Assert.Equal(1, boxLogs[i].Count("Enter", "Sweeper"));
            Assert.Equal(1, boxLogs[i].Count("Exit", "Sweeper"));
            Assert.True(Vector3.Distance(rest[i], boxes[i].Transform.Position) < 1e-3f, $"Box{i} was pushed");
        }
        // The sweeper rides over the platform, which it reports like any other collider.
        Assert.Equal(1, log.Count("Enter", "Platform"));
        Assert.True(log.Events.IndexOf("Exit:Box0") < log.Events.IndexOf("Enter:Box2"));
    }

    public enum Removal { Destroy, Deactivate, DisableCollider }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    public void A_collider_removed_inside_a_zone_exits_exactly_once(Removal removal)
    {
        Platform();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        var zone = TriggerZone(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 3f, 3f));
        var log = zone.GameObject.AddComponent<TriggerLog>();
        RunFrames(10);
        Assert.Equal(1, log.Count("Enter", "Box"));

        switch (removal)
        {
            case Removal.Destroy:
                GameObject.Destroy(box.GameObject);
                break;
            case Removal.Deactivate:
                box.GameObject.SetActive(false);
                break;
            case Removal.DisableCollider:
                box.GetComponent<BoxCollider>()!.Enabled = false;
                break;
        }
        RunFrames(30);

        Assert.Equal(1, log.Count("Exit", "Box"));
        Assert.Equal("Exit:Box", log.Events[^1]);
        Assert.Equal(1, log.Count("Enter", "Box"));
    }

    [Fact]
    public void A_disabled_trigger_sends_exit_to_what_was_inside()
    {
        Platform();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        var boxLog = box.GameObject.AddComponent<TriggerLog>();
        var zone = TriggerZone(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 3f, 3f));
        RunFrames(10);

        zone.Enabled = false;
        RunFrames(10);
        zone.Enabled = true;
        RunFrames(10);

        Assert.Equal(2, boxLog.Count("Enter", "Zone"));
        Assert.Equal(1, boxLog.Count("Exit", "Zone"));
        Assert.Equal("Stay:Zone", boxLog.Events[^1]);
    }
}
