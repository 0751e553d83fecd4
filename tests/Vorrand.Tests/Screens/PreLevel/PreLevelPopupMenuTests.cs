using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Screens;
using Vorrand.Screens.Economy;
using Vorrand.Screens.Outcome;
using Vorrand.Screens.PreLevel;
using Vorrand.Widgets;
using Vorrand.Tests.Screens.Outcome;

namespace Vorrand.Tests.Screens.PreLevel;

public sealed class PreLevelPopupMenuTests : OutcomeTest
{
    private PreLevelPopupMenu Popup => PreLevel.PreLevelPopup;

    private void Open(bool failed)
    {
        OverlayController.OpenMenu(MenuType.PreLevelPopup, m => ((PreLevelPopupMenu)m).ShowMenu(failed));
        RunFrames(1);
    }

    [Fact]
    public void The_failed_form_takes_one_life_and_books_the_loss_however_often_it_is_set_up()
    {
        GameData.CurrentStreak = 4;
        GameData.BoosterStreak = 2;
        Open(true);
        Popup.ShowMenu(true);

        Assert.Equal(4, InventoryManager.Lives);
        Assert.Equal(0, GameData.CurrentStreak);
        Assert.Equal(0, GameData.BoosterStreak);
        Assert.Equal(1, GameData.IsFirstTryOnLevel);
        Assert.False(Level.GameBegun);
        Assert.True(Popup.tryBtn!.ActiveSelf);
        Assert.Equal(PreLevelPopupMenu.LifeLost, Popup.lifeLostText!.Content);
        Assert.Equal($"Level {GameData.CurrentLevel}", Popup.titleText!.Content);
        Assert.False(Popup.bigBtn!.ActiveSelf || Popup.normalBtn!.ActiveSelf);

        OverlayController.CloseMenu();
        RunFrames(1);
        Open(true); // the next failure costs its own life
        Assert.Equal(3, InventoryManager.Lives);
    }

