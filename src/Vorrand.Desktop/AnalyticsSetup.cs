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
    private readonly CollectorUpload? _collector;

    private AnalyticsSetup(LocalEventStore store, CollectorUpload? collector)
    {
        _store = store;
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
        CollectorUpload? collector = null;
        if (options.AnalyticsUrl is { } url && !options.TestMode)
        {
            collector = new CollectorUpload(new Uri(url), dataFolder);
            FirebaseEventHandler.AddSink(collector);
            Log.Info("[Analytics] collector: events are posted once consent allows");
        }
        return new AnalyticsSetup(store, collector);
    }

    public void Dispose()
    {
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
