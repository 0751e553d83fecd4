using Vorrand.Art;
using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens.Home;

/// <summary>A live feature is one row of the home screen's table: its button, lock, badge, countdown and tap follow.</summary>
public sealed class HomeFeatureTests : HomeTest
{
    private readonly HomeFeature _map;
    private int _ticks;

    public HomeFeatureTests()
    {
        _map = new HomeFeature("Treasure Map", "the treasure map", Icons.Chest, "Map", HomeFeatureSide.Right, MenuType.Map)
        {
            UnlockLevel = 15,
            Badge = static _ => 3,
            Tick = _ => _ticks++,
        };
        Features = [.. HomeFeatures.All, _map];
    }

    [Fact]
    public void A_new_row_gives_a_button_that_opens_its_screen_with_its_badge_and_countdown()
    {
        Open(20, MenuType.Map);
        var button = Home.Features.featureButtons.Single(b => b.Feature == _map);

        Assert.True(button.Button.GameObject.ActiveSelf);
        Assert.Equal("Right Features", button.Button.Transform.Parent!.GameObject.Name);
        Assert.Equal("3", button.Badge!.Content);
        Assert.True(button.Badge.Transform.Parent!.GameObject.ActiveSelf);
        int atActivation = _ticks;
        Assert.True(atActivation >= 1);
        RunSeconds(2f);
        Assert.True(_ticks >= atActivation + 2); // the countdown runs on the second tick

        Tap(button.Button);
        Assert.Equal(MenuType.Map, Scene.currentMenu);
        Assert.Equal(1, Screens[MenuType.Map].Shown);
    }

    [Fact]
    public void Continuing_from_a_finished_contest_hides_its_button_until_the_home_screen_is_set_up_again()
    {
        GameData.SetBool(GameData.StarContestIsPlayerParticipateKey, true);
        GameData.SetBool(GameData.StarContestFinishedKey, true);
        Open(40, MenuType.StartStarContest, MenuType.StarContest);
        var button = Home.Features.starContestBtn!;
        Assert.True(button.GameObject.ActiveSelf);

        Vorrand.Events.StarContest.StarContestState.Continue();
        Home.Features.UpdateStartContestBtn();
        RunSeconds(2f); // the countdown's tick leaves it hidden
        Assert.False(button.GameObject.ActiveSelf);

        Reactivate();
        Settle();
        Assert.True(button.GameObject.ActiveSelf);
        Tap(button);
        Assert.Equal(MenuType.StartStarContest, ScreenGate.HostOf(MenuType.StartStarContest) == ScreenHost.Overlay ? Overlay.currentMenu : Scene.currentMenu); // a new contest to join
    }

    [Fact]
    public void Below_its_level_the_new_button_says_where_it_unlocks()
    {
        Open(10, MenuType.Map);
        Settle();
        var button = Home.Features.featureButtons.Single(b => b.Feature == _map).Button;
        Assert.True(button.GetComponent<HomeBtn>()!.IsLock);

        Tap(button);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
        Assert.Contains("Unlock at level 15", Toasts.Shown);
        Assert.Equal(0, Screens[MenuType.Map].Shown);
    }

    [Fact]
    public void Without_its_screen_the_new_button_is_not_offered()
    {
        Open(20);
        Assert.False(Home.Features.featureButtons.Single(b => b.Feature == _map).Button.GameObject.ActiveSelf);
    }
}
