using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class ButtonTests : UiTest
{
    private readonly List<string> _calls = [];
    private readonly Canvas _canvas;
    private readonly Button _button;

    public ButtonTests()
    {
        _canvas = MakeCanvas();
        _button = MakeImage("play", _canvas.Transform, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
    }

    [Fact]
    public void Replaced_listeners_are_the_only_ones_a_click_calls()
    {
        _button.OnClick.AddListener(() => _calls.Add("old 1"));
        _button.OnClick.AddListener(() => _calls.Add("old 2"));
        Click(ScreenCentre);

        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() => _calls.Add("new"));
        Click(ScreenCentre);

        Assert.Equal(["old 1", "old 2", "new"], _calls);
    }

    [Fact]
    public void Listeners_replaced_during_a_click_take_effect_on_the_next_click()
    {
        _button.OnClick.AddListener(() =>
        {
            _calls.Add("first");
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(() => _calls.Add("second"));
        });
        _button.OnClick.AddListener(() => _calls.Add("first, later listener"));

        Click(ScreenCentre);
        Click(ScreenCentre);

        Assert.Equal(["first", "first, later listener", "second"], _calls);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    public void A_button_that_cannot_be_used_still_blocks_but_does_not_click(string setup)
    {
        var below = MakeImage("below", _canvas.Transform, new Vector2(400f, 400f)).GameObject.AddComponent<Button>();
        below.Transform.SetAsFirstSibling();
        below.OnClick.AddListener(() => _calls.Add("below"));
        _button.OnClick.AddListener(() => _calls.Add("button"));
        if (setup == "not interactable")
            _button.Interactable = false;
        else
            _button.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        Click(ScreenCentre);

        Assert.Empty(_calls);
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);
        Assert.Equal(_button.DisabledColor, _button.TargetGraphic!.TintedColor);
    }

    [Fact]
    public void A_pressed_button_is_tinted_until_released()
    {
        EventSystem.PointerDown(0, ScreenCentre);
        Assert.Equal(SelectionState.Pressed, _button.CurrentState);
        Assert.Equal(_button.PressedColor, _button.TargetGraphic!.TintedColor);

        EventSystem.PointerUp(0, new Vector2(5f, 5f));
        Assert.Equal(SelectionState.Normal, _button.CurrentState);
        Assert.Equal(Color.White, _button.TargetGraphic.TintedColor);
    }

    [Fact]
    public void The_press_scale_holds_while_any_finger_is_down_and_then_restores_the_scale()
    {
        _button.Transition = SelectableTransition.Scale;
        _button.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);

        EventSystem.PointerDown(0, ScreenCentre);
        EventSystem.PointerDown(1, ScreenCentre);
        Assert.Equal(new Vector3(1.5f * 0.92f, 1.5f * 0.92f, 1f), _button.Transform.LocalScale);
        EventSystem.PointerUp(0, ScreenCentre);
        Assert.True(_button.IsPressed);
        EventSystem.PointerUp(1, ScreenCentre);

        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), _button.Transform.LocalScale);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        _button.OnClick.AddListener(() => _calls.Add("template"));
        var copy = GameObject.Instantiate(_button, _canvas.Transform);
        copy.OnClick.AddListener(() => _calls.Add("copy"));

        Click(ScreenCentre); // the copy is drawn last, so it takes the click

        Assert.Equal(["copy"], _calls);
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_while_on()
    {
        var toggle = MakeImage("sound", _canvas.Transform, new Vector2(80f, 80f), new Vector2(0f, 300f)).GameObject.AddComponent<Toggle>();
        var check = MakeImage("check", toggle.Transform, new Vector2(40f, 40f));
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        Click(ScreenCentre + new Vector2(0f, 300f));
        Click(ScreenCentre + new Vector2(0f, 300f));
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], seen);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_moves_its_fill_and_handle()
    {
        var slider = MakeRect("slider", _canvas.Transform, new Vector2(400f, 40f)).GameObject.AddComponent<Slider>();
        MakeImage("background", slider.Transform, Vector2.Zero).RectTransform.Stretch();
        var fillArea = MakeRect("fill area", slider.Transform, Vector2.Zero);
        fillArea.Stretch();
        var fill = MakeRect("fill", fillArea, Vector2.Zero);
        fill.Stretch();
        slider.FillRect = fill;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        EventSystem.PointerDown(0, ScreenCentre + new Vector2(-100f, 0f)); // a quarter along
        EventSystem.PointerMove(0, ScreenCentre + new Vector2(100f, 0f));  // three quarters
        EventSystem.PointerMove(0, ScreenCentre + new Vector2(900f, 0f));  // past the end
        EventSystem.PointerUp(0, ScreenCentre + new Vector2(900f, 0f));

        Assert.Equal([2f, 8f, 10f], seen); // 2.5 and 7.5 round to even
        Near(new Rect(160f, 620f, 400f, 40f), ScreenRect(fill));

        slider.MaxValue = 40f; // the value stays, its share shrinks
        Near(new Rect(160f, 620f, 100f, 40f), ScreenRect(fill));
        slider.MaxValue = 4f; // a smaller range pulls the value in
        Assert.Equal(4f, slider.Value);
    }
}
