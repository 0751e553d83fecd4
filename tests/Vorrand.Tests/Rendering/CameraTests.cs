using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private static Camera MakeCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    private static void Near(Vector2 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { new Vector3(0f, 0f, -10f), Vector3.Zero },
        { new Vector3(3f, 15f, -11f), new Vector3(3f, 0f, 0f) },
        { new Vector3(-4f, 20f, 2f), new Vector3(-4f, 0f, 2.5f) },
        { new Vector3(5f, 2f, 5f), new Vector3(-1f, 1f, -2f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_point_looked_at_lands_in_the_middle_and_its_right_and_up_land_right_and_higher(Vector3 position, Vector3 target)
    {
        var camera = MakeCamera(position, target);

        var centre = camera.WorldToScreenPoint(target);
        Near(new Vector2(360f, 640f), centre);
        Assert.Equal(Vector3.Distance(position, target), centre.Z, 3);

        var right = camera.WorldToScreenPoint(target + camera.Transform.Right);
        Assert.True(right.X > centre.X + 10f, $"right of the target went to {right}");
        Assert.Equal(centre.Y, right.Y, 1);

        // Screen y grows downward: up in the world is a smaller y.
        var up = camera.WorldToScreenPoint(target + camera.Transform.Up);
        Assert.True(up.Y < centre.Y - 10f, $"above the target went to {up}");
    }

    [Fact]
    public void World_x_is_to_the_right_for_a_camera_looking_along_z()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero);
        Assert.True(camera.WorldToScreenPoint(new Vector3(1f, 0f, 0f)).X > 360f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -20f)).Z < 0f, "a point behind the camera has negative depth");
    }

    [Fact]
    public void The_edge_of_the_field_of_view_maps_to_the_edge_of_the_screen()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, fieldOfView: 90f);
        // Half of 90 degrees up at distance 10 is 10 units up: the top edge.
        Near(new Vector2(360f, 0f), camera.WorldToScreenPoint(new Vector3(0f, 10f, 0f)));
        // Across, the half width is the aspect (720 / 1280) times that.
        Near(new Vector2(720f, 640f), camera.WorldToScreenPoint(new Vector3(10f * 720f / 1280f, 0f, 0f)));
    }

    [Theory]
    [InlineData(360f, 640f)]
    [InlineData(0f, 0f)]
    [InlineData(720f, 1280f)]
    [InlineData(100f, 1100f)]
    [InlineData(650f, 200f)]
    public void A_screen_ray_projects_back_onto_its_screen_point_all_along_it(float x, float y)
    {
        var camera = MakeCamera(new Vector3(2f, 14f, -9f), new Vector3(2f, 0f, 0f), fieldOfView: 70f);
        var ray = camera.ScreenPointToRay(new Vector2(x, y));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        foreach (float distance in new[] { 0f, 1f, 10f, 40f })
            Near(new Vector2(x, y), camera.WorldToScreenPoint(ray.GetPoint(distance)), 0.1f);
        Assert.Equal(camera.NearClipPlane, camera.WorldToScreenPoint(ray.Origin).Z, 3);
    }

    [Fact]
    public void A_ray_through_the_screen_centre_meets_the_ground_at_the_point_looked_at()
    {
        var target = new Vector3(1.5f, 0f, 4f);
        var camera = MakeCamera(new Vector3(1.5f, 15f, -6f), target);

        Assert.True(camera.ScreenPointToRay(new Vector2(360f, 640f)).TryIntersectHorizontalPlane(0f, out var hit));
        Assert.True(Vector3.Distance(target, hit) < 1e-3f, $"hit {hit}");
        Assert.False(new Ray(Vector3.UnitY, Vector3.UnitY).TryIntersectHorizontalPlane(0f, out _));
    }

    [Fact]
    public void The_aspect_follows_the_virtual_screen_size()
    {
        var saved = Camera.ScreenSize;
        try
        {
            Camera.ScreenSize = new Vector2(1000f, 1000f);
            var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, fieldOfView: 90f);
            Near(new Vector2(1000f, 500f), camera.WorldToScreenPoint(new Vector3(10f, 0f, 0f)));
            var projection = camera.ProjectionMatrix;
            Assert.Equal(projection.M11, projection.M22, 5);
        }
        finally
        {
            Camera.ScreenSize = saved;
        }
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one()
    {
        Assert.Null(Camera.Main);
        var first = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var second = MakeCamera(Vector3.One, Vector3.UnitZ);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        first.Enabled = true;
        Assert.Same(first, Camera.Main);
    }
}