    // Up to the interstitial start level a failure leads on without an ad; past it the ad comes first.
    [Theory]
    [InlineData(true, 5, false, LevelExit.GameScene)]
    [InlineData(true, 6, true, LevelExit.GameScene)]
    [InlineData(false, 5, false, LevelExit.MenuScene)]
    [InlineData(false, 6, true, LevelExit.MenuScene)]
    public void Try_again_and_close_of_the_failed_form_compare_the_start_level_with_the_level_played(bool tryAgain, int level,
        bool adShown, int scene)
    {
        RegisterScenes();
        Manager.adsRcDataScriptable.interstitialConfig = new InterstitialConfig { interstitialStartFromLvl = 5, interstitialLvlDifference = 1 };
        Boot();
        GameData.CurrentLevel = level;
        Open(true);

        Tap((tryAgain ? Popup.tryAgainBtn : Popup.closeButton)!);
        RunFrames(5);
        Assert.Equal(adShown, Primary.ShowingSlot == AdTypeEnum.Interstitial);
        if (adShown)
        {
            RunSeconds(2.1f);
            PressClose(Primary);
            RunFrames(5);
        }

        Assert.Equal(scene, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Try_again_without_a_life_opens_the_lives_screen_over_the_popup_and_retries_once_lives_are_bought()
    {
        RegisterScenes();
        var addLife = EconomyScreens.BuildAddLife(UiKit.CreateCanvas("Lives").GameObject.RectTransform!);
        OverlayController.RegisterMenu(addLife);
        addLife.ActiveObject(false);
        for (int i = 0; i < 4; i++)
            InventoryManager.LoseLife();
        GameData.Coins = AddLifeMenu.RefillPrice;
        Open(true); // the last life goes

        Tap(Popup.tryAgainBtn!);
        RunFrames(5);
        Assert.Equal(0, InventoryManager.Lives);
        Assert.Equal(MenuType.AddLife, OverlayController.currentMenu);
        Assert.False(SceneManager.IsLoading);
        Assert.NotEqual(LevelExit.GameScene, SceneManager.ActiveScene.BuildIndex);

        Tap(addLife.addLifeBtn!);
        Assert.Equal(MenuType.PreLevelPopup, OverlayController.currentMenu);
        Assert.Equal(5, InventoryManager.Lives);
        Tap(Popup.tryAgainBtn);
        RunFrames(5);
        Assert.Equal(LevelExit.GameScene, SceneManager.ActiveScene.BuildIndex);
    }

    private static void RegisterScenes()
    {
        SceneManager.Register(SceneDefinition.Of(LevelExit.MenuScene, "menu", _ => { }));
        SceneManager.Register(SceneDefinition.Of(LevelExit.GameScene, "game", _ => { }));
    }

    [Fact]
    public void With_unlimited_lives_the_failed_form_costs_no_life_and_says_so()
    {
        InventoryManager.AddInfiniteLife(60);
        Open(true);
        Assert.Equal(5, InventoryManager.Lives);
        Assert.Equal(PreLevelPopupMenu.NoLifeLost, Popup.lifeLostText!.Content);
    }

    [Theory]
    [InlineData(LevelDifficulty.Hard, 0, 5)]
    [InlineData(LevelDifficulty.Hard, 1, 3)]
    [InlineData(LevelDifficulty.Medium, 0, 3)]
    [InlineData(LevelDifficulty.Normal, 0, 0)]
    public void The_reward_tag_follows_the_difficulty_and_a_failure(LevelDifficulty difficulty, int failedBefore, int xReward)
    {
        GameData.IsFirstTryOnLevel = failedBefore;
        Session.CurrentLevelCollectiblesData = new LevelCollectiblesData { levelDifficulty = difficulty };
        Open(false);

        Assert.Equal(xReward, Popup.XReward);
        Assert.Equal(xReward == 3, Popup.tag3X!.ActiveSelf);
        Assert.Equal(xReward == 5, Popup.tag5X!.ActiveSelf);
    }

    [Theory]
    [InlineData(19, 0, "Unlock at Level 20", null)]
    [InlineData(20, 5, null, "3/3")]
    [InlineData(25, 2, null, "2/3")]
    public void The_plane_streak_is_locked_below_level_20_and_full_at_three(int level, int streak, string? lockText, string? streakText)
    {
        GameData.CurrentLevel = level;
        GameData.BoosterStreak = streak;
        Open(false);

        Assert.Equal(lockText != null, Popup.planeLock!.ActiveSelf);
        if (lockText != null)
            Assert.Equal(lockText, Popup.planeUnlockTxt!.Content);
        else
            Assert.Equal(streakText, Popup.streakText!.Content);
    }

    [Fact]
    public void Up_to_level_14_the_big_start_layout_shows()
    {
        GameData.CurrentLevel = 14;
        Open(false);
        Assert.True(Popup.bigBtn!.ActiveSelf);
        Assert.False(Popup.normalBtn!.ActiveSelf);
        Assert.Equal("Level 14", Popup.levelNumberText!.Content);
    }

    [Fact]
    public void The_booster_tiles_unlock_with_their_levels_and_choose_the_boosters_of_the_next_level()
    {
        GameData.CurrentLevel = PowerupCatalogue.Of(PowerupType.HoleBooster).UnlockLevel;
        InventoryManager.AddPowerup(Vorrand.Gameplay.PowerupType.HoleBooster, 2);
        Open(false);
        var hole = Popup.boosters.Single(b => b.powerupType == Vorrand.Gameplay.PowerupType.HoleBooster);
        var time = Popup.boosters.Single(b => b.powerupType == Vorrand.Gameplay.PowerupType.AddTime);
        Assert.True(hole.IsUnlocked);
        Assert.False(time.IsUnlocked);
        Assert.False(time.addBtn!.ActiveInHierarchy); // a locked tile offers nothing to buy

        Tap(hole.button!);
        Assert.True(Session.UseHoleBooster);
        Assert.True(hole.selected!.ActiveInHierarchy);
        Tap(time.button!);
        Assert.False(Session.UseAddTimeBooster);

        Tap(hole.button);
        Assert.False(Session.UseHoleBooster);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_booster_choice_lasts_only_for_a_start_from_the_popup(bool start, bool kept)
    {
        RegisterScenes();
        GameData.CurrentLevel = PowerupCatalogue.Of(PowerupType.HoleBooster).UnlockLevel;
        InventoryManager.AddPowerup(Vorrand.Gameplay.PowerupType.HoleBooster, 2);
        Open(false);
        Tap(Popup.boosters.Single(b => b.powerupType == Vorrand.Gameplay.PowerupType.HoleBooster).button!);

        Tap((start ? Popup.startButton : Popup.closeButton)!);
        RunFrames(2);

        Assert.Equal(kept, Session.UseHoleBooster);
    }
}
