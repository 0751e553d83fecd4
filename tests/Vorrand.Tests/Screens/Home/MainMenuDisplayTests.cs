using Vorrand.Events.BuzzingTreasure;
using Vorrand.Events.FreeLoot;
using Vorrand.Screens;

namespace Vorrand.Tests.Screens.Home;

public sealed class MainMenuDisplayTests : HomeTest
{
    [Fact]
    public void The_common_ui_shows_the_level_the_chests_and_the_treasure_tier_in_progress()
    {
        GameData.LevelChestReward = 20;
        GameData.TotalStars = 47;
        Open(14, MenuType.LevelChest, MenuType.StarChest);
        Timer.SetNextTime(GameData.BuzzingTreasureTimeKey, Start.AddDays(1));
        GameData.BuzzingTreasureComplete = 1;
        GameData.Backpack = 30;
        var tier = Home.Bars.buzzingTreasureData!.buzzingTreasureDatas[1];

        Home.Return.UpdateCommonUi(14);
        Assert.Equal("Level 14", Home.Play.levelText!.Content);
        Assert.Equal("14/20", Home.Bars.levelChestCount!.Content);
        Assert.Equal(0.7f, Home.Bars.levelChestSlider!.Value, 3);
        Assert.Equal("7/20", Home.Bars.starChestCount!.Content);
        Assert.Equal($"{tier.totalCount}/{tier.totalCount}", Home.Bars.buzzCountTxt!.Content); // more bags than the tier reads as full
        Assert.Equal(tier.sprite, Home.Bars.buzzRewardImage!.Sprite);
        Assert.Equal(tier.AmountLabel, Home.Bars.buzzRewardText!.Content);
    }

    [Fact]
    public void Bars_move_to_their_new_value_in_a_fifth_of_a_second_and_a_negative_value_empties_them()
    {
        Open(14, MenuType.StarChest);
        Home.Bars.UpdateStarChest(5, false);
        Home.Bars.UpdateStarChest(15, true);
        Assert.Equal(0.25f, Home.Bars.starChestSlider!.Value, 3);
        RunSeconds(0.25f);
        Assert.Equal(0.75f, Home.Bars.starChestSlider.Value, 3);

        Home.Bars.UpdateStarChest(-3, true);
        Assert.Equal("0/20", Home.Bars.starChestCount!.Content);
        RunSeconds(0.25f);
        Assert.Equal(0f, Home.Bars.starChestSlider.Value);
    }

    [Theory]
    [InlineData(30, "Complete")]
    [InlineData(-1, "Complete")]
    public void A_tier_index_outside_the_list_shows_the_treasure_complete_instead_of_failing(int index, string text)
    {
        Open(14);
        GameData.BuzzingTreasureComplete = index;
        Home.Bars.UpdateBuzzUI(12, true);
        Assert.Equal(text, Home.Bars.buzzCountTxt!.Content);
        Assert.Equal(1f, Home.Bars.buzzSlider!.Value);
    }

    [Fact]
    public void The_tier_labels_read_minutes_for_timed_rewards_and_a_count_otherwise()
    {
        Assert.Equal("15m", new BuzzingTreasureData { rewardType = BtRewardType.Compass, rewardClaimType = BtRewardClaimType.Time, rewardAmount = 15 }.AmountLabel);
        Assert.Equal("x2", new BuzzingTreasureData { rewardType = BtRewardType.Compass, rewardClaimType = BtRewardClaimType.Normal, rewardAmount = 2 }.AmountLabel);
    }

    [Theory]
    [InlineData(0, true, "5")]
    [InlineData(2, false, "3")]
    [InlineData(5, false, null)]
    [InlineData(5, true, "5")]    // a new cycle has started: all five are back
    [InlineData(-4, false, "5")]  // a damaged count never shows more than five
    public void The_daily_reward_badge_counts_the_rewards_ready(int taken, bool cycleOver, string? badge)
    {
        GameData.DailyRewardTimeBasedItemToBeClaim = taken;
        if (!cycleOver)
            Timer.SetNextTime(GameData.DailyRewardTimeBasedResetTimeKey, Start.AddHours(3));
        Open(10, MenuType.DailyRewardTimeBase);
        var dot = Home.Features.freeRewardDot!;
        Assert.Equal(badge != null, dot.Transform.Parent!.GameObject.ActiveSelf);
        if (badge != null)
            Assert.Equal(badge, dot.Content);
    }

    [Theory]
    [InlineData(0, "2")]
    [InlineData(3, "1")]
    [InlineData(2, null)] // the next box is not a free one
    [InlineData(4, null)] // past the table
    public void The_free_loot_badge_counts_the_free_boxes_in_a_row_from_the_next_one(int index, string? badge)
    {
        Open(10, MenuType.FreeLoot);
        Home.Features.freeLoot = new FreeLootScriptable
        {
            freeLootData = [new() { lootType = LootType.Free }, new() { lootType = LootType.Free }, new() { lootType = (LootType)1 }, new() { lootType = LootType.Free }],
        };
        GameData.FreeLootIndex = index;
        EventHandler.InvokeUpdateFreeLootDot();
        Assert.Equal(badge != null, Home.Features.freeLootDot!.Transform.Parent!.GameObject.ActiveSelf);
        if (badge != null)
            Assert.Equal(badge, Home.Features.freeLootDot.Content);
    }

    [Fact]
    public void The_squash_of_the_play_button_ends_on_the_current_level()
    {
        Open(9);
        GameData.CurrentLevel = 10;
        Home.Play.PlayBtnAnimation();
        Home.Play.PlayBtnAnimation(); // a second squash replaces the first; the level is set once it ends
        RunSeconds(0.3f);
        Assert.Equal("Level 9", Home.Play.levelText!.Content);
        RunSeconds(0.4f);
        Assert.Equal("Level 10", Home.Play.levelText.Content);
        Assert.Equal(System.Numerics.Vector3.One, Home.Play.playParent!.LocalScale);
    }
}
