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
        Always(home.playButton, "PlayButtonPressed");
        Always(home.bonusLevelButton, "PlayButtonPressed");
        WhenOpened(home.specialEventBtn, "SpecialEvent");
        for (int i = 0; i < home.featureButtons.Count; i++)
        {
            if (ActionOf(home.featureButtons[i].Feature) is { } action)
                WhenOpened(home.featureButtons[i].Button, action);
        }
        WhenOpened(home.buzzBtn, "BuzzButtonPressed");
        WhenOpened(home.levelChestBtn, "LevelChestButtonPressed");
        WhenOpened(home.starChestBtn, "StarChestButtonPressed");
        WhenOpened(home.profileBtn, "ProfileButtonPressed");
        WhenOpened(home.settingsBtn, "SettingsButtonPressed");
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
