using Vorrand.Art;
using Vorrand.Gameplay;

namespace Vorrand.Tests.Gameplay;

/// <summary>The catalogue's rows hold together: lookups by value, slots, unlock and tutorial levels, saved keys.</summary>
public sealed class PowerupCatalogueTests
{
    [Fact]
    public void Every_kind_has_one_row_found_by_its_value_and_a_value_outside_finds_none()
    {
        foreach (var type in Enum.GetValues<PowerupType>())
            Assert.Equal(type, PowerupCatalogue.Of(type).Type);
        Assert.Equal(Enum.GetValues<PowerupType>().Length, PowerupCatalogue.All.Length);
        Assert.Equal(PowerupCatalogue.All.Select(k => k.Icon), PowerupCatalogue.IconsByType);

        Assert.Null(PowerupCatalogue.Find((PowerupType)6));
        Assert.Null(PowerupCatalogue.Find((PowerupType)(-1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => PowerupCatalogue.Of((PowerupType)6));
    }

    [Fact]
    public void Each_row_fills_its_slots_from_the_left_without_gaps()
    {
        Assert.Equal([PowerupType.HoleSize, PowerupType.Compass, PowerupType.Magnet, PowerupType.FreezeTime], PowerupCatalogue.Bar.Select(k => k.Type));
        Assert.Equal([PowerupType.HoleBooster, PowerupType.AddTime], PowerupCatalogue.PreLevel.Select(k => k.Type));
        Assert.Equal(Enumerable.Range(0, PowerupCatalogue.Bar.Length), PowerupCatalogue.Bar.Select(k => k.Slot));
        Assert.Equal(Enumerable.Range(0, PowerupCatalogue.PreLevel.Length), PowerupCatalogue.PreLevel.Select(k => k.Slot));
    }

    [Fact]
    public void A_bar_kind_runs_for_a_while_and_is_taught_once_unlocked_while_a_booster_has_neither()
    {
        // Levels are matched one to one: two kinds on a level would leave one without its pack or tutorial.
        Assert.Equal(PowerupCatalogue.All.Length, PowerupCatalogue.All.Select(k => k.UnlockLevel).Distinct().Count());
        Assert.All(PowerupCatalogue.All, k => Assert.Contains(k.Icon, Icons.All));
        Assert.All(PowerupCatalogue.Bar, k =>
        {
            Assert.True(k.Seconds > 0f, k.Type.ToString());
            // The tutorial only offers a slot that is already unlocked on its level.
            Assert.True(k.TutorialLevel >= k.UnlockLevel, k.Type.ToString());
            Assert.Same(k, PowerupCatalogue.TutorialAt(k.TutorialLevel));
            Assert.Empty(k.Caption);
        });
        Assert.All(PowerupCatalogue.PreLevel, k =>
        {
            Assert.Equal(0f, k.Seconds);
            Assert.Equal(0, k.TutorialLevel);
            Assert.Equal(PowerupBotUse.Never, k.BotUse);
            Assert.NotEmpty(k.Caption);
        });
        Assert.Null(PowerupCatalogue.TutorialAt(0));
    }

    [Theory]
    [InlineData(PowerupType.HoleSize, "HoleSizePowerUpKey", "HoleSize_powerup_unlocked")]
    [InlineData(PowerupType.Magnet, "MagnetPowerUpKey", "Magnet_powerup_unlocked")]
    [InlineData(PowerupType.AddTime, "AddTimePowerUpKey", "AddTime_powerup_unlocked")]
    public void The_stock_keeps_the_key_saves_were_written_under(PowerupType type, string stockKey, string tutorialKey)
    {
        Assert.Equal(stockKey, PowerupCatalogue.Of(type).Key);
        Assert.Equal(stockKey, GameData.PowerUpKey(type));
        Assert.Equal(tutorialKey, GameData.PowerUpUnlockedKey(type));
    }

    [Theory]
    [InlineData(4, PowerupType.HoleSize)]
    [InlineData(6, PowerupType.Compass)]
    [InlineData(8, PowerupType.Magnet)]
    [InlineData(10, PowerupType.FreezeTime)]
    [InlineData(14, PowerupType.HoleBooster)]
    [InlineData(16, PowerupType.AddTime)]
    [InlineData(5, null)]
    [InlineData(12, null)]
    public void A_win_reaching_a_milestone_level_unlocks_its_kind(int level, PowerupType? type)
    {
        Assert.Equal(type, PowerupCatalogue.UnlockedAt(level)?.Type);
        Assert.Equal(type, Vorrand.Screens.Outcome.LevelCompleteMenu.MilestonePowerup(level));
    }
}
