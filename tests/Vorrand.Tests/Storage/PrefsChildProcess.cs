using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Vorrand.Tests.Storage;

/// <summary>Starts the helper program of the storage tests as a separate process on a data folder.</summary>
internal static class PrefsChildProcess
{
    public static Process Start(string folder, string mode)
    {
        string childPath = typeof(PrefsChildProcess).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsChildPath").Value!;
        Assert.True(File.Exists(childPath), "The helper program was not built: " + childPath);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(childPath);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(mode);
        return Process.Start(start) ?? throw new InvalidOperationException("Could not start the helper program.");
    }

    /// <summary>The child's next line, failing the test when none comes in time.</summary>
    public static string ExpectLine(Process child, TimeSpan timeout)
    {
        var read = child.StandardOutput.ReadLineAsync();
        if (!read.Wait(timeout))
            throw new TimeoutException($"The child printed nothing for {timeout}: " + (child.HasExited ? child.StandardError.ReadToEnd() : "still running"));
        return read.Result ?? throw new InvalidOperationException("The child ended: " + child.StandardError.ReadToEnd());
    }
}
