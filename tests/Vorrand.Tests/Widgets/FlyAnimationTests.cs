/*
 * Checks the coin and icon flights of FlyAnimation from start to landing callback. The constructor
 * lays out a layer for the flying objects, a start node and a target node under another parent.
 * The tests launch a flight, run enough frames for it to end, and then check the callbacks, the
 * landing place and what is left in the layer.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Tests.UI;
using Vorrand.Widgets;

namespace Vorrand.Tests.Widgets;

public sealed class FlyAnimationTests : UiTest
{
    private readonly RectTransform _layer;
    private readonly RectTransform _from;
    private readonly RectTransform _to;

    public FlyAnimationTests()
    {
        var canvas = UiKit.CreateCanvas("Screen");
        _layer = UiKit.Node("Fly Layer", canvas.RectTransform).Fill();
        _from = UiKit.Node("From", canvas.RectTransform).Centre(new Vector2(80f), new Vector2(-200f, -300f));
        // The target sits on another parent: flights are measured on screen, not in one parent's space.
        var bar = UiKit.Node("Bar", canvas.RectTransform).Centre(new Vector2(400f, 100f), new Vector2(0f, 500f));
        _to = UiKit.Node("To", bar).Centre(new Vector2(60f), new Vector2(150f, 0f));
        RunFrames(1);
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(37, new[] { 3, 7, 11, 14, 18, 22, 25, 29, 33, 37 })]
    public void Coins_count_up_as_they_land_and_end_exactly_on_the_amount(int amount, int[] totals)
    {
        var seen = new List<int>();
        int done = 0;
        FlyAnimation.Coins(_layer, _from, _to, amount, seen.Add, () => done++);
        RunFrames(120);

        Assert.Equal(totals, seen);
        Assert.Equal(1, done);
        Assert.Equal(0, _layer.ChildCount); // every flying coin is gone
    }

    [Fact]
    public void An_icon_lands_on_its_target_once_even_when_its_layer_goes_first()
    {
        int landed = 0;
        Vector2 at = default;
        FlyAnimation.Icon(_layer, Vorrand.Art.Icons.Heart, 60f, _from, _to, 0f, () =>
        {
            landed++;
            // The icon must still be in the layer when the callback runs, or its position could
            // not be read. The fallback, the layer's own centre, is far from the target and would
            // fail the distance check.
            at = FlyAnimation.CentreIn(_layer.GetChild(0) as RectTransform ?? _layer, _layer);
        });
        RunFrames(90);
        Assert.Equal(1, landed);
        var target = FlyAnimation.CentreIn(_to, _layer);
        Assert.True(Vector2.Distance(target, at) < 1f, $"landed at {at}, target {target}");

        int second = 0;
        FlyAnimation.Icon(_layer, Vorrand.Art.Icons.Heart, 60f, _from, _to, 0.2f, () => second++);
        // The layer goes before a single frame has run. The callback must still come, once, so
        // that whoever waits for the landing is not left waiting.
        GameObject.Destroy(_layer.GameObject);
        RunFrames(90);
        Assert.Equal(1, second);
    }
}
