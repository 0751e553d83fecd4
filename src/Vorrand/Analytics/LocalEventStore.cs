using Vorrand.Engine.Platform;

namespace Vorrand.Analytics;

/// <summary>
/// The events a designer reads: JSON lines in the data folder's "analytics" folder. The current file turns over
/// into numbered older ones when it passes <see cref="MaxFileBytes"/>, and only <see cref="KeptFiles"/> are kept,
/// so the store never grows past a few megabytes.
/// </summary>
public sealed class LocalEventStore : IAnalyticsSink
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";
    public const long DefaultMaxFileBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 4;

    private readonly Lock _gate = new();
    private bool _failed;

    public LocalEventStore(string dataFolder, long maxFileBytes = DefaultMaxFileBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Folder = Path.Combine(dataFolder, FolderName);
        MaxFileBytes = Math.Max(1024, maxFileBytes);
        KeptFiles = Math.Max(1, keptFiles);
    }

    public string Folder { get; }

    public long MaxFileBytes { get; }

    /// <summary>The current file and the older ones together.</summary>
    public int KeptFiles { get; }

    public string CurrentPath => Path.Combine(Folder, FileName);

    /// <summary>Older file number <paramref name="n"/> (1 is the newest of them).</summary>
    public string OlderPath(int n) => Path.Combine(Folder, $"events.{n}.jsonl");

    public void Send(AnalyticsRecord record)
    {
        string line = AnalyticsJson.Write(record) + "\n";
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                var current = new FileInfo(CurrentPath);
                if (current.Exists && current.Length + line.Length > MaxFileBytes)
                    Rotate();
                File.AppendAllText(CurrentPath, line);
                _failed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics must never stop the game; say it once per run of failures.
                if (!_failed)
                    Log.Warning($"[Analytics] the local event store cannot be written: {e.Message}");
                _failed = true;
            }
        }
    }

    private void Rotate()
    {
        int oldest = KeptFiles - 1;
        if (oldest == 0)
        {
            File.Delete(CurrentPath);
            return;
        }
        if (File.Exists(OlderPath(oldest)))
            File.Delete(OlderPath(oldest));
        for (int n = oldest - 1; n >= 1; n--)
        {
            if (File.Exists(OlderPath(n)))
                File.Move(OlderPath(n), OlderPath(n + 1));
        }
        File.Move(CurrentPath, OlderPath(1));
    }

    /// <summary>Every stored event, oldest first; lines that cannot be read are skipped.</summary>
    public List<AnalyticsRecord> ReadAll()
    {
        var records = new List<AnalyticsRecord>();
        lock (_gate)
        {
            for (int n = KeptFiles - 1; n >= 0; n--)
            {
                string path = n == 0 ? CurrentPath : OlderPath(n);
                if (!File.Exists(path))
                    continue;
                foreach (string line in File.ReadLines(path))
                {
                    if (line.Length > 0 && AnalyticsJson.Read(line) is { } record)
                        records.Add(record);
                }
            }
        }
        return records;
    }
}
