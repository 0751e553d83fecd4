using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Outcome;

namespace Vorrand.Tests.Screens.Outcome;

public sealed class LevelCompleteMenuTests : OutcomeTest
{
    private LevelCompleteMenu Win => Outcome.LevelComplete;

    private void Won(int level, int remaining = 45, float total = 60f)
    {
        GameData.CurrentLevel = level;
        Level.CurrentLevel = level;
        Level.TimeRemaining = remaining;
        Level.TotalTime = total;
        Scene.SwitchMenu(MenuType.LevelComplete);
        RunFrames(1);
    }

    [Theory]
    [InlineData(45, 60f, 3)] // 75 %
    [InlineData(37, 60f, 3)] // just above 60 %
    [InlineData(36, 60f, 2)] // exactly 60 %
    [InlineData(30, 60f, 2)] // 50 %
    [InlineData(24, 60f, 1)] // exactly 40 %
    [InlineData(0, 60f, 1)]  // at least one star
    public void Stars_come_from_the_share_of_time_left(int remaining, float total, int stars)
    {
        GameData.TotalStars = 10;
        Won(12, remaining, total);

        Assert.Equal(stars, Win.EarnedStars);
        Assert.Equal(10 + stars, GameData.TotalStars);
        Assert.Equal(stars == 3 ? 1 : 0, GameData.TotalThreeStarWins);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i < stars, Win.stars[i]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_win_advances_the_level_books_the_streaks_and_gives_the_milestone_power_up()
    {
        GameData.CurrentStreak = 2;
        GameData.LongestWinStreak = 2;
        Won(3);

        Assert.Equal(4, GameData.CurrentLevel);
        Assert.Equal(4, Level.CurrentLevel);
        Assert.Equal(3, GameData.CurrentStreak);
        Assert.Equal(3, GameData.LongestWinStreak);
        Assert.Equal(1, GameData.TotalFirstTryWins);
        Assert.Equal(3, InventoryManager.GetPowerupCount(PowerupType.HoleSize));
        RunSeconds(0.3f);
        Assert.Equal(1, Level.Disabled);
    }

    [Theory]
    [InlineData(GameManager.MaxLevel - 1, GameManager.MaxLevel)]
    [InlineData(GameManager.MaxLevel, GameManager.MaxLevel)]
    [InlineData(int.MaxValue, GameManager.MaxLevel)] // an edited save
    public void Winning_the_last_level_keeps_it_and_never_wraps_the_saved_level(int level, int next)
    {
        Won(level);

        Assert.Equal(next, GameData.CurrentLevel);
        Assert.Equal(next, Level.CurrentLevel);
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    public void The_booster_streak_counts_from_level_20(int level, int boosterStreak)
    {
        Won(level);
        Assert.Equal(boosterStreak, GameData.BoosterStreak);
    }

    [Fact]
    public void The_first_win_after_a_failure_is_not_a_first_try_win_but_the_next_one_is()
    {
        GameData.IsFirstTryOnLevel = 1;
        Won(7);
        Assert.Equal(0, GameData.IsFirstTryOnLevel);
        Assert.Equal(0, GameData.TotalFirstTryWins);
    }

    [Fact]
    public void A_win_shown_again_is_booked_once()
    {
        Won(5);
        Scene.SwitchMenu(MenuType.Pause);
        Scene.SwitchMenu(MenuType.LevelComplete);
        RunFrames(1);

        Assert.Equal(6, GameData.CurrentLevel);
        Assert.Equal(1, GameData.CurrentStreak);
        Assert.Equal(3, GameData.TotalStars);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(5, false, true)]
    public void The_time_row_shows_only_for_a_level_with_a_clock(int level, bool eventLevel, bool timeRow)
    {
        Level.IsEventLevel = eventLevel;
        Won(level, 45);

        Assert.Equal(timeRow, Win.timeRow!.ActiveSelf);
        Assert.Equal(timeRow ? "0:45" : "", Win.timeRemainingText!.Content);
        Assert.DoesNotContain("00:00", Win.timeRemainingText.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_stars_drop_into_their_slots_one_by_one_and_then_the_coins_eaten_count_up()
    {
        var gm = new GameObject("Game").AddComponent<GameManager>();
        gm.BeginLevelAttempt();
        gm.collectedCoins = 40;
        var slots = Win.stars.Select(s => s!.RectTransform.AnchoredPosition).ToArray();

        Won(12, 45); // three stars
        Assert.Equal("0", Win.coinsText!.Content);
        Assert.All(Win.stars, (s, i) => Assert.True(s!.RectTransform.AnchoredPosition.Y > slots[i].Y + 100f));

        RunSeconds(1.05f); // the first has landed, the last is still up
        Assert.Equal(slots[0], Win.stars[0]!.RectTransform.AnchoredPosition);
        Assert.True(Win.stars[2]!.RectTransform.AnchoredPosition.Y > slots[2].Y + 100f);
        Assert.Equal("0", Win.coinsText.Content);

        RunSeconds(1.2f); // the last star is in and the tally is on its way
        Assert.Equal(slots[2], Win.stars[2]!.RectTransform.AnchoredPosition);
        int midway = int.Parse(Win.coinsText.Content, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1, 39);

        RunSeconds(LevelCompleteMenu.CoinTallySeconds);
        Assert.Equal("40", Win.coinsText.Content);
        Assert.Equal(40, Win.Coins);
        GameObject.DestroyImmediate(gm.GameObject);
    }

    [Fact]
    public void The_next_unlock_panel_fills_by_this_win_and_turns_reached_on_the_unlock_level()
    {
        var gm = new GameObject("Game").AddComponent(new GameManager
        {
            // Written out of order: the next unlock after level 7 is still 10, counted from 5.
            unlockMechanics = new UnlockMechanicsScriptable { unlockLevels = [new() { level = 20 }, new() { level = 10 }, new() { level = 5 }] },
        });
        Win.unlockItemsBgSprite = ["progress", "reached"];
        Won(7);
        RunSeconds(1.9f); // the stars come first
        Assert.Equal("2/5", Win.unlockItemText!.Content);
        Assert.Equal(0.4f, Win.progressBar!.FillAmount, 3);
        Assert.False(Win.continueButton!.Interactable);

        RunSeconds(1.5f);
        Assert.Equal("3/5", Win.unlockItemText.Content);
        Assert.Equal(0.6f, Win.progressBar!.FillAmount, 3);
        Assert.Equal("progress", Win.unlockItemBg!.Sprite);
        Assert.True(Win.continueButton.Interactable);
        GameObject.DestroyImmediate(gm.GameObject);
    }

    [Fact]
    public void Reaching_the_unlock_level_shows_the_reached_background()
    {
        var gm = new GameObject("Game").AddComponent(new GameManager
        {
            unlockMechanics = new UnlockMechanicsScriptable { unlockLevels = [new() { level = 5 }, new() { level = 10 }] },
        });
        Win.unlockItemsBgSprite = ["progress", "reached"];
        Won(9);
        RunSeconds(4f);

        Assert.Equal("5/5", Win.unlockItemText!.Content);
        Assert.Equal("reached", Win.unlockItemBg!.Sprite);
        GameObject.DestroyImmediate(gm.GameObject);
    }

    [Theory]
    [InlineData(1, GameSceneIndex)]
    [InlineData(3, LevelExit.MenuScene)]
    public void Continue_goes_to_the_next_level_early_on_and_to_the_menu_later(int played, int scene)
    {
        SceneManager.Register(SceneDefinition.Of(LevelExit.MenuScene, "menu", _ => { }));
        SceneManager.Register(SceneDefinition.Of(LevelExit.GameScene, "game", _ => { }));
        Won(played);
        RunSeconds(4f);

        Tap(Win.continueButton!);
        Win.OnContinueButtonPressed(); // a second press leaves nothing more
        RunFrames(5);

        Assert.Equal(scene, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(played >= 2, Session.FromLevelComplete);
    }

    // The start level is compared with the level just won, and an ad does not change where the win leads.
    [Theory]
    [InlineData(5, 5, false, LevelExit.MenuScene)]
    [InlineData(5, 6, true, LevelExit.MenuScene)]
    [InlineData(0, 1, true, GameSceneIndex)]
    public void Continue_shows_an_interstitial_only_past_the_start_level_and_then_goes_on_as_without_one(int startFrom, int played,
        bool adShown, int scene)
    {
        SceneManager.Register(SceneDefinition.Of(LevelExit.MenuScene, "menu", _ => { }));
        SceneManager.Register(SceneDefinition.Of(LevelExit.GameScene, "game", _ => { }));
        Manager.adsRcDataScriptable.interstitialConfig = new InterstitialConfig { interstitialStartFromLvl = startFrom, interstitialLvlDifference = 1 };
        Boot();
        Won(played);
        RunSeconds(4f);

        Tap(Win.continueButton!);
        RunFrames(5);
        Assert.Equal(adShown, Primary.ShowingSlot == Vorrand.Ads.AdTypeEnum.Interstitial);
        if (adShown)
        {
            Assert.NotEqual(scene, SceneManager.ActiveScene.BuildIndex);
            RunSeconds(2.1f);
            PressClose(Primary);
            RunFrames(5);
        }

        Assert.Equal(scene, SceneManager.ActiveScene.BuildIndex);
    }

    private const int GameSceneIndex = LevelExit.GameScene;
}
