using System.Diagnostics;

namespace Vorrand.Tests.Storage;

/// <summary>Real special files in a test folder: a named pipe and, where the user may make one, a device node.</summary>
internal static class SpecialFiles
{
    /// <summary>Makes a named pipe at <paramref name="path"/>; false where mkfifo is not there.</summary>
    public static bool TryMakeFifo(string path) => Run("mkfifo", path);

    /// <summary>
    /// A character device (the null device's numbers) at <paramref name="path"/>, which only root may make;
    /// without it, the system's null device, which a user who is not root cannot replace either way.
    /// </summary>
    public static string Device(string path) => Run("mknod", path, "c", "1", "3") ? path : "/dev/null";

    private static bool Run(string program, params string[] args)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
            foreach (string arg in args)
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
