using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Rendering;

public sealed class CameraRigTests : EngineTest
{
    private readonly GameObject _target;
    private readonly Camera _camera;
    private readonly CameraRig _rig;

    // Built in the constructor body: the base constructor's fresh host clears the scene first.
    public CameraRigTests()
    {
        _target = new GameObject("hole");
        _target.Transform.Position = new Vector3(2f, 0f, 3f);
        var go = new GameObject("camera");
        _camera = go.AddComponent<Camera>();
        _rig = go.AddComponent<CameraRig>();
        _rig.Follow = _target.Transform;
        _rig.FollowOffset = new Vector3(0f, 12f, -8f);
        _rig.LensFieldOfView = 65f;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_camera_sits_at_target_plus_offset_looking_at_the_target()
    {
        RunFrames(1);
        Near(new Vector3(2f, 12f, -5f), _camera.Transform.Position);
        Assert.Equal(65f, _camera.FieldOfView);
        var onScreen = _camera.WorldToScreenPoint(_target.Transform.Position);
        Assert.Equal(360f, onScreen.X, 1);
        Assert.Equal(640f, onScreen.Y, 1);

        _target.Transform.Position = new Vector3(-4f, 0f, 10f);
        RunFrames(1);
        Near(new Vector3(-4f, 12f, 2f), _camera.Transform.Position);
    }

    [Fact]
    public void Tweening_the_offset_and_the_lens_moves_and_zooms_the_camera()
    {
        RunFrames(1);
        Tweens.To(() => _rig.FollowOffset, v => _rig.FollowOffset = v, new Vector3(0f, 18f, -12f), 0.5f).SetEase(Ease.Linear);
        Tweens.To(() => _rig.LensFieldOfView, v => _rig.LensFieldOfView = v, 75f, 0.5f).SetEase(Ease.Linear);
        RunFrames(45);

        Near(new Vector3(2f, 18f, -9f), _camera.Transform.Position);
        Assert.Equal(75f, _camera.FieldOfView, 3);
    }

    [Fact]
    public void With_damping_the_camera_snaps_at_first_then_closes_in_over_time()
    {
        _rig.Damping = 0.25f;
        RunFrames(1);
        Near(new Vector3(2f, 12f, -5f), _camera.Transform.Position);

        _target.Transform.Position += new Vector3(4f, 0f, 0f);
        RunFrames(1);
        float x = _camera.Transform.Position.X;
        Assert.InRange(x, 2.05f, 3f);
        RunFrames(120);
        Near(new Vector3(6f, 12f, -5f), _camera.Transform.Position, 1e-2f);
    }
}
