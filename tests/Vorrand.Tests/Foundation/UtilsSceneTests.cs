using Vorrand.DeviceServices;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Foundation;

public sealed class UtilsSceneTests : EngineTest
{
    private sealed class SoundLog(List<string> calls) : ISoundPlayer
    {
        public void PlaySound(AudioType type) => calls.Add($"sound {type}");
    }

    private readonly List<string> _calls = [];

    public override void Dispose()
    {
        Sounds.Player = null;
        base.Dispose();
    }

    [Fact]
    public void A_wired_button_drops_old_listeners_and_plays_the_click_after_the_action()
    {
        Sounds.Player = new SoundLog(_calls);
        var button = new GameObject("play").AddComponent<Button>();
        button.OnClick.AddListener(() => _calls.Add("old"));

        Utils.OnButtonPressed(button, () => _calls.Add("action"));
        Utils.OnButtonPressed(button, () => _calls.Add("action2"));
        button.Click();

        Assert.Equal(["action2", "sound Click"], _calls);
    }

    [Fact]
    public void Set_active_false_waits_for_the_hide_tween_when_there_is_one()
    {
        var plain = new GameObject("plain");
        Utils.SetActiveFalse(plain.AddComponent<Button>(), () => _calls.Add("plain"));
        Assert.False(plain.ActiveSelf);

        var animated = GameObject.CreateUi("animated");
        var tween = animated.AddComponent<TweenUI>();
        tween._onDisable.duration = 0.5f;
        RunFrames(30); // the show tween on enable ends
        Utils.SetActiveFalse(tween, () => _calls.Add($"animated active={animated.ActiveSelf}"));
        Assert.True(animated.ActiveSelf);

        RunFrames(40);
        Assert.False(animated.ActiveSelf);
        Assert.Equal(["plain", "animated active=True"], _calls);
    }

    [Fact]
    public void Destroy_object_clears_the_children_and_keeps_the_node()
    {
        var node = new GameObject("list");
        for (int i = 0; i < 3; i++)
            new GameObject($"row{i}", node.Transform);
        Utils.DestroyObject(node.Transform);
        RunFrames(1);
        Assert.Equal(0, node.Transform.ChildCount);
        Assert.False(node.IsDestroyed);
    }

    [Fact]
    public void Change_alpha_takes_a_byte_value_and_keeps_the_colour()
    {
        var image = new GameObject("img").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Assert.Same(image, Utils.ChangeAlpha(image, 51f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.2f), image.Color);
    }

    [Fact]
    public void Skeleton_shortcuts_log_and_stop_at_the_first_missing_piece()
    {
        var anim = new GameObject("logo").AddComponent<SkeletonAnimation>();
        Utils.PlayAnimation(null, 0, "display", false);
        Utils.ChangeSkin(anim, "gold");
        anim.Skeleton = new Skeleton(["default", "gold"], ["display", "idle"]);
        Utils.ChangeSkin(anim, "silver");
        Assert.True(LogLines.Contains("Skeleton Component is NULL"));
        Assert.True(LogLines.Contains("Skeleton is NULL"));
        Assert.True(LogLines.Contains("Skin not found: silver"));
        Assert.Null(anim.Skeleton.Skin);

        anim.State.SetAnimation(1, "idle", true);
        Utils.PlayAnimation(anim, 0, "display", false);
        Utils.ChangeSkin(anim, "gold");
        Assert.Equal("gold", anim.Skeleton.Skin);
        var track = Assert.Single(anim.State.Tracks);
        Assert.Equal((0, "display", false), (track.Key, track.Value.Animation, track.Value.Loop));
    }
}
