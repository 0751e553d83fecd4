/*
 * Checks the show and hide tweens of TweenUI: their timing, callbacks, cancelling and copying.
 * Panel builds an inactive element, and activating it starts the show tween, while HandleOnDisable
 * starts the hide tween and takes the callback to run at its end. The tests step time with
 * RunFrames and compare alpha, position or scale with hand-computed values. Callbacks and clicks
 * add a word to _calls, so its content shows what ran, in what order and how often.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

/// <summary>Frames are 1/60 s; a 0.1 s delay plus 0.5 s tween ends on frame 36.</summary>
public class TweenUITests : UiTest
{
    private readonly Canvas _canvas;

    public TweenUITests() => _canvas = MakeCanvas();
    private readonly List<string> _calls = [];

    /// <summary>An inactive panel with a fade-in and a fade-out, each 0.1 s delay and 0.5 s long.</summary>
    private TweenUI Panel(AnimationTypes type = AnimationTypes.Fade, bool ignoreTimeScale = false)
    {
        var panel = MakeImage("panel", _canvas.Transform, new Vector2(300f, 300f), new Vector2(0f, 100f)).GameObject;
        // The panel is switched off before the component is added, so that the tween settings
        // below are in place when a test activates it.
        panel.SetActive(false);
        var tween = panel.AddComponent<TweenUI>();
        tween.ignoreTimeScale = ignoreTimeScale;
        tween._onEnable = new TweenStat { from = 0f, to = 1f, delay = 0.1f, duration = 0.5f, _animationType = type, easeType = Ease.Linear };
        tween._onDisable = new TweenStat { from = 1f, to = 0f, delay = 0.1f, duration = 0.5f, _animationType = type, easeType = Ease.Linear };
        return tween;
    }

    [Fact]
    public void The_show_tween_starts_from_its_start_value_on_activation_and_ends_on_time()
    {
        var tween = Panel();
        tween.GameObject.SetActive(true);
        var group = tween.GetComponent<CanvasGroup>()!;

        Assert.Equal(0f, group.Alpha); // hidden at once, not after the delay
        // Six frames are the 0.1 s delay, so the fade is only about to start.
        RunFrames(6);
        Assert.Equal(0f, group.Alpha);
        RunFrames(21); // 0.45 s: 0.35 into the fade
        // One frame moves the alpha by 0.033, so a tolerance of 0.02 catches a tween that is a
        // whole frame off.
        Near(0.7f, group.Alpha, 0.02f);
        RunFrames(9);
        Assert.Equal(1f, group.Alpha);
        Assert.False(tween.IsTweening);
    }

    [Fact]
    public void The_hide_callback_runs_when_the_hide_tween_ends_and_not_before()
    {
        var tween = Panel();
        tween.GameObject.SetActive(true);
        // The show tween ends on frame 36, so after 40 frames the hide starts from a fully shown
        // panel.
        RunFrames(40);

        tween.HandleOnDisable(() => _calls.Add("hidden"));
        RunFrames(35);
        Assert.Empty(_calls);
        Assert.True(tween.IsHiding);
        RunFrames(1);

        Assert.Equal(["hidden"], _calls);
        Assert.Equal(0f, tween.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(tween.IsHiding);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_paused_game_stops_the_hide_unless_it_ignores_the_time_scale(bool ignoreTimeScale, bool ends)
    {
        var tween = Panel(ignoreTimeScale: ignoreTimeScale);
        tween.GameObject.SetActive(true);
        // Time stops after activation. The 40 frames below would be enough for the 36 of the hide,
        // so a missing callback can only come from the time scale.
        GameTime.TimeScale = 0f;

        tween.HandleOnDisable(() => _calls.Add("hidden"));
        RunFrames(40);

        Assert.Equal(ends, _calls.Count == 1);
    }

    [Fact]
    public void A_second_hide_request_waits_for_the_same_end_and_every_callback_runs_once()
    {
        var tween = Panel();
        tween.GameObject.SetActive(true);
        tween.HandleOnDisable(() => _calls.Add("first"));
        RunFrames(20);
        tween.HandleOnDisable(() => _calls.Add("second"));
        // 20 + 16 = 36 frames since the first request: the second one neither restarts the tween
        // nor gets an end of its own. The 60 further frames would reveal a callback that runs
        // twice.
        RunFrames(16);

        Assert.Equal(["first", "second"], _calls);
        RunFrames(60);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void The_button_of_a_hiding_element_takes_no_click_until_it_shows_again()
    {
        var tween = Panel();
        var button = tween.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _calls.Add("click"));
        tween.button = button;
        tween.GameObject.SetActive(true);
        RunFrames(40);

        // The callback switches the element off, so the click below meets a panel that is still
        // active but already hiding.
        tween.HandleOnDisable(() => tween.GameObject.SetActive(false));
        Click(ScreenCentre + new Vector2(0f, 100f));
        Assert.Empty(_calls);
        RunFrames(40);
        Assert.False(tween.GameObject.ActiveSelf);

        tween.GameObject.SetActive(true);
        // No frame has run since activation, so the button takes clicks from the very start of the
        // show tween, during its delay.
        Click(ScreenCentre + new Vector2(0f, 100f));
        Assert.Equal(["click"], _calls);
    }

    [Fact]
    public void Hiding_an_inactive_element_calls_back_at_once()
    {
        var tween = Panel();
        // No frame runs here: there is nothing to animate, so the callback must come inside the
        // call itself.
        tween.HandleOnDisable(() => _calls.Add("hidden"));

        Assert.Equal(["hidden"], _calls);
    }

    [Fact]
    public void Showing_again_during_a_hide_cancels_the_hide_and_its_callback()
    {
        var tween = Panel();
        tween.GameObject.SetActive(true);
        tween.HandleOnDisable(() => _calls.Add("hidden"));
        // Ten frames is 0.17 s, well inside the hide. The 60 frames after PlayShow cover both the
        // rest of the hide and the 36 frames of the new show, so a late callback would be seen.
        RunFrames(10);
        tween.PlayShow();
        RunFrames(60);

        Assert.Empty(_calls);
        Assert.Equal(1f, tween.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Move_and_scale_animate_from_the_default_position_and_scale()
    {
        var move = Panel(AnimationTypes.Move);
        // The value times moveAxis is added to the default position (0, 100): 5 gives 100 - 500 =
        // -400, and 0 gives the default itself.
        move.moveAxis = new Vector2(0f, -100f); // 1 unit of value = 100 down
        move._onEnable.from = 5f;
        move._onEnable.to = 0f;
        move.GameObject.SetActive(true);
        Near(new Vector2(0f, -400f), move.rectTransform!.AnchoredPosition);
        RunFrames(36);
        Near(new Vector2(0f, 100f), move.rectTransform.AnchoredPosition);

        var scale = Panel(AnimationTypes.Scale);
        scale._onEnable.delay = 0f;
        scale.GameObject.SetActive(true);
        // Without a delay, 15 frames is 0.25 s of 0.5 s, so the scale is halfway.
        RunFrames(15);
        Near(0.5f, scale.Transform.LocalScale.X, 0.02f);
        Assert.Equal(scale.Transform.LocalScale.X, scale.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_copied_element_animates_on_its_own()
    {
        var template = Panel();
        template.GameObject.SetActive(true);
        var copy = GameObject.Instantiate(template, _canvas.Transform);
        // Changing the copy must leave the template's settings alone. This touches the copy's show
        // tween only, so its hide still takes 36 frames, the same 36 in which the template's show
        // ends.
        copy._onEnable.duration = 0.1f;

        Assert.Equal(0.5f, template._onEnable.duration);
        Assert.NotNull(copy.canvasGroup);
        Assert.Same(copy.GetComponent<CanvasGroup>(), copy.canvasGroup);
        copy.HandleOnDisable(() => _calls.Add("copy hidden"));
        Assert.True(copy.IsHiding);
        Assert.False(template.IsHiding);
        RunFrames(36);
        Assert.Equal(["copy hidden"], _calls);
        Assert.Equal(1f, template.canvasGroup!.Alpha);
    }
}
