using System.Numerics;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class FocusTests : UiTest
{
    private readonly List<string> _calls = [];
    private readonly Canvas _screen;

    public FocusTests() => _screen = MakeCanvas("screen");

    private Button MakeButton(Canvas canvas, string name, Vector2 centre)
    {
        var button = MakeImage(name, canvas.Transform, new Vector2(100f, 60f), centre).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _calls.Add(name));
        return button;
    }

    [Fact]
    public void Tab_steps_through_the_buttons_in_drawing_order_and_enter_presses_the_focused_one()
    {
        MakeButton(_screen, "play", new Vector2(0f, 100f));
        MakeButton(_screen, "shop", new Vector2(-150f, -100f));
        MakeButton(_screen, "settings", new Vector2(150f, -100f)).Interactable = false;

        UiInput.KeyPressed(UiKey.Enter); // nothing focused yet
        UiInput.KeyPressed(UiKey.Tab);
        Assert.Equal("play", EventSystem.Focused?.Name);
        UiInput.KeyPressed(UiKey.Tab);
        Assert.Equal("shop", EventSystem.Focused?.Name);
        Assert.Equal(SelectionState.Selected, EventSystem.Focused!.CurrentState);
        UiInput.KeyPressed(UiKey.Tab); // the disabled one is skipped
        Assert.Equal("play", EventSystem.Focused?.Name);
        UiInput.KeyPressed(UiKey.BackTab);
        UiInput.KeyPressed(UiKey.Enter);

        Assert.Equal(["shop"], _calls);
    }

    [Fact]
    public void Arrows_go_to_the_nearest_button_that_way()
    {
        var centre = MakeButton(_screen, "centre", Vector2.Zero);
        MakeButton(_screen, "up", new Vector2(0f, 200f));
        MakeButton(_screen, "far right", new Vector2(300f, 0f));
        MakeButton(_screen, "right", new Vector2(150f, 20f));
        EventSystem.SetFocus(centre);

        UiInput.KeyPressed(UiKey.Right);
        Assert.Equal("right", EventSystem.Focused?.Name);
        UiInput.KeyPressed(UiKey.Right);
        Assert.Equal("far right", EventSystem.Focused?.Name);
        UiInput.KeyPressed(UiKey.Right); // nothing further: the focus stays
        Assert.Equal("far right", EventSystem.Focused?.Name);
        UiInput.KeyPressed(UiKey.Left);
        UiInput.KeyPressed(UiKey.Left);
        UiInput.KeyPressed(UiKey.Up);
        Assert.Equal("up", EventSystem.Focused?.Name);
    }

    [Fact]
    public void Only_the_top_screen_takes_the_focus_and_a_covered_button_is_not_pressed()
    {
        var play = MakeButton(_screen, "play", Vector2.Zero);
        EventSystem.SetFocus(play);
        var popup = MakeCanvas("popup", sortingOrder: 10);
        MakeImage("dim", popup.Transform, Vector2.Zero).RectTransform.Stretch();
        MakeButton(popup, "close", new Vector2(0f, -300f));
        MakeButton(popup, "claim", new Vector2(0f, -200f));

        UiInput.KeyPressed(UiKey.Enter); // play is under the popup's dim panel
        Assert.Empty(_calls);
        Assert.Null(EventSystem.Focused);

        UiInput.KeyPressed(UiKey.Tab);
        UiInput.KeyPressed(UiKey.Tab);
        UiInput.KeyPressed(UiKey.Enter);
        Assert.Equal(["claim"], _calls);

        popup.GameObject.SetActive(false);
        UiInput.KeyPressed(UiKey.Tab);
        Assert.Equal("play", EventSystem.Focused?.Name);
    }

    [Fact]
    public void A_pointer_press_takes_the_focus_away()
    {
        EventSystem.SetFocus(MakeButton(_screen, "play", Vector2.Zero));

        EventSystem.PointerDown(0, new Vector2(10f, 10f));

        Assert.Null(EventSystem.Focused);
    }
}
