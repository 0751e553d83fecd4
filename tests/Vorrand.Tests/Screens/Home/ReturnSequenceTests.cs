using Vorrand.Tests.Support;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens.Home;

/// <summary>What the home screen plays by itself when it comes back from a level, branch by branch.</summary>
public sealed class ReturnSequenceTests : HomeTest
{
    private ChestAnimation? _chest;
    private CoinXMultiplier? _coinX;
    private readonly List<string> _order = [];

    private void BuildOverlays()
    {
        _chest = RewardScreens.BuildChestOverlay(Canvas);
        _coinX = RewardScreens.BuildCoinMultiplierOverlay(Canvas);
    }

    private MainMenu OpenWithOverlays(int level)
    {
        GameData.CurrentLevel = level;
        // The overlays belong to the scene; the screen is opened after them, as the menu scene builds it.
        var home = Open(level);
        BuildOverlays();
        return home;
    }

    // Runs the sequence, collecting every chest, payout and free power-up as it comes, noting the order.
    private void Play(float maxSeconds = 30f)
    {
        var unlock = Home.unlockPowerUp!.GetComponent<UnlockPowerUp>()!;
        for (int frame = 0; frame < maxSeconds * 60f; frame++)
        {
            RunFrames(1);
            if (_chest is { IsShowing: true, IsOpen: true })
            {
                _order.Add("chest");
                _chest.ChestBtn();
            }
            if (_coinX is { IsShowing: true } && _coinX.tapToClaimCoinBtn!.IsInteractable())
            {
                _order.Add("coins");
                _coinX.TapToClaimCoinBtn();
            }
            if (unlock.claimBtn is { } claim && claim.GameObject.ActiveInHierarchy && claim.IsInteractable())
            {
                _order.Add("power-up");
                unlock.ClaimBtn();
            }
            if (!Home.clickBlocker!.ActiveSelf && frame > 60)
            {
                _order.Add("done");
                return;
            }
        }
    }

    [Fact]
    public void A_win_that_reaches_a_level_chest_counts_the_bags_opens_the_chest_pays_the_coins_and_then_lifts_the_blocker()
    {
        // Level 9 won with 3 stars, 7 bags at a x3 multiplier with double bags running, 12 coins eaten.
        GameData.LevelChestReward = 10;
        GameData.TotalStars = 3;
        GameData.Backpack = 0;
        GameData.BuzzingTreasureComplete = 0;
        InventoryManager.AddBag2XTime(30);
        Manager.fromLevelComplete = true;
        Manager.winStars = 3;
        Manager.collectedBag = 7;
        Manager.levelXReward = 3;
        Manager.collectedCoins = 12;
        int coins = GameData.Coins;
        OpenWithOverlays(10);

        Play();

        // Level 10 also hands over its free power-up.
        Assert.Equal(["chest", "coins", "power-up", "done"], _order);
        Assert.Equal(20, GameData.LevelChestReward);
        Assert.Equal("10/20", Home.Bars.levelChestCount!.Content);
        Assert.True(GameData.Backpack + GameData.BuzzingTreasureComplete > 0);
        Assert.Equal(0, Manager.collectedBag);
        Assert.Equal(0, Manager.collectedCoins);
        Assert.Equal(0, Manager.winStars);
        Assert.Equal(0, Manager.levelXReward);
        Assert.False(Manager.fromLevelComplete);
        Assert.True(GameData.Coins >= coins + 12 + 1, "the chest's coins and the eaten coins are paid");
    }

    [Theory]
    [InlineData(false)] // home straight after the win: the count-up shows the bags once
    [InlineData(true)] // the game died between the win and home: the bags are kept, and nothing is counted twice
    public void The_bags_of_a_win_are_in_the_backpack_with_the_win_and_counted_once(bool restarted)
    {
        GameData.CurrentLevel = 5;
        GameData.Backpack = 4;
        GameData.BuzzingTreasureComplete = 1000; // every tier of the season claimed: no tier takes bags here
        Manager.collectedBag = 6;
        Manager.levelXReward = 3;

        Vorrand.Rewards.LevelBags.Book(Manager); // what the win's claim does
        Assert.Equal(4 + 18, GameData.Backpack);
        Assert.Equal(0, Manager.collectedBag);

        Manager.fromLevelComplete = !restarted;
        Manager.winStars = restarted ? 0 : 2;
        if (restarted)
            Manager.levelXReward = 0;
        OpenWithOverlays(5);
        Play();

        Assert.Equal(4 + 18, GameData.Backpack);
        Assert.Equal(0, GameData.PendingLevelBags);
        Assert.Equal(0, GameData.PendingLevelBagsAdded);
    }

