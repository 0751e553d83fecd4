/*
 * Runs tweens through the engine's frame loop rather than by calling the tween manager directly,
 * to check that they work with routines, object destruction and transforms. RunFrames from the
 * base class moves time; the expectations fit frames of about 1/60 s. The punch curve is also
 * tested on its own as a plain function of progress.
 */
using System.Collections;
using System.Numerics;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Tweening;

public sealed class TransformTweenTests : EngineTest
{
    private sealed class Mover : Component
    {
        public readonly List<string> Journal = [];

        public IEnumerator MoveAndReport()
        {
            var tween = Transform.TweenLocalPosition(new Vector3(0, 0, 10), 0.5f).SetEase(Ease.Linear);
            // The routine stays here until the condition returned by the tween turns true, so the
            // journal entry is written after the tween has reached its end.
            yield return new WaitUntil(tween.WaitForCompletion());
            Journal.Add($"arrived at {Transform.LocalPosition.Z}");
        }
    }

    [Fact]
    public void A_routine_waits_for_a_transform_tween_driven_by_the_frame_loop()
    {
        var mover = new GameObject("mover").AddComponent<Mover>();
        mover.StartRoutine(mover.MoveAndReport());
        RunFrames(15);
        Assert.InRange(mover.Transform.LocalPosition.Z, 4.9f, 5.1f);
        RunFrames(20);
        Assert.Equal(["arrived at 10"], mover.Journal);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_killed_with_it()
    {
        var go = new GameObject("doomed");
        bool completed = false;
        go.Transform.TweenScale(3f, 1f).OnComplete(() => completed = true);
        RunFrames(10);
        GameObject.Destroy(go);
        // Runs well past the tween's 1 s length, so a tween that survived its object would have
        // completed and set the flag.
        RunFrames(100);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(0f, 1, 0.8f, 0f)]
    [InlineData(0.25f, 1, 0.8f, 1f)]
    [InlineData(0.75f, 1, 0.8f, -0.8f)]
    [InlineData(1f, 1, 0.8f, 0f)]
    [InlineData(0.75f, 1, 5f, -1f)] // an elasticity above 1 would grow the swings: it is held at 1
    public void A_punch_swings_out_and_back_smaller_each_time_and_ends_at_rest(float t, int vibrato, float elasticity, float expected) =>
        Assert.Equal(expected, TransformTweens.Punch(t, vibrato, elasticity), 3);

    [Fact]
    public void A_scale_punch_returns_to_its_rest_scale()
    {
        var go = new GameObject("punched");
        go.Transform.TweenPunchScale(Vector3.One, 0.3f, 0.2f, vibrato: 3);
        RunFrames(4);
        Assert.NotEqual(Vector3.One, go.Transform.LocalScale);
        // By now about 0.4 s has passed, longer than either number given to the punch. The
        // comparison is exact, so no remainder of the swing may stay in the scale.
        RunFrames(20);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }
}
