using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Screens.Gameplay;
using Vorrand.Tests.Support;
using Vorrand.Widgets;
using Xunit;

namespace Vorrand.Tests.Screens.Gameplay;

/// <summary>The fly-to-target widget: a single item or a burst of coins reaches its target once, and without one nothing flies.</summary>
public sealed class CollectibleAnimatorTests : EngineTest
{
    [Theory]
    [InlineData(1, 1, 2, 1)] // the item flies itself and goes
    [InlineData(0, 4, 6, 2)] // four coin copies fly; the hidden original stays
    public void What_flies_reaches_the_target_calls_back_once_and_is_gone(int kind, int copies, int flying, int after)
    {
        var canvas = UiKit.CreateCanvas("UI").RectTransform;
        var target = UiKit.Node("Target", canvas).Centre(new Vector2(40f), new Vector2(200f, 300f));
        var item = UiKit.Node("Item", canvas).Centre(new Vector2(40f));
        item.GameObject.SetActive(false);
        int arrived = 0;
        item.GameObject.AddComponent(new CollectibleAnimator { target = target, collectibleType = kind, coinSpawnCount = copies, onArrived = () => arrived++ });
        item.GameObject.SetActive(true);
        RunFrames(2);
        Assert.Equal(flying, canvas.ChildCount);

        RunFrames(120);

        Assert.Equal(1, arrived);
        Assert.Equal(after, canvas.ChildCount);
    }

    [Fact]
    public void Without_a_target_it_says_so_and_stays_put()
    {
        var canvas = UiKit.CreateCanvas("UI").RectTransform;
        var item = UiKit.Node("Item", canvas).Centre(new Vector2(40f), new Vector2(10f, 10f));
        item.GameObject.SetActive(false);
        item.GameObject.AddComponent(new CollectibleAnimator());
        item.GameObject.SetActive(true);
        RunFrames(60);

        Assert.Contains(LogLines.Lines, l => l.Message.Contains("[CollectibleAnimator] No target set!", StringComparison.Ordinal));
        Assert.Equal(new Vector2(10f, 10f), item.AnchoredPosition);
        Assert.False(item.GameObject.IsDestroyed);
    }
}
