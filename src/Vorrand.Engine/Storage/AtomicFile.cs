using System.Text;
using Vorrand.Engine.Platform;

namespace Vorrand.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file: the bytes go to a temporary file in the
/// same folder, reach the disk, and then replace the target in one rename. Reads give null instead
/// of throwing. Every file the game writes into the data folder goes through here.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file next to the target.</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces <paramref name="path"/> with UTF-8 text; false (and an error line) when it cannot.</summary>
    public static bool WriteAllText(string path, string contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        return WriteAllBytes(path, Utf8.GetBytes(contents));
    }

    /// <summary>Replaces <paramref name="path"/> with the bytes; false (and an error line) when it cannot.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (RegularFile.Refusal(path) is { } refused)
        {
            Log.Error($"Could not write {path}: {refused}");
            return false;
        }
        // A fixed temporary name: one left by a killed write is simply overwritten by the next.
        string temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>The file's text, or null (with a log line) when it is missing or cannot be read.</summary>
    public static string? ReadAllText(string path)
    {
        byte[]? bytes = ReadAllBytes(path);
        if (bytes is null)
            return null;
        // Tolerate a byte-order mark from a hand-edited file.
        var span = bytes.AsSpan();
        return Utf8.GetString(span.StartsWith("\uFEFF"u8) ? span[3..] : span);
    }

    /// <summary>The file's bytes, or null (with a log line) when it is missing or cannot be read.</summary>
    public static byte[]? ReadAllBytes(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Info($"No file at {path} yet.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the temporary file {path}: {e.Message}");
        }
    }
}
