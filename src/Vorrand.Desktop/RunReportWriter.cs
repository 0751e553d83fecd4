using System.Text.Json;
using Vorrand.Engine.Storage;

namespace Vorrand.Desktop;

/// <summary>Writes a <see cref="RunReport"/> as JSON so that a reader never sees half a file.</summary>
public static class RunReportWriter
{
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    public static string ToJson(RunReport report) => JsonSerializer.Serialize(report, JsonOptions);

    public static RunReport? FromJson(string json) => JsonSerializer.Deserialize<RunReport>(json, JsonOptions);

    /// <summary>Writes the report atomically (temp file, flush, rename): a crash leaves the old report or the new one.</summary>
    public static void Write(string path, RunReport report)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (RegularFile.Refusal(path) is { } refused)
            throw new IOException(refused);
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        if (!AtomicFile.WriteAllText(full, ToJson(report) + "\n"))
            throw new IOException($"the report could not be written to {full}");
    }
}
