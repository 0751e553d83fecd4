using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Screens;
using Vorrand.Rewards;
using Vorrand.Screens.Economy;
using Vorrand.Screens.Home;
using Vorrand.Screens.Settings;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Menu;

/// <summary>The menu scene: the scene's screen controller with the home screen, its tab bar and its overlay.</summary>
public static class MenuScene
{
    public const string Name = "menu";
    public const int BuildIndex = 1;
    public const int GameSceneIndex = 2;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.BackgroundGradient = true;
        RenderSettings.BackgroundTop = Theme.BackgroundTop;
        RenderSettings.BackgroundBottom = Theme.BackgroundBottom;
        new GameObject("Main Camera").AddComponent(new Camera { BackgroundColor = Theme.BackgroundTop });

        var canvas = UiKit.CreateCanvas("Menu UI");
        canvas.GameObject.AddComponent<SetCanvas>();
        // The home screen comes first with its tab bar and overlay; screens built after it draw over all three.
        var home = MainMenuBuilder.Build(canvas.RectTransform);
        if (home.TopBar.lifeCounter != null)
            Economy.LifeManager.AttachTo(home.TopBar.lifeCounter);
        if (home.TopBar.coinCounter != null)
            Economy.CoinManager.AttachTo(home.TopBar.coinCounter);
        RewardScreens.BuildChestScreens(canvas.RectTransform);
        SettingsScreens.Build(canvas.RectTransform).Stats.profileData = Profile.ProfileScriptable.Default;
        Profile.ProfileScreens.Build(canvas.RectTransform);
        home.TopBar.profileData = Profile.ProfileScriptable.Default;
        EconomyScreens.BuildAddLife(canvas.RectTransform);
        Vorrand.Bonus.BonusScreens.BuildInvitation(canvas.RectTransform);
        Screens.SpecialEvent.SpecialEventScreens.Build(canvas.RectTransform);
        Screens.SeasonPass.SeasonPassScreens.Build(canvas.RectTransform);
        Screens.StarContest.StarContestScreens.BuildScene(canvas.RectTransform);
        Screens.GrandHunt.TheGrandHuntScreens.Build(canvas.RectTransform);
        Screens.DailyReward.DailyRewardScreens.Build(canvas.RectTransform, home.TopBar.coinCounter?.coin?.RectTransform, home.TopBar.coinCounter);
        Screens.SpinWheel.SpinWheelScreens.Build(canvas.RectTransform);
        Screens.FreeLoot.FreeLootScreens.Build(canvas.RectTransform);
        Screens.BuzzingTreasure.BuzzingTreasureScreens.Build(canvas.RectTransform);
        // The reward overlays last: a chest or a payout draws over every screen.
        var chest = RewardScreens.BuildChestOverlay(canvas.RectTransform);
        var coinX = RewardScreens.BuildCoinMultiplierOverlay(canvas.RectTransform);
        RewardScreens.BuildInfoPopup(canvas.RectTransform);
        var coinTarget = home.TopBar.coinCounter?.coin?.RectTransform;
        chest.coinTarget = coinX.coinTarget = coinTarget;
        chest.coinCounter = coinX.coinCounter = home.TopBar.coinCounter;
        chest.powerUpsTarget = home.Play.powerUpsTarget;
        if (MenuControllerDdl.Instance?.GetMenu(MenuType.Reward2X) is Reward2XMenu reward2X)
        {
            // The 2X screen lives on the overlay: it flies to this scene's counter until the next menu scene.
            reward2X.coinTarget = coinTarget;
            reward2X.coinManager = home.TopBar.coinCounter;
        }
        // The controller collects the scene's screens itself.
        canvas.GameObject.AddComponent(new MenuController { defaultMenu = MenuType.Main });
    }
}
