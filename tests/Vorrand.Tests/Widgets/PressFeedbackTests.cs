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
        _button = UiKit.RoundIconButton(canvas.Transform, Vorrand.Art.Icons.Close, 64f, "Close");
    }

    [Fact]
    public void A_button_that_hides_on_its_own_click_comes_back_at_full_size_every_time()
    {
        // Like an ad's close button: the click hides it mid spring back, and it is shown again later.
        _button.OnClick.AddListener(() => _button.GameObject.SetActive(false));
        for (int i = 0; i < 40; i++)
        {
            _button.GameObject.SetActive(true);
            Tap(_button);
            Assert.False(_button.GameObject.ActiveSelf);
            RunFrames(2);
        }

        _button.GameObject.SetActive(true);
        Near(1f, _button.Transform.LocalScale.X);
        Near(1f, _button.Transform.LocalScale.Y);
    }

    [Fact]
    public void Quick_taps_during_the_spring_back_settle_at_the_rest_scale()
    {
        for (int i = 0; i < 10; i++)
        {
            Tap(_button);
            RunFrames(3);
        }
        RunFrames(60);

        Near(1f, _button.Transform.LocalScale.X);
    }

    [Fact]
    public void A_button_hidden_while_held_is_back_at_rest()
    {
        Press(_button);
        RunFrames(3);
        _button.GameObject.SetActive(false);
        Release();

        Near(1f, _button.Transform.LocalScale.X);
    }
}
