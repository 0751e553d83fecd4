using System.Diagnostics;

namespace Vorrand.Tests.Support;

/// <summary>
/// A real, tiny file system (tmpfs) mounted on a fresh temporary folder, for tests that need a disk that fills up.
/// Needs root on Linux; <see cref="SmallDiskFactAttribute"/> skips a test where mounting is not permitted.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> WhyNot = new(Probe);

    private SmallDisk(string path) => Path = path;

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    /// <summary>Null when a small disk can be mounted here, else why not.</summary>
    public static string? Unavailable => WhyNot.Value;

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> on a new temporary folder.</summary>
    public static SmallDisk Mount(int kilobytes)
    {
        string path = NewFolder();
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path) is { } error)
            throw new InvalidOperationException("mount failed: " + error);
        return new SmallDisk(path);
    }

    /// <summary>Fills the disk with one file until it refuses another byte; gives that file's path.</summary>
    public string Fill()
    {
        string filler = System.IO.Path.Combine(Path, "filler");
        var chunk = new byte[4096];
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true)
            {
                stream.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Now full; the last chunk may have gone in part, byte by byte is not worth it for a tmpfs of whole pages.
        }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover empty folder under temp is harmless.
        }
    }

    private static string NewFolder()
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vorrand-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "a small tmpfs disk needs Linux";
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "mounting a small tmpfs disk is not permitted here (needs root): " + e.Message;
        }
    }

    // Null when the command succeeded, else what it said.
    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + program);
        string error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{program} exited {process.ExitCode}: {error.Trim()}";
    }
}
