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
        RunFrames(100);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(completed);
    }
}
