using System.Diagnostics;
using System.Globalization;
using Vorrand.Economy;
using Vorrand.Engine.Storage;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Screens.Outcome;

namespace Vorrand.Tests.PrefsChild;

/// <summary>
/// Makes the game's claims in a loop on the saved game in the folder: a lost level, the lives refill for coins,
/// a level chest falling due, and its opening (with the saving of its drawn content). Before each claim it prints
/// "begin\t&lt;claim&gt;\t&lt;n&gt;\t&lt;state before&gt;\t&lt;state after&gt;\tend" and after it "done\t&lt;claim&gt;\t&lt;n&gt;\tend".
/// The parent kills it anywhere and checks that the file holds one of the two states, never a mix. Asked to hold a
/// claim, it stops that claim after its first write, printing "held\t&lt;claim&gt;\t&lt;n&gt;\tend": a kill there lands
/// inside the claim however slowly a busy parent answers, with part of it written.
/// </summary>
internal static class ClaimsMode
{
    private const int RefillPrice = 250;
    private const int ChestCoins = 70;

    public static int Run(string folder, string? hold)
    {
        using var store = new SqlitePreferenceStore(folder);
        var output = Console.Out;
        if (!store.IsPersistent)
        {
            output.WriteLine("not-persistent");
            return 3;
        }
        Prefs.Store = hold == null ? store : new HoldingStore(store);
        _hold = hold;
        // Every run goes on from the state the last one left; only the supplies that keep the loop going are set:
        // coins for the refills, a level far past every chest threshold and an empty power-up stock.
        if (GameData.Coins < 100 * RefillPrice)
            GameData.Coins = 1_000_000;
        GameData.CurrentLevel = 1_000_000;
        foreach (var type in Enum.GetValues<PowerupType>())
            GameData.SetInt(GameData.PowerUpKey(type), 0);
        output.WriteLine("ready");

        var clock = Stopwatch.StartNew();
        for (int n = 0; n < 1_000_000 && clock.Elapsed < TimeSpan.FromSeconds(30); n++)
        {
            var before = Snapshot.Read();
            // A long run spends more than it started with; topping up is a change of its own, reported like a claim.
            if (before.Coins < RefillPrice)
            {
                Claim(output, "supply", n, before, before with { Coins = 1_000_000 }, () => GameData.Coins = 1_000_000);
                continue;
            }
            switch (n % 4)
            {
                case 0:
                    if (before.Life == 0)
                        goto case 1;
                    // A streak and a first try to lose, or the loss would change the life alone and a half loss
                    // could not be told from a whole one.
                    if (before.CurrentStreak == 0 || before.FirstTry != 0)
                    {
                        Claim(output, "supply", n, before, before with { CurrentStreak = 3, FirstTry = 0 },
                            () => GameData.Claim(() => { GameData.CurrentStreak = 3; GameData.IsFirstTryOnLevel = 0; }));
                        before = Snapshot.Read();
                    }
                    Claim(output, "loss", n, before, before with { Life = before.Life - 1, LifeTimerRunning = true, CurrentStreak = 0, FirstTry = 1 },
                        LevelLoss.Book);
                    break;
                case 1:
                    Claim(output, "refill", n, before, before with { Coins = before.Coins - RefillPrice, Life = InventoryManager.MaxLives, LifeTimerRunning = false },
                        () => InventoryManager.BuyRefill(RefillPrice));
                    break;
                case 2:
                    Claim(output, "due", n, before, before with { LevelChestReward = before.LevelChestReward + ChestClaims.LevelsPerChest, PendingLevelChests = before.PendingLevelChests + 1 },
                        () => ChestClaims.BookDue());
                    break;
                default:
                    if (before.PendingLevelChests == 0)
                        break;
                    // The content is drawn and kept when the chest shows, then collected.
                    // Kinds taken in turn, so no stock comes near a cap within one run.
                    var draw = new ChestDraw(3, ChestCoins, (PowerupType)(n / 4 % 4), n / 4 % 2 == 0 ? PowerupType.HoleBooster : PowerupType.AddTime);
                    Claim(output, "draw", n, before, before with { ChestDrawn = true }, () => ChestClaims.SaveDraw(ChestType.Level, draw));
                    var shown = Snapshot.Read();
                    Claim(output, "open", n, shown, shown with
                    {
                        Coins = shown.Coins + ChestCoins,
                        PowerUps = shown.PowerUps + 2,
                        PendingLevelChests = shown.PendingLevelChests - 1,
                        ChestDrawn = false,
                    }, () => ChestClaims.Collect(ChestType.Level, draw, 1, ChestCoins));
                    break;
            }
        }
        return 0;
    }

    private static string? _hold;

    private static void Claim(TextWriter output, string name, int n, Snapshot before, Snapshot after, Action claim)
    {
        string index = n.ToString(CultureInfo.InvariantCulture);
        output.WriteLine($"begin\t{name}\t{index}\t{before}\t{after}\tend");
        if (name == _hold && Prefs.Store is HoldingStore holding)
            holding.HoldAfterNextSet(() => output.WriteLine($"held\t{name}\t{index}\tend"));
        claim();
        output.WriteLine($"done\t{name}\t{index}\tend");
    }
}