    [Fact]
    public void A_chest_and_coins_a_closed_game_still_owed_are_shown_again_with_the_same_content_and_paid_once()
    {
        // The last run moved the chest threshold, showed the chest and booked a won level's coins, then died.
        GameData.CurrentLevel = 11;
        GameData.LevelChestReward = 10;
        var (level, _) = ChestClaims.BookDue();
        Assert.True(level);
        var shown = new ChestDraw(3, 123, PowerupType.Magnet, PowerupType.AddTime);
        ChestClaims.SaveDraw(ChestType.Level, shown);
        GameData.PendingLevelCoins = 15;
        int coins = GameData.Coins;
        int magnets = InventoryManager.GetPowerupCount(PowerupType.Magnet);
        OpenWithOverlays(11);

        Play();

        Assert.Equal(["chest", "coins", "done"], _order);
        Assert.Equal(20, GameData.LevelChestReward); // moved once, by the run that booked the chest
        Assert.Equal(0, ChestClaims.Pending(ChestType.Level));
        Assert.Equal(coins + 123 + 15, GameData.Coins);
        Assert.Equal(magnets + 1, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.Equal(0, LevelCoins.Owed);

        // Paid is paid: the next visit owes nothing.
        _order.Clear();
        Reactivate();
        Play();
        Assert.Equal(["done"], _order);
        Assert.Equal(coins + 123 + 15, GameData.Coins);
    }

    [Theory]
    [InlineData(7, 3, true, 42)]
    [InlineData(7, 0, false, 7)]
    [InlineData(5, 5, false, 25)]
    public void One_eaten_bag_is_worth_the_levels_multiplier_doubled_while_double_bags_run(int bags, int x, bool doubled, int added) =>
        Assert.Equal(added, bags * HomeReturnSequence.BagFactor(x, doubled));

    [Fact]
    public void Bags_covering_two_tiers_claim_only_the_first_in_one_pass()
    {
        var tiers = Home_TierList();
        int first = tiers[0].totalCount, second = tiers[1].totalCount;
        GameData.Backpack = first + second + 1;
        GameData.BuzzingTreasureComplete = 0;
        // Inside a running treasure season (a first visit would start a new one, with no bags).
        Timer.SetNextTime("BuzzingTreasureTime", Clock.UtcNow.AddDays(1));
        OpenWithOverlays(15);

        Play();

        Assert.Equal(1, GameData.BuzzingTreasureComplete);
        Assert.Equal(second + 1, GameData.Backpack);
    }

    [Fact]
    public void At_a_power_up_level_every_visit_ends_with_its_free_panel_until_it_is_claimed()
    {
        OpenWithOverlays(6);
        Play();
        Assert.Equal(["power-up", "done"], _order);
        Assert.True(GameData.IsBool(GameData.FreeClaimedKey(PowerupType.Compass)));

        _order.Clear();
        Reactivate();
        Play();
        Assert.Equal(["done"], _order);
    }

    [Fact]
    public void After_a_bonus_level_its_claimed_coins_fly_in_without_being_paid_again_and_the_blocker_lifts()
    {
        // The completion screen's claim has already put them in the balance.
        Manager.fromBonusLevelComplete = true;
        Manager.bonusCoins = 120;
        int coins = GameData.Coins;
        OpenWithOverlays(15);

        Play();
        RunSeconds(1f);

        Assert.Equal(["done"], _order);
        Assert.Equal(coins, GameData.Coins);
        Assert.Equal(0, Manager.bonusCoins);
        Assert.False(Manager.fromBonusLevelComplete);
        Assert.False(Home.Return.coinsParent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Coming_home_without_a_flag_still_claims_a_ready_star_chest_and_skips_the_payout_without_coins()
    {
        GameData.TotalStars = 40;
        GameData.StarChestReward = 40;
        GameData.LevelChestReward = 30;
        OpenWithOverlays(15);

        Play();

        Assert.Equal(["chest", "done"], _order);
        Assert.Equal(60, GameData.StarChestReward);
        Assert.Equal("0/20", Home.Bars.starChestCount!.Content);
    }

    [Fact]
    public void A_win_whose_last_star_token_is_missing_still_fills_the_star_bar_and_lifts_the_blocker()
    {
        GameData.TotalStars = 5;
        GameData.LevelChestReward = 30;
        Manager.fromLevelComplete = true;
        Manager.winStars = 2;
        OpenWithOverlays(12);
        Home.Return.stars[1] = null!; // the token the sequence waits on is gone

        Play();

        Assert.Equal(["done"], _order);
        Assert.Equal("5/20", Home.Bars.starChestCount!.Content);
        Assert.False(Manager.fromLevelComplete);
    }

    private List<Vorrand.Events.BuzzingTreasure.BuzzingTreasureData> Home_TierList()
    {
        var list = Vorrand.Events.BuzzingTreasure.BuzzingTreasureScriptable.Instance!.buzzingTreasureDatas;
        Assert.True(list.Count >= 2);
        return list;
    }
}
