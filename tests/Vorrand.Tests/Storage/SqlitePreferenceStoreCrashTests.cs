using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Xunit;

namespace Vorrand.Tests.Storage;

public sealed class SqlitePreferenceStoreCrashTests : IDisposable
{
    // Enough writes that the kill lands in the middle of a steady stream of sets.
    private const int WritesBeforeKill = 400;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_value_reported_written_survives_a_killed_process()
    {
        var reported = new List<(string Kind, string Key, string Value)>();
        using (var child = StartChild())
        {
            try
            {
                var output = child.StandardOutput;
                Assert.Equal("ready", ReadLineWithin(output, TimeSpan.FromSeconds(30)));
                while (reported.Count < WritesBeforeKill)
                {
                    string line = ReadLineWithin(output, TimeSpan.FromSeconds(10))
                        ?? throw new InvalidOperationException("The child stopped before it was killed: " + child.StandardError.ReadToEnd());
                    reported.Add(Parse(line) ?? throw new InvalidOperationException("Unexpected line from the child: " + line));
                }
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit(10_000);
            }
            // What the child printed before dying still counts; a line cut off by the kill does not.
            foreach (string line in child.StandardOutput.ReadToEnd().Split('\n'))
            {
                if (Parse(line) is { } entry)
                    reported.Add(entry);
            }
        }

        using var store = new SqlitePreferenceStore(_folder.Path);
        Assert.True(store.IsPersistent);
        int lastCounter = -1;
        foreach (var (kind, key, value) in reported)
        {
            switch (kind)
            {
                case "int":
                    Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), store.GetInt(key, int.MinValue));
                    break;
                case "float":
                    Assert.Equal(float.Parse(value, CultureInfo.InvariantCulture), store.GetFloat(key, float.NaN));
                    break;
                case "string":
                    Assert.Equal(value, store.GetString(key, "<missing>"));
                    break;
                case "counter":
                    lastCounter = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
            }
        }
        // The counter is rewritten each iteration; the kill may land after a set but before its line.
        Assert.True(store.GetInt("counter", -1) >= lastCounter, $"counter {store.GetInt("counter", -1)} < reported {lastCounter}");
        Assert.InRange(store.GetInt("counter", -1), lastCounter, lastCounter + 1);
    }

    [Fact]
    public void A_claim_killed_anywhere_leaves_all_of_it_or_none()
    {
        // Kills land wherever the child is; runs go on until lost levels, refills and chest openings have each been
        // cut off mid-claim a few times, each run on the save the previous kill left.
        var inside = new Dictionary<string, int>(StringComparer.Ordinal) { ["loss"] = 0, ["refill"] = 0, ["open"] = 0 };
        int runs = 0;
        for (; runs < 60 && inside.Values.Any(n => n < 3); runs++)
        {
            // Every other kill lands wherever the child is; the rest land inside the claim with the fewest cuts so far,
            // stopped after its first write, since a quick one is rarely hit by chance on a busy machine.
            string? aim = runs % 2 == 0 ? null : inside.MinBy(p => p.Value).Key;
            var (last, done) = KillClaimsChild(millisecondsBeforeKill: 40 + runs * 37 % 200, aim);
            string found = ReadClaimState();
            if (done)
            {
                Assert.True(found == last.After, $"run {runs}: after a finished {last.Claim} the file holds\n{found}\nnot\n{last.After}");
                continue;
            }
            Assert.True(found == last.Before || found == last.After,
                $"run {runs}: a {last.Claim} cut off left\n{found}\nwhich is neither before\n{last.Before}\nnor after\n{last.After}");
            if (inside.TryGetValue(last.Claim, out int n))
                inside[last.Claim] = n + 1;
        }
        Assert.True(inside.Values.All(n => n >= 3), $"after {runs} runs the kills landed inside: {string.Join(", ", inside)}");
    }

    // The last claim the child began, and whether it said it was done, when it was killed. The output is read all
    // along so the child never waits on a full pipe: the kill lands wherever it happens to be.
    private ((string Claim, string Before, string After) Last, bool Done) KillClaimsChild(int millisecondsBeforeKill, string? aim = null)
    {
        var lines = new List<string>();
        using var child = aim == null ? StartChild("claims") : StartChild("claims", aim);
        var output = child.StandardOutput;
        Assert.Equal("ready", ReadLineWithin(output, TimeSpan.FromSeconds(30)));
        // The delay counts from the first claim begun: on a busy machine the child may take longer than the delay
        // just to get going, and a kill before any claim tests nothing.
        using var begun = new ManualResetEventSlim();
        using var aimed = new ManualResetEventSlim();
        string aimedAt = "held\t" + aim + "\t";
        var reader = Task.Run(() =>
        {
            while (output.ReadLine() is { } line)
            {
                lock (lines)
                    lines.Add(line);
                if (line.StartsWith("begin\t", StringComparison.Ordinal))
                    begun.Set();
                if (aim != null && line.StartsWith(aimedAt, StringComparison.Ordinal))
                    aimed.Set();
            }
        });
        try
        {
            begun.Wait(TimeSpan.FromSeconds(30));
            if (aim != null)
                aimed.Wait(TimeSpan.FromSeconds(30)); // the claim has made its first write and waits there
            else
                Thread.Sleep(millisecondsBeforeKill);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit(10_000);
        }
        Assert.True(reader.Wait(TimeSpan.FromSeconds(10)), "The child's output did not end after the kill.");

        (string Claim, string Before, string After)? last = null;
        bool done = false;
        foreach (string line in lines)
        {
            string[] parts = line.Split('\t');
            if (parts.Length == 6 && parts[0] == "begin" && parts[5] == "end")
            {
                last = (parts[1], parts[3], parts[4]);
                done = false;
            }
            else if (parts.Length == 4 && parts[0] == "done" && parts[3] == "end")
            {
                done = true;
            }
        }
        return (last ?? throw new InvalidOperationException("The child began no claim before it was killed: " + child.StandardError.ReadToEnd()), done);
    }

    // The values the child's claims touch, read from the file in the child's own form.
    private string ReadClaimState()
    {
        var previous = Prefs.Store;
        using var store = new SqlitePreferenceStore(_folder.Path);
        Assert.True(store.IsPersistent);
        Prefs.Store = store;
        try
        {
            int powerUps = 0;
            foreach (var type in Enum.GetValues<PowerupType>())
                powerUps += GameData.GetInt(GameData.PowerUpKey(type));
            bool timer = store.HasKey(GameData.LifeTimerKey)
                && long.Parse(store.GetString(GameData.LifeTimerKey), CultureInfo.InvariantCulture) > TimeProvider.System.GetUtcNow().UtcDateTime.ToFileTimeUtc();
            return string.Create(CultureInfo.InvariantCulture,
                $"coins={GameData.Coins} life={GameData.Life} timer={(timer ? 1 : 0)} streak={GameData.CurrentStreak} firstTry={GameData.IsFirstTryOnLevel} chestAt={GameData.LevelChestReward} pending={ChestClaims.Pending(ChestType.Level)} drawn={(store.GetString(GameData.ChestDrawKey((int)ChestType.Level)).Length > 0 ? 1 : 0)} powerUps={powerUps}");
        }
        finally
        {
            Prefs.Store = previous;
        }
    }

    private Process StartChild(params string[] mode)
    {
        string childPath = typeof(SqlitePreferenceStoreCrashTests).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsChildPath").Value!;
        Assert.True(File.Exists(childPath), "The helper program was not built: " + childPath);

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(childPath);
        start.ArgumentList.Add(_folder.Path);
        foreach (string arg in mode)
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("Could not start the helper program.");
    }

    private static string? ReadLineWithin(StreamReader reader, TimeSpan timeout)
    {
        var read = reader.ReadLineAsync();
        if (!read.Wait(timeout))
            throw new TimeoutException("The child printed nothing for " + timeout);
        return read.Result;
    }

    private static (string Kind, string Key, string Value)? Parse(string line)
    {
        string[] parts = line.Split('\t');
        return parts.Length == 4 && parts[3] == "end" ? (parts[0], parts[1], parts[2]) : null;
    }
}
