using System.Text.Json;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Desktop;

/// <summary>The bot plays shipped levels headless from the command line, as CI and designers do.</summary>
public sealed class LevelRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorrand-level-" + Guid.NewGuid().ToString("N"));

    public LevelRunTests() => Log.Reset();

    public void Dispose()
    {
        Log.Reset();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_bot_wins_an_early_level_and_the_report_says_so(int level)
    {
        string report = Path.Combine(_folder, "r.json");
        int code = DesktopApp.Run(
            ["--level", level.ToString(), "--headless", "--autoplay", "--seed", "1", "--report", report, "--data-dir", Path.Combine(_folder, "data")],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal("finished", root.GetProperty("exitReason").GetString());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var played = Assert.Single(root.GetProperty("levels").EnumerateArray());
        Assert.Equal(level, played.GetProperty("level").GetInt32());
        Assert.Equal("won", played.GetProperty("outcome").GetString());
        Assert.InRange(played.GetProperty("stars").GetInt32(), 1, 3);
        Assert.Equal(level + 1, root.GetProperty("currentLevel").GetInt32());
        // The trace holds every frame, and the level took input once, part-way through the run.
        var trace = root.GetProperty("frameTrace");
        Assert.Equal(root.GetProperty("frames").GetInt32(), trace.GetProperty("ms").GetArrayLength());
        int playable = Assert.Single(trace.GetProperty("playableFrames").EnumerateArray()).GetInt32();
        Assert.InRange(playable, 1, root.GetProperty("frames").GetInt32() - 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void The_bot_plays_a_bonus_level_and_the_report_lists_the_coins_it_paid(int bonus)
    {
        string report = Path.Combine(_folder, "r.json");
        int code = DesktopApp.Run(
            ["--level", "bonus:" + bonus, "--headless", "--autoplay", "--seed", "1", "--report", report, "--data-dir", Path.Combine(_folder, "data")],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal("finished", root.GetProperty("exitReason").GetString());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var played = Assert.Single(root.GetProperty("levels").EnumerateArray());
        Assert.Equal("bonus", played.GetProperty("kind").GetString());
        int coins = played.GetProperty("coins").GetInt32();
        Assert.True(coins > 0);
        // Paid once, by the claim: the ledger and the balance say the same.
        Assert.Equal(coins, root.GetProperty("grants").GetProperty("bonusLevel").GetProperty("coins").GetInt32());
        Assert.Equal(StartingCoins + coins, root.GetProperty("coins").GetInt32());
        // A bonus level costs no life and does not move the level on.
        Assert.Equal(1, root.GetProperty("currentLevel").GetInt32());
        Assert.Equal(5, root.GetProperty("lives").GetInt32());
    }

    private const int StartingCoins = 100;

    [Fact]
    public void A_session_with_a_bonus_level_every_three_levels_plays_them_and_its_coins_add_up()
    {
        string config = Path.Combine(_folder, "remote-config.json");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(config, """{"bonus_level_config": "{\"levelDifference\":3,\"levels\":[3]}"}""");
        string report = Path.Combine(_folder, "s.json");
        int code = DesktopApp.Run(
            ["--headless", "--autoplay", "--seed", "3", "--bot-slips", "0", "--seconds", "420", "--remote-config", config, "--report", report,
             "--data-dir", Path.Combine(_folder, "data")],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var levels = root.GetProperty("levels").EnumerateArray().ToList();
        var bonus = levels.Where(l => l.GetProperty("kind").GetString() == "bonus").ToList();
        Assert.Equal([3, 6], bonus.Select(l => l.GetProperty("level").GetInt32()).Take(2));
        Assert.All(levels.Where(l => l.GetProperty("kind").GetString() == "normal"), l => Assert.False(l.TryGetProperty("coins", out _)));
        // Each bonus run comes before its normal level, which is then played.
        int third = levels.FindIndex(l => l.GetProperty("kind").GetString() == "bonus");
        Assert.Equal(3, levels[third + 1].GetProperty("level").GetInt32());
        Assert.Equal("normal", levels[third + 1].GetProperty("kind").GetString());

        var grants = root.GetProperty("grants");
        int bonusCoins = bonus.Sum(l => l.GetProperty("coins").GetInt32());
        Assert.Equal(bonusCoins, grants.GetProperty("bonusLevel").GetProperty("coins").GetInt32());
        int granted = grants.EnumerateObject().Sum(g => g.Value.GetProperty("coins").GetInt32());
        // The bot buys skins as it goes, always the cheapest one it lacks: the owned ones are the cheapest few.
        int bought = root.GetProperty("features").GetProperty("skins").GetProperty("stage").GetInt32() - 1;
        int spentOnSkins = Vorrand.Profile.SkinScriptable.Default.skins.Select(k => k.amount).Where(a => a > 0).Order().Take(bought).Sum();
        Assert.Equal(StartingCoins + granted - spentOnSkins, root.GetProperty("coins").GetInt32());
        // At exit the report names the next level that has a bonus level waiting.
        int current = root.GetProperty("currentLevel").GetInt32();
        int next = root.GetProperty("features").GetProperty("bonusLevel").GetProperty("stage").GetInt32();
        Assert.InRange(next, current, current + 3);
        Assert.Equal(0, (next - 3) % 3);
    }

    [Fact]
    public void An_unattended_session_meets_losses_and_a_restart_goes_on_where_it_ended()
    {
        string data = Path.Combine(_folder, "data");
        using var first = Session(data, "first.json", seconds: 900);
        var root = first.RootElement;
        Assert.Equal("seconds", root.GetProperty("exitReason").GetString());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var levels = root.GetProperty("levels").EnumerateArray().ToList();
        // Bonus runs stand between the normal levels; the normal ones are what the order is about.
        var won = levels.Where(l => l.GetProperty("outcome").GetString() == "won" && l.GetProperty("kind").GetString() == "normal")
            .Select(l => l.GetProperty("level").GetInt32()).ToList();
        // The daily screens, races and the skin shop take their share of the quarter hour; six levels is plenty to order.
        Assert.True(won.Distinct().Count() >= 6, $"levels won: {string.Join(", ", won)}");
        // Levels are won in order from the first, each once.
        Assert.Equal(Enumerable.Range(1, won.Count), won);
        // The bot's slips make some attempts end in a loss or a revive, as a player's do.
        Assert.Contains(levels, l => l.GetProperty("outcome").GetString() == "lost" || l.GetProperty("revives").GetInt32() > 0);
        Assert.Equal(won[^1] + 1, root.GetProperty("currentLevel").GetInt32());

        // A short second run on the same folder reaches the home screen with the saved state.
        using var second = Session(data, "second.json", seconds: 6);
        foreach (string key in new[] { "currentLevel", "lives" })
            Assert.Equal(root.GetProperty(key).GetInt32(), second.RootElement.GetProperty(key).GetInt32());
        // A chest or payout that was due when the first run stopped is paid on this visit home; nothing is lost.
        Assert.InRange(second.RootElement.GetProperty("coins").GetInt32(), root.GetProperty("coins").GetInt32(), int.MaxValue);
        Assert.Empty(second.RootElement.GetProperty("levels").EnumerateArray());
    }

    private JsonDocument Session(string data, string reportName, int seconds)
    {
        string report = Path.Combine(_folder, reportName);
        var stderr = new StringWriter();
        int code = DesktopApp.Run(
            ["--headless", "--autoplay", "--seed", "3", "--seconds", seconds.ToString(), "--report", report, "--data-dir", data],
            new StringWriter(), stderr);
        var json = JsonDocument.Parse(File.ReadAllText(report));
        // A session is long: when it goes wrong, its warnings and errors say where.
        int errors = json.RootElement.GetProperty("errors").GetInt32();
        if (code != 0 || errors != 0)
        {
            var said = stderr.ToString().Split('\n').Where(l => l.Contains("[error]") || l.Contains("[warning]")).TakeLast(20);
            Assert.Fail($"{reportName}: exit {code}, {errors} error line(s):\n{string.Join('\n', said)}");
        }
        return json;
    }
}
