using Vorrand.Bonus;
using Vorrand.Config;
using Vorrand.Engine.Content;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Levels;
using Vorrand.Scenes.Bonus;
using Vorrand.Scenes.Loading;
using Vorrand.Scenes.Menu;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Tests.Flow;

namespace Vorrand.Tests.Scenes.Bonus;

/// <summary>The real menu and bonus scenes: from the bonus button through a run and its claim back home.</summary>
public sealed class BonusSceneTests : FlowTest
{
    private const int Level = 3;

    public BonusSceneTests()
    {
        SceneManager.Register(LoadingScene.Definition);
        SceneManager.Register(MenuScene.Definition);
        SceneManager.Register(BonusScene.Definition);
        GameData.CurrentLevel = Level;
    }

    public override void Dispose()
    {
        GameOptions.Reset();
        ContentLoader.Reset();
        base.Dispose();
    }

    private static T? FindInActive<T>() where T : Component
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            if (root.GetComponentInChildren<T>(true) is { } found)
                return found;
        return null;
    }

    // Start-up with level 12 scheduled for a bonus level, up to the uncovered home screen.
    private MainMenu OpenHome()
    {
        SceneManager.LoadSceneAsync(LoadingScene.BuildIndex);
        Assert.True(RunUntil(() => SceneManager.ActiveScene.BuildIndex == LoadingScene.BuildIndex, 10));
        GameManager.Instance!.bonusLevelConfig = new BonusLevelConfig { levels = [Level], levelDifference = 10 };
        FindInActive<Loading>()!.StartGame();
        return BackHome();
    }

    private MainMenu BackHome()
    {
        Assert.True(RunUntil(() => SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex, 600), "never reached the menu");
        Assert.True(RunUntil(() => !LoadingTransition.Instance!.IsShown, 600), "the home screen stayed covered");
        Assert.True(RunUntil(() => FindInActive<MainMenu>()?.clickBlocker is not { ActiveInHierarchy: true }, 600),
            $"the home screen stayed blocked; {MenuController.Instance?.currentMenu} / {MenuControllerDdl.Instance?.currentMenu} on top");
        return FindInActive<MainMenu>()!;
    }

    private BonusGameplayManager IntoBonus(MainMenu home)
    {
        Tap(home.Play.bonusLevelButton!);
        var invitation = (BonusLevelMenu)MenuController.Instance!.GetMenu(MenuType.BonusLevel)!;
        Tap(invitation.playBtn!);
        Assert.True(RunUntil(() => BonusGameplayManager.Instance is { allObjectSpawn: true }, 600), "the bonus level never spawned");
        return BonusGameplayManager.Instance!;
    }

    [Fact]
    public void A_scheduled_bonus_level_stands_in_for_play_and_closing_its_invitation_keeps_it()
    {
        var home = OpenHome();
        Assert.False(home.Play.playButton!.GameObject.ActiveSelf);
        Assert.True(home.Play.bonusLevelButton!.GameObject.ActiveSelf);

        Tap(home.Play.bonusLevelButton);
        var screens = MenuController.Instance!;
        Assert.Equal(MenuType.BonusLevel, screens.currentMenu);
        Tap(((BonusLevelMenu)screens.GetMenu(MenuType.BonusLevel)!).closeBtn!);

        Assert.Equal(MenuType.Main, screens.currentMenu);
        Assert.True(home.Play.bonusLevelButton.GameObject.ActiveSelf);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex], Loads);
    }

    [Fact]
    public void The_claim_books_the_coins_with_the_done_mark_and_the_home_screen_pays_nothing_more()
    {
        var home = OpenHome();
        int before = GameData.Coins;
        var run = IntoBonus(home);
        Assert.InRange(run.currentBonusLevel, 1, BonusScene.BonusLevels.Length);
        Assert.True(run.totalEatables > 0);
        run.CollectCoins(37);
        run.TimeUp();
        var complete = (BonusLevelCompleteMenu)MenuController.Instance!.GetMenu(MenuType.LevelComplete)!;
        Assert.True(RunUntil(() => complete.GameObject.ActiveInHierarchy, 60));
        Assert.Equal(before, GameData.Coins); // nothing is paid before the claim

        Tap(complete.claimBtn!);
        // Booked at once, together: a game killed now has the coins, and the bonus is not offered again.
        Assert.Equal(before + 37, GameData.Coins);
        Assert.True(GameData.IsBool(GameData.BonusLevelCompleteKey(Level)));

        home = BackHome();
        RunSeconds(3f);
        Assert.Equal(before + 37, GameData.Coins); // the flight was only a picture
        Assert.Equal(0, GameManager.Instance!.bonusCoins);
        Assert.True(home.Play.playButton!.GameObject.ActiveSelf);
        Assert.False(home.Play.bonusLevelButton!.GameObject.ActiveSelf);
        Assert.Equal(Level, GameData.CurrentLevel);
    }

    [Fact]
    public void A_game_killed_after_the_claim_comes_back_with_the_coins_once_and_no_bonus_level()
    {
        var home = OpenHome();
        int before = GameData.Coins;
        var run = IntoBonus(home);
        run.CollectCoins(25);
        run.OnLevelWin();
        var complete = (BonusLevelCompleteMenu)MenuController.Instance!.GetMenu(MenuType.LevelComplete)!;
        Assert.True(RunUntil(() => complete.GameObject.ActiveInHierarchy, 60));
        complete.Claim();

        // The kill: the run-long objects and what they held go; the store keeps what was committed.
        GameManager.Instance!.fromBonusLevelComplete = false;
        GameManager.Instance.bonusCoins = 0;
        home = BackHome();
        RunSeconds(2f);

        Assert.Equal(before + 25, GameData.Coins);
        Assert.False(home.Play.bonusLevelButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_basket_flies_in_once_half_the_counted_objects_are_in_and_leaves_its_coins_to_physics()
    {
        var run = IntoBonus(OpenHome());
        run.StartGame();
        var basket = FindInActive<SuperBasket>()!;
        // Half: at most half of the counted objects are still to go.
        int needed = run.totalEatables - run.totalEatables / 2;
        for (int i = 0; i < needed - 1; i++)
            EventHandler.InvokeOnCollectibleCollected("test", 1);
        RunFrames(2);
        Assert.False(basket.GameObject.ActiveSelf);

        EventHandler.InvokeOnCollectibleCollected("test", 1);
        RunFrames(2);
        Assert.True(basket.GameObject.ActiveSelf);
        Assert.Equal(2 * BonusSceneFlow.BasketStreak, basket.Selected.Count);
        Assert.True(RunUntil(() => basket.HasBurst, 300));
        Assert.All(basket.Selected, coin => Assert.False(coin.IsKinematic));
        Assert.True(RunUntil(() => !basket.GameObject.ActiveSelf, 300));

        // It comes once a run, however much more goes in.
        EventHandler.InvokeOnCollectibleCollected("test", 1);
        RunFrames(2);
        Assert.False(basket.GameObject.ActiveSelf);
    }

    public enum BadData { MissingAsset, NoTime, NotPlayable }

    [Theory]
    [InlineData(BadData.MissingAsset)]
    [InlineData(BadData.NoTime)]
    [InlineData(BadData.NotPlayable)]
    public void A_bonus_level_that_cannot_be_played_goes_back_home_uncovered_and_stays_offered(BadData bad)
    {
        GameOptions.BonusLevel = 1;
        var asset = LevelCollectiblesData.LoadPlayable(LevelCollectiblesData.BonusLevelPath, 1)!;
        switch (bad)
        {
            case BadData.MissingAsset:
                GameOptions.BonusLevel = 99;
                break;
            case BadData.NoTime:
                asset.levelTime = 0;
                ContentLoader.Register("Bonus/Level 1", asset);
                break;
            case BadData.NotPlayable:
                asset.LevelPlatformPrefab = "Platform/Nowhere";
                ContentLoader.Register("Bonus/Level 1", asset);
                break;
        }
        var home = OpenHome();
        Tap(home.Play.bonusLevelButton!);
        Tap(((BonusLevelMenu)MenuController.Instance!.GetMenu(MenuType.BonusLevel)!).playBtn!);

        home = BackHome();

        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex, BonusScene.BuildIndex, MenuScene.BuildIndex], Loads);
        Assert.Equal([BonusSceneFlow.MissingBonusToast], Toasts.Shown);
        Assert.False(GameData.IsBool(GameData.BonusLevelCompleteKey(Level)));
        Assert.True(home.Play.bonusLevelButton!.GameObject.ActiveSelf);
        Assert.Equal(5, GameData.Life);
    }
}
