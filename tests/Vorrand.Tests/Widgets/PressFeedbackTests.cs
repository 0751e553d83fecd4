using Vorrand.Engine.UI;
using Vorrand.Tests.UI;
using Vorrand.Widgets;

namespace Vorrand.Tests.Widgets;

public sealed class PressFeedbackTests : UiTest
{
    private readonly Button _button;

    public PressFeedbackTests()
    {
        var canvas = UiKit.CreateCanvas("Screen");
        _button = UiKit.RoundIconButton(canvas.RectTransform, "", 64f, "Close");
    }

    [Fact]
    public void A_button_hidden_by_its_own_click_comes_back_at_its_size_however_often()
    {
        // As an ad's close button: the click hides it while it still springs back from the press.
        _button.OnClick.AddListener(() => _button.GameObject.SetActive(false));
        for (int i = 0; i < 150; i++)
        {
            _button.GameObject.SetActive(true);
            RunFrames(1);
            Tap(_button);
            Assert.False(_button.GameObject.ActiveSelf);
        }
        _button.GameObject.SetActive(true);
        Assert.Equal(1f, _button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Taps_faster_than_the_spring_back_do_not_shrink_the_button()
    {
        for (int i = 0; i < 40; i++)
        {
            Tap(_button);
            RunFrames(2);
        }
        RunFrames(30);
        Assert.Equal(1f, _button.Transform.LocalScale.X, 4);
    }
}
