using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

using Physics = Vorrand.Engine.Physics.Physics;

public sealed class ColliderTests : PhysicsTest
{
    public static TheoryData<string, Vector3, float> Shapes => new()
    {
        { "box", new Vector3(1f, 2f, 1f), 1f },
        { "sphere", new Vector3(2f), 1f },
        { "capsule", Vector3.One, 1f },
        { "capsule", new Vector3(1f, 0.5f, 1f), 0.5f },
        { "cylinder", new Vector3(1f, 3f, 1f), 1.5f },
        // A hull of a unit cube whose points sit 1 above the origin: the origin rests below the floor's top.
        { "hull", Vector3.One, -0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_rests_on_the_floor_at_its_scaled_half_height(string kind, Vector3 scale, float restY)
    {
        Platform();
        var go = new GameObject(kind);
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        go.Transform.LocalScale = scale;
        AddShape(go, kind);
        var body = go.AddComponent<Rigidbody>();
        body.MaxAngularSpeed = 0f;

        RunFrames(150);

        Assert.Equal(restY, go.Transform.Position.Y, 1);
        Assert.Equal(0f, go.Transform.Position.X, 2);
    }

    // Scaled at run time while awake: the body is made again at its new size, a compound one around its new centre of mass.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_scaled_after_it_came_to_rest_rests_at_its_new_half_height(string kind, Vector3 scale, float restY)
    {
        Physics.AllowSleeping = false;
        Platform();
        var go = new GameObject(kind);
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        AddShape(go, kind);
        go.AddComponent<Rigidbody>().MaxAngularSpeed = 0f;
        RunFrames(150);

        go.Transform.LocalScale = scale;
        RunFrames(150);

        Assert.Equal(restY, go.Transform.Position.Y, 1);
        Assert.Equal(0f, go.Transform.Position.X, 1);
    }

    [Fact]
    public void A_body_of_offset_parts_scaled_at_run_time_keeps_its_parts_in_place_around_the_new_centre_of_mass()
    {
        Physics.AllowSleeping = false;
        Platform();
        var root = new GameObject("Hammer");
        root.Transform.Position = new Vector3(0f, 0.5f, 0f);
        root.AddComponent<Rigidbody>().MaxAngularSpeed = 0f;
        // A heavy raised head off to one side on a thin handle: the centre of mass sits up near the head.
        var head = new GameObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 0f);
        head.AddComponent<BoxCollider>();
        root.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 0.2f);
        RunFrames(120);

        root.Transform.LocalScale = new Vector3(2f);
        RunFrames(180);

        // On the handle (now 0.4 thick), with the head's top where its transform says.
        Assert.Equal(0.2f, root.Transform.Position.Y, 1);
        Assert.Equal(3f, head.Transform.Position.X, 1);
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(head.Transform.Position.Y + 1f, hit.Point.Y, 2);
    }

    private static void AddShape(GameObject go, string kind)
    {
        switch (kind)
        {
            case "box":
                go.AddComponent<BoxCollider>();
                break;
            case "sphere":
                go.AddComponent<SphereCollider>();
                break;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.25f;
                capsule.Height = 2f;
                break;
            case "cylinder":
                go.AddComponent<CylinderCollider>();
                break;
            case "hull":
                var points = new List<Vector3>();
                for (int i = 0; i < 8; i++)
                    points.Add(new Vector3((i & 1) - 0.5f, (i >> 1 & 1) + 0.5f, (i >> 2 & 1) - 0.5f));
                go.AddComponent<MeshCollider>().Points = points;
                break;
        }
    }

    [Fact]
    public void A_flat_hull_is_reported_and_left_out_without_stopping_the_step()
    {
        Platform();
        var flat = new GameObject("Flat");
        flat.Transform.Position = new Vector3(0f, 2f, 0f);
        flat.AddComponent<MeshCollider>().Points = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(1f, 0f, 1f)];
        var box = Box(new Vector3(3f, 2f, 0f));

        RunFrames(90);

        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Flat", StringComparison.Ordinal));
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Growing_a_static_collider_at_run_time_lifts_what_rests_on_it()
    {
        Platform();
        var step = new GameObject("Step");
        step.Transform.Position = new Vector3(0f, 0.25f, 0f);
        step.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.5f, 4f);
        var box = Box(new Vector3(0f, 1f, 0f));
        RunFrames(60);
        Assert.InRange(box.Transform.Position.Y, 0.95f, 1.05f);

        step.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        RunFrames(60);

        Assert.InRange(box.Transform.Position.Y, 1.2f, 1.3f);
    }
}
