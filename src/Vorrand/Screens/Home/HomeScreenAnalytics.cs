using Vorrand.Analytics;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Home;

/// <summary>
/// The "HomeScreen" event of the home screen's buttons: play on every press, the others when their screen
/// opened (a locked feature only says where it unlocks). Hears each button after its own action.
/// </summary>
public static class HomeScreenAnalytics
{
    /// <summary>Adds the reporting listener to the home screen's buttons; call after they are bound.</summary>
    public static void Watch(MainMenu home)
    {
        ArgumentNullException.ThrowIfNull(home);
        Always(home.Play.playButton, "PlayButtonPressed");
        Always(home.Play.bonusLevelButton, "PlayButtonPressed");
        WhenOpened(home.Play.specialEventBtn, "SpecialEvent");
        var features = home.Features.featureButtons;
        for (int i = 0; i < features.Count; i++)
        {
            if (ActionOf(features[i].Feature) is { } action)
                WhenOpened(features[i].Button, action);
        }
        WhenOpened(home.Bars.buzzBtn, "BuzzButtonPressed");
        WhenOpened(home.Bars.levelChestBtn, "LevelChestButtonPressed");
        WhenOpened(home.Bars.starChestBtn, "StarChestButtonPressed");
        WhenOpened(home.TopBar.profileBtn, "ProfileButtonPressed");
        WhenOpened(home.TopBar.settingsBtn, "SettingsButtonPressed");
    }

    /// <summary>The action a feature button reports.</summary>
    public static string? ActionOf(HomeFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        return feature.Screen switch
        {
            MenuType.DailyRewardTimeBase => "FreeRewardButtonPressed",
            MenuType.Spin => "SpinButtonPressed",
            MenuType.FreeLoot => "FreeLootButtonPressed",
            MenuType.StarContest or MenuType.StartStarContest => "StarContestButtonPressed",
            MenuType.GrandHunt => "HuntButtonPressed",
            MenuType.BattlePass => "MoleButtonPressed",
            _ => null,
        };
    }

    private static void Always(Button? button, string action) =>
        button?.OnClick.AddListener(() => FirebaseEventHandler.Instance?.HomeScreenEvent(action));

    private static void WhenOpened(Button? button, string action) =>
        button?.OnClick.AddListener(() =>
        {
            if (SomethingOpened())
                FirebaseEventHandler.Instance?.HomeScreenEvent(action);
        });

    private static bool SomethingOpened() =>
        MenuController.Instance?.currentMenu is { } scene && scene is not (MenuType.None or MenuType.Main)
        || MenuControllerDdl.Instance?.currentMenu is { } overlay && overlay != MenuType.None;
}
