using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Rendering;

public sealed class BoundedCameraRigTests : EngineTest
{
    private const float Margin = 0.6f;

    private readonly GameObject _hole;
    private readonly Camera _camera;
    private readonly CameraRig _rig;

    public BoundedCameraRigTests()
    {
        _hole = new GameObject("hole");
        var go = new GameObject("camera");
        _camera = go.AddComponent<Camera>();
        _rig = go.AddComponent(new CameraRig { Follow = _hole.Transform, BoundToGround = true, GroundMargin = Margin });
    }

    private static Ground Platform(float width, float length, Vector3 centre)
    {
        var go = new GameObject("platform");
        go.Transform.Position = centre;
        return go.AddComponent(new Ground { Size = new Vector2(width, length) });
    }

    // Casts the camera's own corner rays (what the backend draws) onto the platform's plane.
    private void AssertViewInside(Ground ground, string what)
    {
        var screen = Camera.ScreenSize;
        Vector2[] corners = [Vector2.Zero, new(screen.X, 0f), screen, new(0f, screen.Y)];
        var half = ground.Size * 0.5f + new Vector2(Margin);
        foreach (var corner in corners)
        {
            var ray = _camera.ScreenPointToRay(corner);
            Assert.True(ray.TryIntersectHorizontalPlane(ground.Height, out var hit), $"{what}: the corner {corner} sees the sky");
            Assert.InRange(hit.X, ground.Center.X - half.X - 1e-3f, ground.Center.X + half.X + 1e-3f);
            Assert.InRange(hit.Z, ground.Center.Y - half.Y - 1e-3f, ground.Center.Y + half.Y + 1e-3f);
        }
    }

    public static TheoryData<float, float, float, float, float, float> Cases => new()
    {
        // platform width, length, screen width, height, lens, offset stages
        { 12f, 12f, 720f, 1280f, 60f, 0f },
        { 12f, 12f, 720f, 1280f, 75f, 8f },
        { 14f, 20f, 720f, 1280f, 70f, 2f },
        { 22f, 30f, 720f, 1280f, 70f, 0f },
        { 22f, 30f, 720f, 1280f, 75f, 12f },
        { 16f, 24f, 2276f, 1280f, 70f, 4f },
        { 12f, 12f, 2276f, 1280f, 60f, 0f },
        { 20f, 24f, 1280f, 1280f, 75f, 6f },
        { 60f, 80f, 720f, 1280f, 70f, 1f },
        { 20f, 20f, 720f, 1280f, 150f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_view_never_reaches_past_the_platform_wherever_the_hole_goes(float width, float length, float screenWidth,
        float screenHeight, float lens, float stages)
    {
        Camera.ScreenSize = new Vector2(screenWidth, screenHeight);
        var ground = Platform(width, length, new Vector3(3f, 0.5f, -2f));
        _rig.LensFieldOfView = lens;
        _rig.FollowOffset = new Vector3(0f, 12f + 0.5f * stages, -6.2f - 0.5f * stages);
        Vector2[] spots = [new(0f, 0f), new(-0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.45f), new(0.48f, -0.3f), new(0f, 0.2f)];
        foreach (var spot in spots)
        {
            _hole.Transform.Position = new Vector3(ground.Center.X + spot.X * width, 0.5f, ground.Center.Y + spot.Y * length);
            RunFrames(1);
            AssertViewInside(ground, $"hole at {spot}");
        }
    }

    [Fact]
    public void Damped_following_stays_inside_while_the_hole_dashes_across()
    {
        var ground = Platform(14f, 20f, Vector3.Zero);
        _rig.FollowOffset = new Vector3(0f, 12f, -6.2f);
        _rig.LensFieldOfView = 70f;
        _rig.Damping = 0.3f;
        _hole.Transform.Position = new Vector3(-6.5f, 0f, -9.5f);
        RunFrames(1);
        _hole.Transform.Position = new Vector3(6.5f, 0f, 9.5f);
        for (int i = 0; i < 30; i++)
        {
            RunFrames(1);
            AssertViewInside(ground, $"frame {i}");
        }
    }

    [Fact]
    public void On_a_platform_larger_than_the_view_the_camera_keeps_its_offset_and_follows_until_an_edge()
    {
        Platform(80f, 120f, Vector3.Zero);
        var offset = new Vector3(0f, 12f, -6.2f);
        _rig.FollowOffset = offset;
        _hole.Transform.Position = new Vector3(4f, 0f, 5f);
        RunFrames(1);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 5f) + offset, _camera.Transform.Position) < 1e-3f);
        var onScreen = _camera.WorldToScreenPoint(_hole.Transform.Position);
        Assert.Equal(Camera.ScreenSize.X / 2f, onScreen.X, 1);
        Assert.Equal(Camera.ScreenSize.Y / 2f, onScreen.Y, 1);

        // At the far edge the camera stops: the hole moves up the screen instead of the platform sliding down.
        _hole.Transform.Position = new Vector3(4f, 0f, 59f);
        RunFrames(1);
        Assert.True(_camera.Transform.Position.Z < 59f + offset.Z - 1f);
        Assert.True(_camera.WorldToScreenPoint(_hole.Transform.Position).Y < Camera.ScreenSize.Y / 2f - 50f);
    }

    [Fact]
    public void Without_a_platform_the_rig_follows_as_it_always_did()
    {
        _rig.FollowOffset = new Vector3(0f, 12f, -8f);
        _hole.Transform.Position = new Vector3(2f, 0f, 3f);
        RunFrames(1);
        Assert.True(Vector3.Distance(new Vector3(2f, 12f, -5f), _camera.Transform.Position) < 1e-3f);
    }
}
