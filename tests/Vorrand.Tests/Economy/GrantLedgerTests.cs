using Vorrand.Economy;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Tests.Foundation;

namespace Vorrand.Tests.Economy;

public sealed class GrantLedgerTests : FoundationTest
{
    public GrantLedgerTests() => GrantLedger.Clear();

    [Fact]
    public void Each_claim_books_what_it_added_under_its_own_source()
    {
        ChestClaims.Collect(ChestType.Level, new ChestDraw(3, 50, PowerupType.Magnet, PowerupType.AddTime), powerUpCount: 2, coins: 50);
        ChestClaims.Collect(ChestType.Star, new ChestDraw(2, 30, PowerupType.Compass, PowerupType.HoleBooster), powerUpCount: 1, coins: 30);
        GameData.PendingLevelCoins = 40;
        LevelCoins.Pay(2);
        LevelCoins.Pay(3); // nothing owed any more: a grant of nothing

        var level = GrantLedger.Entries[GrantLedger.LevelChest];
        Assert.Equal((1, 50L, 0, 4), (level.Count, level.Coins, level.Lives, level.PowerUps));
        var star = GrantLedger.Entries[GrantLedger.StarChest];
        Assert.Equal((1, 30L, 0, 1), (star.Count, star.Coins, star.Lives, star.PowerUps));
        var payout = GrantLedger.Entries[GrantLedger.CoinPayout];
        Assert.Equal((2, 80L, 0, 0), (payout.Count, payout.Coins, payout.Lives, payout.PowerUps));
        Assert.False(GrantLedger.Entries.ContainsKey(GrantLedger.LevelWin));
    }

    [Fact]
    public void A_spend_inside_a_booking_is_not_counted_as_a_negative_grant_and_clear_forgets_the_run()
    {
        var before = GrantLedger.Snapshot();
        InventoryManager.SpendCoins(10);
        InventoryManager.AddPowerup(PowerupType.HoleSize, 2);
        GrantLedger.Book(GrantLedger.TreasureTier, before);

        var tally = GrantLedger.Entries[GrantLedger.TreasureTier];
        Assert.Equal((1, 0L, 2), (tally.Count, tally.Coins, tally.PowerUps));

        GrantLedger.Clear();
        Assert.Empty(GrantLedger.Entries);
    }
}
