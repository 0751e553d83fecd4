using System.Diagnostics;
using Vorrand.DeviceServices;

namespace Vorrand.Desktop;

/// <summary>
/// Opens web pages and mail links with the desktop's own opener: xdg-open on Linux and the BSDs, open on macOS, the shell on
/// Windows. The address is passed as one argument; no command line is ever built from it.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>How long an opener may run before it counts as showing the page (some stay until the browser closes).</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(15);

    public Task OpenAsync(Uri url)
    {
        var info = StartInfo(url, CurrentOs);
        // Throws when the opener is not installed; the caller turns that into a log line and a toast.
        var process = Process.Start(info);
        // The Windows shell may hand the address to a running browser without a process of its own.
        return process is null ? Task.CompletedTask : WaitAsync(process, info.FileName);
    }

    /// <summary>How the opener is started for <paramref name="url"/> on <paramref name="os"/>.</summary>
    internal static ProcessStartInfo StartInfo(Uri url, DesktopOs os)
    {
        // A folder (the downloaded update's) opens in the file manager; no file is ever opened, so none is ever run.
        bool folder = url.IsFile && Directory.Exists(url.LocalPath);
        if (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps && url.Scheme != Uri.UriSchemeMailto && !folder)
            throw new ArgumentException("Only http, https and mailto links and folders are opened.", nameof(url));
        string address = folder ? url.LocalPath : url.AbsoluteUri;
        if (os == DesktopOs.Windows)
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(os == DesktopOs.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Unix;

    private static async Task WaitAsync(Process process, string opener)
    {
        using (process)
        {
            using var timeout = new CancellationTokenSource(ExitWait);
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return; // still running: it is busy showing the page
            }
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{opener} ended with exit code {process.ExitCode}");
        }
    }
}
