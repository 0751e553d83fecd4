using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Gameplay;
using Vorrand.Rewards;

namespace Vorrand.Tests.Rewards;

public sealed class ChestAnimationTests : RewardsTest
{
    private int _callbacks;
    private int _landed;
    private readonly Action _onLanded;

    public ChestAnimationTests()
    {
        _onLanded = () => _landed++;
        EventHandler.UpdatePlayBtnAnim += _onLanded;
    }

    public override void Dispose()
    {
        EventHandler.UpdatePlayBtnAnim -= _onLanded;
        base.Dispose();
    }

    private void Open(ChestType type = ChestType.Level)
    {
        Chest.ClaimChestReward(type, () => _callbacks++);
        Assert.True(RunUntil(() => Chest.IsOpen, 120), "the lid never opened");
    }

    private static int[] Stock() => [.. Enum.GetValues<PowerupType>().Select(InventoryManager.GetPowerupCount)];

    [Theory]
    [InlineData(new[] { 100, 200 }, 100, 199, null)]
    [InlineData(new[] { 80 }, 80, 80, null)]
    [InlineData(new int[0], 50, 50, "[Chest] chestCoins is empty; the chest gives 50 coins.")]
    [InlineData(new[] { 200, 100 }, 100, 199, null)] // written high to low: the same range
    [InlineData(new[] { 100, 100 }, 100, 100, null)]
    [InlineData(new[] { -5, 10 }, 50, 50, "[Chest] chestCoins starts at -5, below 0; the chest gives 50 coins.")]
    [InlineData(new[] { 10, -5 }, 50, 50, "[Chest] chestCoins starts at -5, below 0; the chest gives 50 coins.")]
    public void The_coin_draw_stays_within_the_table_and_an_unusable_table_gives_a_fixed_amount(int[] table, int lowest, int highest,
        string? warning)
    {
        DrawAtEdge(high: false);
        Assert.Equal(lowest, ChestAnimation.DrawCoins(table));
        DrawAtEdge(high: true);
        Assert.Equal(highest, ChestAnimation.DrawCoins(table));
        if (warning != null)
            Assert.True(Logged(LogLevel.Warning, warning), warning);
        else
            Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Warning);
    }

    [Theory]
    // Lowest draw: two rewards (coins and HoleSize); highest: three (coins, FreezeTime and AddTime).
    [InlineData(false, false, 2, 100, new[] { 1, 0, 0, 0, 0, 0 })]
    [InlineData(false, true, 2, 200, new[] { 2, 0, 0, 0, 0, 0 })]
    [InlineData(true, false, 3, 199, new[] { 0, 0, 0, 1, 0, 1 })]
    [InlineData(true, true, 3, 398, new[] { 0, 0, 0, 2, 0, 2 })]
    public void A_chest_grants_its_draw_once_doubled_after_the_ad_and_flies_it_home(bool high, bool watchAd, int rewards, int coins,
        int[] stock)
    {
        Boot();
        DrawAtEdge(high);
        int balance = GameData.Coins;
        Open();
        Assert.Equal(rewards, Chest.RewardCount);
        Assert.Equal(rewards, Chest.Rewards.Count);
        Assert.Equal("+" + (coins / (watchAd ? 2 : 1)), Chest.Rewards[0].text!.Content);

        if (watchAd)
        {
            Tap(Chest.x2Button!);
            WatchWholeAd();
        }
        else
        {
            Tap(Chest.chestButton!);
        }
        Assert.Equal(balance + coins, GameData.Coins); // credited as the coins set off
        Assert.Equal(stock, Stock());

        RunSeconds(2.5f);
        Assert.Equal(1, _callbacks);
        Assert.False(Chest.content!.ActiveSelf);
        Assert.Equal(balance + coins, Counter.Shown); // the counter counted up to the new balance
        Assert.Equal(rewards - 1, _landed);
        Assert.Equal(0, Chest.flyLayer!.ChildCount);
        Assert.Equal(0, Chest.rewardParent!.ChildCount);
    }

    [Fact]
    public void Collecting_twice_or_an_ad_reward_after_collecting_grants_nothing_more()
    {
        Boot();
        DrawAtEdge(high: true);
        int balance = GameData.Coins;
        Open();
        Chest.X2Btn(); // the ad is on its way...
        Chest.ChestBtn(); // ...and the player collects meanwhile, twice
        Chest.ChestBtn();
        WatchWholeAd();
        RunSeconds(2.5f);

        Assert.Equal(balance + 199, GameData.Coins);
        Assert.Equal([0, 0, 0, 1, 0, 1], Stock());
        Assert.Equal(1, _callbacks);
        Assert.True(Logged(LogLevel.Warning, "[Chest] The 2X reward came after the chest was collected; nothing more is granted."));
    }

    [Fact]
    public void A_chest_claimed_while_another_shows_opens_after_it_and_each_callback_runs_once()
    {
        DrawAtEdge(high: false);
        var order = new List<ChestType>();
        Chest.ClaimChestReward(ChestType.Level, () => order.Add(ChestType.Level));
        Chest.ClaimChestReward(ChestType.Star, () => order.Add(ChestType.Star));
        Chest.ChestBtn(); // the lid is not open yet: nothing to collect
        Assert.True(RunUntil(() => Chest.IsOpen, 120));
        Assert.Equal(ChestType.Level, Chest.Type);

        Chest.ChestBtn();
        Assert.True(RunUntil(() => order.Count == 1 && Chest.IsOpen, 240));
        Assert.Equal(ChestType.Star, Chest.Type);
        Assert.Equal(Vorrand.Art.ChestSprites.StarOpen, Chest.chestImage!.Sprite);
        Chest.ChestBtn();
        RunSeconds(2.5f);

        Assert.Equal([ChestType.Level, ChestType.Star], order);
        Assert.Equal(2, InventoryManager.GetPowerupCount(PowerupType.HoleSize));
        Assert.False(Chest.IsShowing);
    }

    [Fact]
    public void Without_the_2X_offer_the_button_stays_hidden()
    {
        Game.rcScriptable.showChest2X = false;
        Open(ChestType.Star);
        Assert.False(Chest.x2Button!.GameObject.ActiveSelf);
        Assert.Equal(Vorrand.Art.ChestSprites.StarOpen, Chest.chestImage!.Sprite);
        Assert.Equal("Star Chest", Chest.titleText!.Content);
    }
}
