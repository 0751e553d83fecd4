using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Xunit;

namespace Vorrand.Tests.Desktop;

/// <summary>The real game killed at the worst moments, then started again on the save it left.</summary>
public sealed class KilledRunTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vorrand-killed-" + Guid.NewGuid().ToString("N"));

    public KilledRunTests()
    {
        Log.Reset();
        Directory.CreateDirectory(_data);
    }

    public void Dispose()
    {
        Log.Reset();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_chest_on_screen_when_the_game_is_killed_opens_again_with_the_same_content_and_is_paid_once()
    {
        // A player at level 10 whose level chest is due: the home screen opens it by itself and waits for the tap.
        Seed(store =>
        {
            store.SetInt("CurrentLevelKey", 10);
            store.SetInt("LevelChestReward", 10);
            store.SetInt("Coins", 500);
            // Level 10's free power-up is taken, so the chest alone adds to the stock.
            store.SetInt("FreezeTime_free_claimed", 1);
            // Today's daily rewards, spin and loot are taken, so the bot's daily round adds nothing of its own.
            string later = DateTime.UtcNow.AddHours(20).ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture);
            store.SetInt("DailyRewardTimeBasedItemToBeClaim", 5);
            store.SetString(GameData.DailyRewardTimeBasedResetTimeKey, later);
            store.SetString(GameData.LastFreeTurnTimeTicksKey, later);
            store.SetString(GameData.FreeLootTimeKey, later);
            store.SetInt("FreeLootIndex", 1000);
        });
        string drawKey = GameData.ChestDrawKey((int)ChestType.Level);

        using (var game = StartGame("--headless --frames 100000000"))
        {
            try
            {
                Assert.True(WaitFor(() => Read(drawKey) is not null, TimeSpan.FromSeconds(60)), "the chest never showed");
            }
            finally
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit(10_000);
            }
        }

        string shown = Read(drawKey)!;
        Assert.Equal("1", Read(GameData.PendingChestsKey((int)ChestType.Level)));
        Assert.Equal("20", Read("LevelChestReward"));
        Assert.Equal("500", Read("Coins"));
        int[] parts = [.. shown.Split(',').Select(int.Parse)];

        // The next start shows it again; the bot collects it.
        int code = DesktopApp.Run(["--headless", "--autoplay", "--bot-slips", "0", "--frames", "900", "--data-dir", _data], TextWriter.Null, TextWriter.Null);

        Assert.Equal(DesktopApp.ExitOk, code);
        Assert.Null(Read(drawKey));
        Assert.Equal("0", Read(GameData.PendingChestsKey((int)ChestType.Level)));
        Assert.Equal("20", Read("LevelChestReward"));
        Assert.Equal((500 + parts[1]).ToString(), Read("Coins"));
        Assert.Equal("1", Read(GameData.PowerUpKey((PowerupType)parts[2])) ?? "0");
    }

    [Fact]
    public void Random_kills_during_an_unattended_session_never_lower_the_level_or_the_coins()
    {
        var random = new Random(14);
        int level = 1, coins = 100;
        var seen = new List<string>();
        for (int run = 0; run < 8; run++)
        {
            using (var game = StartGame("--headless --autoplay --bot-slips 0 --seconds 1000000"))
            {
                Thread.Sleep(random.Next(300, 1500));
                game.Kill(entireProcessTree: true);
                game.WaitForExit(10_000);
            }
            int nowLevel = int.Parse(Read("CurrentLevelKey") ?? "1");
            // Coins the bot spent on skins were not lost: they count as held.
            int nowCoins = int.Parse(Read("Coins") ?? "100") + SpentOnSkins();
            seen.Add($"level {nowLevel} coins {nowCoins}");
            Assert.True(nowLevel >= level && nowCoins >= coins, $"after kill {run}: {string.Join("; ", seen)}");
            Assert.Empty(Directory.GetFiles(_data, "*.damaged-*"));
            (level, coins) = (nowLevel, nowCoins);
        }
        Assert.True(level > 1, $"the bot never won a level between the kills: {string.Join("; ", seen)}");
    }

    private void Seed(Action<SqlitePreferenceStore> set)
    {
        using var store = new SqlitePreferenceStore(_data);
        set(store);
    }

    // A value as the file holds it, read beside the running game without touching its save.
    private string? Read(string key)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(_data, SqlitePreferenceStore.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() is { } value ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    private Process StartGame(string arguments)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Vorrand.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app);
        foreach (string argument in arguments.Split(' '))
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_data);
        var game = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        _ = Task.Run(() => game.StandardOutput.ReadToEnd());
        _ = Task.Run(() => game.StandardError.ReadToEnd());
        return game;
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            try
            {
                if (condition())
                    return true;
            }
            catch (SqliteException)
            {
                // The game may be creating the file right now.
            }
            Thread.Sleep(20);
        }
        return false;
    }

    private int SpentOnSkins()
    {
        int spent = 0;
        foreach (var skin in Vorrand.Profile.SkinScriptable.Default.skins)
        {
            if (skin.amount > 0 && Read(GameData.SkinUnlockKey(skin.id)) is { } owned && owned != "0")
                spent += skin.amount;
        }
        return spent;
    }
}
