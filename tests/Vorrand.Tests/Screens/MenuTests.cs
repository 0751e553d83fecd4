using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Tests.Screens;

public sealed class MenuTests : ScreensTest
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
    public void A_wired_button_runs_only_the_new_action_then_the_click_and_a_missing_one_is_reported_by_name()
    {
        Sounds.Player = new SoundLog(_calls);
        var menu = Screen(MenuType.Pause);
        var button = GameObject.CreateUi("Resume", menu.Transform).AddComponent<Button>();
        button.OnClick.AddListener(() => _calls.Add("old"));

        menu.OnButtonPressed(null, () => _calls.Add("never"));
        menu.OnButtonPressed(button, () => _calls.Add("resume"));
        button.Click();

        Assert.Equal(["resume", "sound Click"], _calls);
        Assert.True(Logged(LogLevel.Warning,
            "There is a 'Button' that is not attached to the 'Pause Screen' script,  but a script is trying to access it."));
    }

    [Fact]
    public void A_screen_with_active_child_shows_and_hides_its_first_child_and_stays_active_itself()
    {
        var menu = Screen(MenuType.Map);
        menu.activeChild = true;
        var body = GameObject.CreateUi("Body", menu.Transform);
        var controller = SceneController(MenuType.None, menu);
        Assert.False(body.ActiveSelf);

        controller.OpenMenu(MenuType.Map);
        Assert.True(body.ActiveSelf);
        controller.CloseMenu();

        Assert.False(body.ActiveSelf);
        Assert.True(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_menu_handler_opens_its_first_screen_over_the_controllers_default_when_the_scene_starts()
    {
        var controller = SceneController(MenuType.Main, Screen(MenuType.Main), Screen(MenuType.LevelDetails));
        new GameObject("Handler").AddComponent(new MenuHandler { defaultMenu = MenuType.LevelDetails });

        RunFrames(1);

        Assert.Equal([MenuType.Main, MenuType.LevelDetails], Stack(controller));
    }
}
