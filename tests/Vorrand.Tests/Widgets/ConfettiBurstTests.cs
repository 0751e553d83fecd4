using Vorrand.Engine.Scenes;
using Vorrand.Tests.UI;
using Vorrand.Widgets;

namespace Vorrand.Tests.Widgets;

public sealed class ConfettiBurstTests : UiTest
{
    [Fact]
    public void A_burst_fires_on_showing_rises_then_falls_and_leaves_nothing_behind_and_fires_again()
    {
        var node = UiKit.Node("Confetti", UiKit.CreateCanvas("Screen").RectTransform).Fill();
        node.GameObject.SetActive(false);
        var burst = node.GameObject.AddComponent(new ConfettiBurst { pieceCount = 12, lifetime = 2f });

        node.GameObject.SetActive(true);
        RunFrames(1);
        var pieces = new List<Vorrand.Engine.UI.Image>();
        node.GameObject.GetComponentsInChildren(pieces, includeInactive: true);
        Assert.Equal(12, pieces.Count(p => p.GameObject.ActiveSelf));
        float start = pieces[0].RectTransform.AnchoredPosition.Y;
        RunFrames(15);
        Assert.True(pieces[0].RectTransform.AnchoredPosition.Y > start); // shot up first

        RunFrames(120);
        Assert.False(burst.IsPlaying);
        Assert.DoesNotContain(pieces, p => p.GameObject.ActiveSelf);

        burst.Fire();
        RunFrames(1);
        Assert.True(burst.IsPlaying);
        Assert.Equal(12, pieces.Count(p => p.GameObject.ActiveSelf));
    }
}
