using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Vorrand.Engine.Storage;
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

    private Process StartChild()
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
