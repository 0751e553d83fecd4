using Vorrand.Ads;
using Vorrand.Analytics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;

namespace Vorrand.Desktop;

/// <summary>
/// The run's consent rules and analytics sinks: the local event store always, the collector when a URL is given
/// (never in test mode). Made once the save is open; disposed at the end of the run.
/// </summary>
public sealed class AnalyticsSetup : IDisposable
{
    private readonly LocalEventStore _store;
    private readonly string _dataFolder;
    private CollectorUpload? _collector;

    private AnalyticsSetup(LocalEventStore store, string dataFolder, CollectorUpload? collector)
    {
        _store = store;
        _dataFolder = dataFolder;
        _collector = collector;
    }

    public static AnalyticsSetup Start(LaunchOptions options, string dataFolder)
    {
        ConsentManager.Required = true;
        // A run nobody watches and no bot plays (a timed window run taking a picture) cannot answer; it goes on
        // as declined and asks next time. The picture of the screen itself may ask for it.
        bool interactive = !options.Headless && options.Frames is null && options.Seconds is null && options.Screenshot is null;
        ConsentManager.PromptAllowed = interactive || options.Autoplay
            || options.ScreenshotOn == Screens.MenuType.Consent || options.Open == Screens.MenuType.Consent;
        if (options.Consent == ConsentStatus.Agreed)
            ConsentManager.Agree();
        else if (options.Consent == ConsentStatus.Declined)
            ConsentManager.Decline();

        var store = new LocalEventStore(dataFolder);
        FirebaseEventHandler.AddSink(store);
        var setup = new AnalyticsSetup(store, dataFolder, null);
        if (options.TestMode)
            return setup;
        // The command line's address wins; without one the remote value may name the collector later on.
        if (options.AnalyticsUrl is { } url && CollectorAddress.TryParse(url, out var uri))
            setup.UseCollector(uri!, "command line");
        else
            CollectorAddress.UseRemote = remote => setup.UseCollector(remote, "remote value");
        return setup;
    }

    private void UseCollector(Uri address, string from)
    {
        if (_collector is not null)
            return;
        _collector = new CollectorUpload(address, _dataFolder);
        FirebaseEventHandler.AddSink(_collector);
        // Named by the remote value after the player already answered: nothing else would let it start.
        if (ConsentManager.IsKnown && ConsentManager.AnalyticsAllowed)
            _collector.Resume();
        Log.Info($"[Analytics] collector ({from}): events are posted once consent allows");
    }

    public void Dispose()
    {
        CollectorAddress.UseRemote = null;
        FirebaseEventHandler.RemoveSink(_store);
        if (_collector is null)
            return;
        FirebaseEventHandler.RemoveSink(_collector);
        _collector.Flush(TimeSpan.FromSeconds(2));
        _collector.Dispose();
    }

    /// <summary>The analytics-summary command.</summary>
    public static int PrintSummary(string? dataDir, TextWriter stdout, TextWriter stderr)
    {
        if (dataDir is not null && !Directory.Exists(dataDir))
        {
            stderr.WriteLine($"vorrand: data folder '{dataDir}' does not exist");
            return DesktopApp.ExitFailed;
        }
        string folder;
        try
        {
            folder = AppDataFolder.Resolve(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            stderr.WriteLine($"vorrand: cannot use the data folder: {e.Message}");
            return DesktopApp.ExitFailed;
        }
        if (!Directory.Exists(folder))
        {
            stderr.WriteLine($"vorrand: data folder '{folder}' does not exist");
            return DesktopApp.ExitFailed;
        }
        stdout.Write(AnalyticsSummary.Describe(new LocalEventStore(folder).ReadAll()));
        return DesktopApp.ExitOk;
    }
}
