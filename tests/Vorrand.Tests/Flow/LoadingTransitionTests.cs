using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Flow;
using Vorrand.Screens;

namespace Vorrand.Tests.Flow;

public sealed class LoadingTransitionTests : FlowTest
{
    private readonly LoadingTransition _transition;

    public LoadingTransitionTests()
    {
        RegisterMarkerScene(2);
        RegisterMarkerScene(5);
        SceneManager.LoadSceneAsync(5);
        _transition = LoadingTransition.Create();
        RunFrames(2);
    }

    [Fact]
    public void The_cover_starts_open_and_hidden()
    {
        Assert.Equal(LoadingTransition.OpenScale, _transition.Scale);
        Assert.False(_transition.IsShown);
        Assert.Equal(5, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_level_in_covers_after_its_delay_with_in_out_quad_then_closes_and_loads_and_stays_covered()
    {
        int closed = 0;
        _transition.LevelInAnimation(2, 0.9f, 0.1f, () => closed++);
        Assert.True(_transition.IsShown);

        RunSeconds(0.05f);
        Assert.Equal(LoadingTransition.OpenScale, _transition.Scale, 3);
        RunSeconds(0.05f + 0.45f); // half way through the cover: in-out-quad is at half
        Assert.Equal(3.5f, _transition.Scale, 1);
        Assert.Equal(0, closed);

        RunSeconds(0.5f);
        Assert.Equal(1, closed);
        Assert.Equal(LoadingTransition.ClosedScale, _transition.Scale);
        RunFrames(5);
        Assert.Equal([5, 2], Loads);
        RunSeconds(2f);
        Assert.True(_transition.IsShown);
        Assert.Equal(LoadingTransition.ClosedScale, _transition.Scale);
    }

    [Fact]
    public void A_level_animation_covers_loads_then_uncovers_with_its_own_timing_and_hides()
    {
        int closed = 0;
        _transition.LevelAnimation(2, 0.5f, 0f, 0.4f, 0.2f, () => closed++);
        RunSeconds(0.55f);
        Assert.Equal(1, closed);
        Assert.True(RunUntil(() => Loads.Contains(2), 10));
        Assert.Equal(0.4f, _transition.time);
        Assert.Equal(0.2f, _transition.Delay);
        Assert.Equal(LoadingTransition.ClosedScale, _transition.Scale);
        RunSeconds(0.7f);
        Assert.False(_transition.IsShown);
        Assert.Equal(LoadingTransition.OpenScale, _transition.Scale);
    }

    [Fact]
    public void A_reload_builds_the_active_scene_anew_and_uncovers()
    {
        var before = SceneManager.ActiveScene;
        int closed = 0;
        _transition.LevelReloadAnimation(0.3f, 0f, 0.3f, 0f, () => closed++);
        RunSeconds(1f);
        Assert.Equal(1, closed);
        Assert.NotSame(before, SceneManager.ActiveScene);
        Assert.Equal(5, SceneManager.ActiveScene.BuildIndex);
        Assert.False(_transition.IsShown);
    }

    [Fact]
    public void A_reload_in_stays_covered_for_the_scene_to_uncover()
    {
        _transition.LevelReloadInAnimation(0.3f, 0f, null);
        RunSeconds(1f);
        Assert.Equal([5, 5], Loads);
        Assert.True(_transition.IsShown);
        _transition.AnimationOut(0.7f, 0.3f);
        Assert.Equal(LoadingTransition.ClosedScale, _transition.Scale);
        RunSeconds(0.9f);
        Assert.True(_transition.IsShown);
        RunSeconds(0.2f);
        Assert.False(_transition.IsShown);
    }

    [Fact]
    public void Going_out_of_a_cover_loads_the_scene_and_the_game_variant_hides_the_tutorial_backdrop()
    {
        var overlay = new GameObject("Overlay");
        var tutorial = new GameObject("Tutorial Bg", overlay.Transform);
        overlay.AddComponent(new MenuControllerDdl { tutBg = tutorial });
        tutorial.SetActive(true);

        _transition.LevelAnimateOut(0.3f, 0f);
        Assert.True(_transition.IsShown);
        Assert.Equal(LoadingTransition.ClosedScale, _transition.Scale);
        RunSeconds(0.6f);
        Assert.Equal(2, SceneManager.ActiveScene.BuildIndex);
        Assert.False(tutorial.ActiveSelf);
        Assert.False(_transition.IsShown);

        _transition.LevelOutAnimation(5, 0.3f, 0f);
        RunSeconds(0.6f);
        Assert.Equal([5, 2, 5], Loads);
        Assert.False(_transition.IsShown);
    }

    [Fact]
    public void A_new_tween_stops_the_running_one_without_its_completion_so_a_double_tap_loads_once()
    {
        int first = 0, second = 0;
        _transition.LevelInAnimation(2, 0.5f, 0f, () => first++);
        RunSeconds(0.2f);
        _transition.LevelInAnimation(2, 0.5f, 0f, () => second++);
        RunSeconds(1.5f);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal([5, 2], Loads);
    }

    [Fact]
    public void Covering_and_uncovering_from_where_the_opening_is()
    {
        int done = 0;
        _transition.SetScale(4f);
        _transition.AnimateIn(0.5f, 0f, () => done++);
        Assert.Equal(4f, _transition.Scale);
        RunSeconds(0.6f);
        Assert.Equal(LoadingTransition.ClosedScale, _transition.Scale);
        _transition.AnimateOut(0.5f, 0f, () => done++);
        RunSeconds(0.6f);
        Assert.Equal(LoadingTransition.OpenScale, _transition.Scale);
        Assert.Equal(2, done);
        // Only the uncover after a load hides the cover; these leave that to their caller.
        Assert.True(_transition.IsShown);
        _transition.HideAnimation();
        Assert.False(_transition.IsShown);
    }

    [Fact]
    public void The_cover_runs_on_real_time_so_a_paused_game_still_changes_scene()
    {
        GameTime.TimeScale = 0f;
        _transition.LevelAnimation(2, 0.5f, 0.1f, 0.5f, 0.1f, null);
        RunSeconds(2f);
        Assert.Equal(2, SceneManager.ActiveScene.BuildIndex);
        Assert.False(_transition.IsShown);
    }

    [Fact]
    public void A_scene_that_cannot_load_opens_the_cover_again()
    {
        _transition.LevelInAnimation(42, 0.3f, 0f, null);
        RunSeconds(1.5f);
        Assert.True(LogLines.Contains("scene 42 could not be loaded"));
        Assert.False(_transition.IsShown);
        Assert.Equal(5, SceneManager.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(720f, 1280f)]
    [InlineData(1080f, 2400f)]
    [InlineData(1280f, 720f)]
    public void Closed_the_cover_leaves_no_gap_and_open_its_opening_clears_the_corners(float width, float height)
    {
        Engine.UI.UiScreen.SetSize(width, height);
        _transition.AnimationIn(0f, 0f, null);
        RunFrames(2);
        var screen = _transition.coutOut!.ParentRect!.Size;
        Assert.Equal(0f, _transition.coutOut.Size.X);
        var top = _transition.panels[0]!.Size;
        var bottom = _transition.panels[1]!.Size;
        Assert.True(top.Y + bottom.Y >= screen.Y && top.X >= screen.X, $"closed cover leaves a gap: {top} {bottom} on {screen}");

        _transition.SetScale(LoadingTransition.OpenScale);
        float discRadius = _transition.coutOut.Size.X * 0.5f * 124f / 128f;
        Assert.True(discRadius >= screen.Length() * 0.5f, $"open disc {discRadius} short of the corners of {screen}");
        Assert.All(_transition.panels, p => Assert.True(p!.Size.X <= 1.5f || p.Size.Y <= 1.5f));
        // Left open but shown (an uncover whose caller keeps the cover), it must not swallow taps.
        Assert.False(_transition.coutOut.GameObject.GetComponent<Engine.UI.Image>()!.RaycastTarget);
        _transition.SetScale(3f);
        Assert.True(_transition.coutOut.GameObject.GetComponent<Engine.UI.Image>()!.RaycastTarget);
    }
}
