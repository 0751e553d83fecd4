using Vorrand.Config;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerBonusTests : GameManagerTest
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(12, true)]
    [InlineData(22, true)]
    [InlineData(32, true)]
    [InlineData(17, false)]
    [InlineData(11, false)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Listed_levels_and_every_difference_after_the_last_are_bonus_levels(int level, bool bonus)
    {
        var manager = CreateManager();
        manager.bonusLevelConfig = new BonusLevelConfig { levels = [5, 12], levelDifference = 10 };
        // The same rules arriving out of order must give the same answer.
        var shuffled = CreateManager();
        shuffled.bonusLevelConfig = new BonusLevelConfig { levels = [12, 5], levelDifference = 10 };

        Assert.Equal(bonus, manager.CheckBonusLevel(level));
        Assert.Equal(bonus, shuffled.CheckBonusLevel(level));
    }

    [Fact]
    public void A_completed_bonus_level_is_not_offered_again()
    {
        var manager = CreateManager();
        manager.bonusLevelConfig = new BonusLevelConfig { levels = [5, 12], levelDifference = 10 };
        GameData.SetBool(GameData.BonusLevelCompleteKey(22), true);

        Assert.False(manager.CheckBonusLevel(22));
        Assert.True(manager.CheckBonusLevel(32));
        Assert.Equal(32, manager.NextBonusLevel(13)); // the next one still to play passes the done one by
        Assert.Equal(5, manager.NextBonusLevel(1));
        Assert.Equal(0, manager.NextBonusLevel(33, reach: 8));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    public void A_difference_that_is_not_positive_leaves_only_the_listed_levels(int difference)
    {
        var manager = CreateManager();
        manager.bonusLevelConfig = new BonusLevelConfig { levels = [5, 12], levelDifference = difference };

        Assert.True(manager.CheckBonusLevel(12));
        Assert.False(manager.CheckBonusLevel(22));
    }

    [Fact]
    public void Without_levels_or_rules_nothing_is_a_bonus_level()
    {
        var manager = CreateManager();
        Assert.False(manager.CheckBonusLevel(5));

        manager.bonusLevelConfig = new BonusLevelConfig { levels = null!, levelDifference = 10 };
        Assert.False(manager.CheckBonusLevel(10));
        manager.bonusLevelConfig.levels = [];
        Assert.False(manager.CheckBonusLevel(10));
    }
}
