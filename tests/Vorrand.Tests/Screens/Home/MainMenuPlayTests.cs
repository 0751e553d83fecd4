using Vorrand.Config;
using Vorrand.Economy;
using Vorrand.Levels;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Screens.PreLevel;

namespace Vorrand.Tests.Screens.Home;

public sealed class MainMenuPlayTests : HomeTest
{
    private static void SpendAllLives()
    {
        for (int i = 0; i < InventoryManager.MaxLives; i++)
            InventoryManager.LoseLife();
    }

    [Fact]
    public void With_a_life_play_opens_the_pre_level_popup_once_on_the_overlay()
    {
        Open(7);
        Settle();
        Tap(Home.Play.playButton!);
        Tap(Home.Play.playButton);
        Assert.Equal(MenuType.PreLevelPopup, Overlay.currentMenu);
        Assert.Single(Overlay.MenuStack);
        var popup = (PreLevelPopupMenu)Overlay.GetMenu(MenuType.PreLevelPopup)!;
        Assert.False(popup.FromGameOver);
        Assert.Equal("Level 7", popup.levelNumberText!.Content);
        Assert.NotNull(Manager.currentLevelCollectiblesData); // the level's asset is ready for the popup and the scene
    }

    [Theory]
    [InlineData(false, MenuType.None, HomePlayButton.NoLivesText)]
    [InlineData(true, MenuType.AddLife, null)]
    public void Without_a_life_play_offers_more_lives_or_says_there_are_none(bool addLifeExists, MenuType opened, string? toast)
    {
        SpendAllLives();
        Open(7, addLifeExists ? [MenuType.AddLife] : []);
        Settle();
        Tap(Home.Play.playButton!);
        Assert.Equal(MenuType.None, Overlay.currentMenu);
        Assert.Equal(opened == MenuType.None ? MenuType.Main : opened, Scene.currentMenu);
        Assert.Equal(toast == null ? [] : [toast], Toasts.Shown);
    }

    [Fact]
    public void Unlimited_lives_play_even_with_none_left()
    {
        SpendAllLives();
        InventoryManager.AddInfiniteLife(30);
        Open(7);
        Settle();
        Tap(Home.Play.playButton!);
        Assert.Equal(MenuType.PreLevelPopup, Overlay.currentMenu);
    }

    [Theory]
    [InlineData(1, LevelDifficulty.Normal, "ui/button-green", null)]
    [InlineData(25, LevelDifficulty.Medium, "ui/button-orange", "Medium")]
    [InlineData(10, LevelDifficulty.Hard, "ui/button-red", "Hard")]
    public void The_play_button_wears_the_look_of_the_next_levels_difficulty(int level, LevelDifficulty difficulty, string sprite, string? badge)
    {
        Open(level);
        Assert.Equal(difficulty, Manager.currentLevelCollectiblesData!.levelDifficulty);
        Assert.Equal("Level " + level, Home.Play.levelText!.Content);
        Assert.Equal(sprite, Home.Play.playBtnImage!.Sprite);
        Assert.Equal(badge != null, Home.Play.diffImage!.GameObject.ActiveSelf);
        if (badge != null)
            Assert.Equal(badge, Home.Play.diffText!.Content);
        Assert.Equal(Home.Play.textMat[(int)difficulty], Home.Play.levelText.EffectColor);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bonus_level_shows_its_button_only_while_its_screen_exists(bool bonusScreenExists, bool playShown)
    {
        Manager.bonusLevelConfig = new BonusLevelConfig { levels = [6], levelDifference = 10 };
        Open(6, bonusScreenExists ? [MenuType.BonusLevel] : []);
        Assert.True(Manager.isBonusLevel);
        Assert.Equal(playShown, Home.Play.playButton!.GameObject.ActiveSelf);
        Assert.Equal(!playShown, Home.Play.bonusLevelButton!.GameObject.ActiveSelf);
    }
}
