using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class ValueTweenTests : TweenTestBase
{
    [Fact]
    public void From_shows_the_start_value_at_once_even_during_a_delay()
    {
        var scale = new Box<float>(1f);
        Tweens.To(scale.Get, scale.Set, 0.8f, 0.3f).From(0f).SetEase(Ease.Linear).SetDelay(0.5f);
        Assert.Equal(0f, scale.Value);

        Step(0.5f);
        Assert.Equal(0f, scale.Value);
        Step(0.15f);
        Assert.Equal(0.4f, scale.Value, 5);

        var offset = new Box<float>(10f);
        Tweens.To(offset.Get, offset.Set, 10f, 1f).From(-4f, relative: true);
        Assert.Equal(6f, offset.Value);
    }

    [Fact]
    public void A_relative_end_is_added_to_the_start_value()
    {
        var position = new Box<Vector2>(new Vector2(3f, 40f));
        var tween = Tweens.To(position.Get, position.Set, new Vector2(0f, 90f), 0.45f).SetRelative();

        Run(3, 0.15f);

        Assert.Equal(new Vector2(3f, 130f), position.Value);
        Assert.Equal(new Vector2(3f, 130f), tween.EndValue);
    }

    [Fact]
    public void Vectors_and_colours_move_every_component_together()
    {
        var scale = new Box<Vector3>(Vector3.One);
        var colour = new Box<Color>(Color.White);
        Tweens.To(scale.Get, scale.Set, new Vector3(3f, 1f, -1f), 1f).SetEase(Ease.Linear);
        Tweens.To(colour.Get, colour.Set, new Color(0f, 1f, 0f, 0f), 1f).SetEase(Ease.Linear);

        Step(0.5f);

        Assert.Equal(new Vector3(2f, 1f, 0f), scale.Value);
        Assert.Equal(new Color(0.5f, 1f, 0.5f, 0.5f), colour.Value);
    }

    [Fact]
    public void Overshooting_eases_carry_the_value_past_its_end()
    {
        var box = new Box<float>(0f);
        Tweens.To(box.Get, box.Set, 1f, 1f).SetEase(Ease.OutBack, 1.5f);

        Step(0.5f);

        Assert.Equal(1.0625f, box.Value, 5);
    }

    [Fact]
    public void Rotations_slerp_along_the_shorter_arc()
    {
        var rotation = new Box<Quaternion>(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Deg(170f)));
        Tweens.To(rotation.Get, rotation.Set, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Deg(-170f)), 1f)
            .SetEase(Ease.Linear);

        Step(0.5f);

        // Through 180 degrees (a 20-degree arc), not back through 0.
        var right = Vector3.Transform(Vector3.UnitX, rotation.Value);
        Near(-Vector3.UnitX, right);
    }

    [Fact]
    public void Incremental_rotation_loops_keep_turning()
    {
        var rotation = new Box<Quaternion>(Quaternion.Identity);
        Tweens.To(rotation.Get, rotation.Set, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Deg(30f)), 1f)
            .SetLoops(3, LoopType.Incremental);

        Step(3f);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation.Value);
        Near(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Deg(90f))), forward);
    }

    [Fact]
    public void A_virtual_float_reports_values_between_its_ends()
    {
        var seen = new List<float>();
        Tweens.Float(2f, 4f, 1f, seen.Add).SetEase(Ease.Linear);

        Run(2, 0.5f);

        Assert.Equal([3f, 4f], seen);
    }

    [Fact]
    public void A_delayed_call_runs_once_on_time_and_not_after_a_kill()
    {
        int calls = 0, killedCalls = 0;
        var call = Tweens.DelayedCall(1f, () => calls++);
        var killed = Tweens.DelayedCall(1f, () => killedCalls++);

        Step(0.6f);
        killed.Kill();
        Assert.Equal(0, calls);
        Step(0.4f);
        Run(3, 0.5f);

        Assert.Equal((1, 0), (calls, killedCalls));
        Assert.False(call.IsActive);

        var early = 0;
        Tweens.DelayedCall(5f, () => early++).Complete();
        Assert.Equal(1, early);
    }

    private static float Deg(float degrees) => degrees * MathF.PI / 180f;
}
