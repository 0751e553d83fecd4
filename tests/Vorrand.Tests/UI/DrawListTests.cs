using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class DrawListTests : UiTest
{
    private readonly List<UiDrawItem> _items = [];

    [Fact]
    public void Graphics_come_bottom_first_across_canvases_parents_before_children()
    {
        var top = MakeCanvas("top", sortingOrder: 3);
        MakeImage("top panel", top.Transform, new Vector2(10f, 10f));
        var bottom = MakeCanvas("bottom");
        var panel = MakeImage("panel", bottom.Transform, new Vector2(10f, 10f));
        MakeImage("icon", panel.Transform, new Vector2(5f, 5f));
        var label = MakeRect("label", bottom.Transform, new Vector2(50f, 20f)).GameObject.AddComponent<Text>();
        label.Content = "3/5";
        MakeRect("empty label", bottom.Transform, new Vector2(50f, 20f)).GameObject.AddComponent<Text>();
        MakeImage("hidden", bottom.Transform, new Vector2(5f, 5f)).Alpha = 0f;

        UiDrawList.Build(_items);

        Assert.Equal(["panel", "icon", "label", "top panel"], _items.Select(i => i.Graphic.Name));
        Assert.Equal([bottom, bottom, bottom, top], _items.Select(i => i.Canvas));
    }

    [Fact]
    public void Nested_group_alphas_multiply_and_an_ignoring_group_starts_over()
    {
        var canvas = MakeCanvas();
        var outer = MakeImage("outer", canvas.Transform, new Vector2(100f, 100f));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = MakeImage("inner", outer.Transform, new Vector2(50f, 50f));
        inner.Color = new Color(1f, 0f, 0f, 0.8f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var reset = MakeImage("reset", inner.Transform, new Vector2(20f, 20f));
        var group = reset.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.9f;
        group.IgnoreParentGroups = true;

        UiDrawList.Build(_items);

        Assert.Equal([0.5f, 0.2f, 0.9f], _items.Select(i => i.Color.A));
        Assert.Equal([0.5f, 0.25f, 0.9f], _items.Select(i => i.GroupAlpha));
        Assert.Equal(1f, _items[1].Color.R);
    }

    [Fact]
    public void Masks_clip_their_subtree_to_the_overlap_of_every_mask_above()
    {
        var canvas = MakeCanvas();
        var outer = MakeImage("outer", canvas.Transform, new Vector2(200f, 200f));
        outer.GameObject.AddComponent<RectMask>();
        var inner = MakeImage("inner", outer.Transform, new Vector2(200f, 100f), new Vector2(100f, 0f));
        inner.GameObject.AddComponent<RectMask>();
        MakeImage("row", inner.Transform, new Vector2(500f, 20f));

        UiDrawList.Build(_items);

        Assert.False(_items[0].IsClipped); // a mask does not clip its own graphic
        Near(new Rect(260f, 540f, 200f, 200f), _items[1].ClipRect);
        Assert.True(_items[2].IsClipped);
        Near(new Rect(360f, 590f, 100f, 100f), _items[2].ClipRect);
    }

    [Fact]
    public void A_pressed_button_draws_its_graphic_tinted()
    {
        var canvas = MakeCanvas();
        var button = MakeImage("button", canvas.Transform, new Vector2(100f, 100f)).GameObject.AddComponent<Button>();
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.TargetGraphic!.Color = new Color(1f, 0.8f, 0.6f, 0.5f);

        EventSystem.PointerDown(0, ScreenCentre);
        UiDrawList.Build(_items);

        Near(0.4f, _items[0].Color.G);
        Near(0.5f, _items[0].Color.A);
    }
}
