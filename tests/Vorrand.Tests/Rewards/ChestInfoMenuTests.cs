using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Rewards;
using Vorrand.Screens;

namespace Vorrand.Tests.Rewards;

public sealed class ChestInfoMenuTests : RewardsTest
{
    [Fact]
    public void The_screens_show_the_next_chest_and_close_with_their_animation()
    {
        GameData.LevelChestReward = 20;
        GameData.TotalStars = 47;
        Scene.OpenMenu(MenuType.LevelChest);
        Assert.Equal("Reach level 20 to open!", LevelChest.text!.Content);
        RunSeconds(0.5f); // the panel pops in; a finger waits for it to stand still

        Tap(LevelChest.closeBtn!);
        Assert.Equal(MenuType.None, Scene.currentMenu);
        Assert.True(LevelChest.GameObject.ActiveSelf); // still animating away
        RunSeconds(0.5f);
        Assert.False(LevelChest.GameObject.ActiveSelf);

        Scene.OpenMenu(MenuType.StarChest);
        Assert.Equal("7/20", StarChest.text!.Content);
        Assert.Equal(7f, StarChest.slider!.Value);
        Assert.Equal(20f, StarChest.slider.MaxValue);
    }

    [Theory]
    [InlineData(5, false, false, MenuType.None, MenuType.PreLevelPopup)]
    [InlineData(0, false, false, MenuType.AddLife, MenuType.None)]
    [InlineData(5, true, true, MenuType.BonusLevel, MenuType.None)]
    [InlineData(5, true, false, MenuType.None, MenuType.PreLevelPopup)]
    public void Continue_leads_to_the_bonus_level_the_pre_level_popup_or_more_lives(int lives, bool bonusLevel, bool bonusScreen,
        MenuType scene, MenuType overlay)
    {
        GameData.Life = lives;
        Game.isBonusLevel = bonusLevel;
        if (bonusScreen)
            RewardScreens.RegisterWith(Scene, Plain(Counter.GameObject.RectTransform!.ParentRect!, MenuType.BonusLevel));
        Scene.OpenMenu(MenuType.StarChest);
        Tap(StarChest.continueBtn!);

        Assert.False(StarChest.GameObject.ActiveSelf); // gone at once, no closing animation
        Assert.Equal(scene, Scene.currentMenu);
        Assert.Equal(overlay, Overlay.currentMenu);
        Assert.Equal(bonusLevel && !bonusScreen, Logged(LogLevel.Warning,
            "[Chest] The next level is a bonus level, but there is no bonus level screen; the pre-level popup opens instead."));
        if (overlay == MenuType.PreLevelPopup)
            Assert.Equal("Level " + GameData.CurrentLevel, PreLevel.PreLevelPopup.levelNumberText!.Content);
        Assert.Equal(lives > 0, InventoryManager.HasSufficientLife());
    }
}
