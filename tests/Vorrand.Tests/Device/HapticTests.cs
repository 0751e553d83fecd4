using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Foundation;
using Vorrand.Tests.UI;

namespace Vorrand.Tests.DeviceServices;

public sealed class HapticTests : UiTest
{
    private static readonly Vector3 Rest = new(0f, 14f, -9f);

    private readonly GameObject _camera;
    private readonly CameraShake _shake;

    public HapticTests()
    {
        _camera = new GameObject("camera");
        _camera.AddComponent<Camera>();
        _camera.Transform.Position = Rest;
        _shake = _camera.AddComponent<CameraShake>();
    }

    public override void Dispose()
    {
        Haptic.Shaker = null;
        base.Dispose();
    }

    // Largest distance from where the camera belongs, over the frames run.
    private float Shake(int frames, Func<Vector3> home)
    {
        float largest = 0f;
        for (int i = 0; i < frames; i++)
        {
            RunFrames(1);
            largest = MathF.Max(largest, Vector3.Distance(home(), _camera.Transform.Position));
        }
        return largest;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Pressing_a_control_with_haptic_feedback_shakes_the_camera_only_when_vibration_is_on_and_motion_is_not_reduced(bool vibrate, bool reduced)
    {
        GameData.Vibrate = vibrate;
        Accessibility.ReducedMotion = reduced;
        var button = MakeImage("button", MakeCanvas().Transform, new Vector2(200f, 100f)).GameObject;
        button.AddComponent(new HapticFeedback { type = HapticPreset.HeavyImpact });
        RunFrames(1);

        Engine.UI.EventSystem.PointerDown(0, ScreenCentre);
        float largest = Shake(10, () => Rest);

        if (vibrate && !reduced)
            Assert.InRange(largest, 0.05f, 0.25f);
        else
            Assert.Equal(0f, largest);
        RunFrames(30);
        Assert.Equal(Rest, _camera.Transform.Position);
    }

    [Fact]
    public void A_shake_rides_on_a_following_rig_without_disturbing_it_and_ends_exactly_in_place()
    {
        var target = new GameObject("hole");
        // A damped rig moves from where its camera is: an offset left on would be carried into later frames.
        CameraRig Follow(GameObject camera)
        {
            var rig = camera.AddComponent<CameraRig>();
            rig.Follow = target.Transform;
            rig.Damping = 0.2f;
            return rig;
        }
        Follow(_camera);
        var twin = new GameObject("unshaken twin");
        twin.AddComponent<Camera>();
        Follow(twin);
        RunFrames(1);

        Haptic.PlayHaptic(HapticPreset.HeavyImpact);
        float largest = 0f;
        for (int i = 0; i < 25; i++) // 0.42 s: the heavy shake lasts 0.32 s
        {
            target.Transform.Position += new Vector3(0.05f, 0f, 0.02f);
            RunFrames(1);
            largest = MathF.Max(largest, Vector3.Distance(twin.Transform.Position, _camera.Transform.Position));
        }

        Assert.InRange(largest, 0.05f, 0.25f);
        Assert.False(_shake.IsShaking);
        Assert.True(Vector3.Distance(twin.Transform.Position, _camera.Transform.Position) < 1e-4f,
            $"shaken {_camera.Transform.Position}, twin {twin.Transform.Position}");
    }

    [Fact]
    public void Heavier_presets_shake_harder()
    {
        float Peak(HapticPreset preset)
        {
            Haptic.PlayHaptic(preset);
            float peak = Shake(30, () => Rest);
            Assert.False(_shake.IsShaking);
            return peak;
        }

        float light = Peak(HapticPreset.LightImpact);
        float medium = Peak(HapticPreset.MediumImpact);
        float heavy = Peak(HapticPreset.HeavyImpact);
        Assert.True(0f < light && light < medium && medium < heavy, $"light {light}, medium {medium}, heavy {heavy}");
    }

    [Fact]
    public void A_weaker_request_does_not_cut_a_strong_shake_short_and_a_disabled_shaker_lets_go()
    {
        Haptic.PlayHaptic(HapticPreset.HeavyImpact);
        RunFrames(2);
        Haptic.PlayHaptic(HapticPreset.LightImpact);
        RunFrames(10); // 0.2 s: past the light shake's length, inside the heavy one's
        Assert.True(_shake.IsShaking);

        _shake.Enabled = false;
        Assert.Null(Haptic.Shaker);
        Assert.Equal(Rest, _camera.Transform.Position);
        Haptic.PlayHaptic(HapticPreset.HeavyImpact);
        RunFrames(1);
        Assert.Equal(Rest, _camera.Transform.Position);
    }
}
