using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.DeviceServices;

/// <summary>
/// Offers a newer version of the game from inside it. Once per launch it reads the update feed (the
/// <c>--update-feed</c> file or address, else the remote value); a newer version opens the update dialog on the home
/// screen. Taking it downloads the package, shows its progress and checks its SHA-256; a verified package opens the
/// install dialog, whose button opens the package's folder. The game never runs what it downloaded.
/// </summary>
public sealed class InAppUpdateManager : Singleton<InAppUpdateManager>
{
    /// <summary>The folder under the data folder where packages are kept.</summary>
    public const string FolderName = "updates";

    private UpdateFeed? _feed;
    private bool _isUpdateAvailable;
    private bool _checked;
    private UpdateState _state;
    private long _done;
    private long _total = -1;
    private CancellationTokenSource? _cancel;
    private string _downloadedPath = "";
    private string _problem = "";
    private MenuType _offer;

    static InAppUpdateManager() => RunState.OnReset(() =>
    {
        FeedSource = null;
        Source = new UpdateSource();
        InstalledVersion = null;
        DownloadFolder = null;
    });

    /// <summary>The feed asked for on the command line; it wins over the remote value.</summary>
    public static string? FeedSource { get; set; }

    /// <summary>How feeds and packages are fetched (tests shorten its timeouts).</summary>
    public static UpdateSource Source { get; set; } = new();

    /// <summary>The version installed; null reads the game's own.</summary>
    public static Version? InstalledVersion { get; set; }

    /// <summary>Where packages go; null is <see cref="FolderName"/> in the data folder.</summary>
    public static string? DownloadFolder { get; set; }

    /// <summary>Whether the update must be taken before playing (the remote switch).</summary>
    public bool IsImmediate => Flow.GameManager.Instance?.rcScriptable.isImmediateInAppUpdate == true;

    public UpdateState State => _state;

    /// <summary>The feed being offered; null before a newer one was read.</summary>
    public UpdateFeed? Feed => _feed;

    /// <summary>Share of the package in, 0 to 1; 0 while its size is unknown.</summary>
    public float Progress
    {
        get
        {
            long total = Interlocked.Read(ref _total);
            return total > 0 ? Math.Clamp(Interlocked.Read(ref _done) / (float)total, 0f, 1f) : 0f;
        }
    }

    /// <summary>The verified package; empty until there is one.</summary>
    public string DownloadedPath => _downloadedPath;

    /// <summary>Why the last download did not end with a verified package.</summary>
    public string Problem => _problem;

    /// <summary>The run-long manager, made the first time.</summary>
    public static InAppUpdateManager Create() =>
        Instance ?? new Engine.Scenes.GameObject("InAppUpdateManager").AddComponent<InAppUpdateManager>();

    protected override void Start()
    {
        if (IsInstance)
            CheckUpdate();
    }

    protected override void OnDestroy()
    {
        _cancel?.Cancel();
        base.OnDestroy();
    }

    /// <summary>Reads the feed, once per launch; later calls do nothing.</summary>
    public void CheckUpdate()
    {
        if (_checked)
            return;
        _checked = true;
        string source = FeedSource ?? Flow.GameManager.Instance?.rcScriptable.updateFeed ?? "";
        if (source.Length == 0)
        {
            Log.Info("[Update] No update feed; no check this launch.");
            return;
        }
        _state = UpdateState.Checking;
        Source.ReadFeedAsync(source).ContinueOnMainThread(t => OnFeed(t.Result));
    }

    private void OnFeed(UpdateCheck check)
    {
        if (IsDestroyed)
            return;
        if (check.Feed is not { } feed)
        {
            _state = UpdateState.NoUpdate;
            // Outside text: said once, shortened, and never acted on.
            if (check.IsMalformed)
                Log.Warning("[Update] The update feed is malformed and was ignored: " + Config.ConfigText.Shorten(check.Problem));
            else
                Log.Warning("[Update] Failed to check update: " + Config.ConfigText.Shorten(check.Problem));
            return;
        }
        var installed = InstalledVersion ?? Installed();
        if (!UpdateFeed.IsNewer(feed.Version, installed))
        {
            _state = UpdateState.NoUpdate;
            Log.Info($"[Update] No update required. (the feed has {feed.VersionText}, this is {installed})");
            return;
        }
        _feed = feed;
        _isUpdateAvailable = true;
        _state = UpdateState.Available;
        Log.Info($"[Update] Update available. Showing first dialog. ({installed} → {feed.VersionText})");
        _offer = MenuType.InAppUpdate;
    }

    /// <summary>When a verified package is waiting, offers it again (the home screen calls this after its transition).</summary>
    public void CheckIfUpdateDownloaded()
    {
        if (!_isUpdateAvailable)
            return;
        if (_state == UpdateState.Downloaded)
        {
            Log.Info("[Update] Flexible update already downloaded. Showing second dialog.");
            _offer = MenuType.UpdateDownloaded;
        }
        else
        {
            Log.Info("[Update] No downloaded update found. Status: " + _state);
        }
    }

    /// <summary>Starts the download; nothing while one runs or when there is nothing newer.</summary>
    public void UpgradeBtnPressed()
    {
        if (_feed is not { } feed || _state is UpdateState.Downloading or UpdateState.Downloaded)
            return;
        string folder = DownloadFolder ?? AppDataFolder.PathOf(FolderName);
        var cancel = new CancellationTokenSource();
        _cancel = cancel;
        Interlocked.Exchange(ref _done, 0);
        Interlocked.Exchange(ref _total, -1);
        _problem = "";
        _state = UpdateState.Downloading;
        Log.Info(IsImmediate ? "[Update] Immediate update started." : "[Update] Flexible update started.");
        Source.DownloadAsync(feed, folder, OnProgress, cancel.Token).ContinueOnMainThread(t => OnDownloaded(t.Result, cancel));
    }

    /// <summary>Stops a running download; the dialog offers it again.</summary>
    public void CancelDownload()
    {
        if (_state == UpdateState.Downloading)
            _cancel?.Cancel();
    }

    /// <summary>The install step: opens the verified package's folder and says what to do; nothing is run.</summary>
    public void OnInstallUpdateButtonPressed()
    {
        if (_state != UpdateState.Downloaded || _downloadedPath.Length == 0)
            return;
        string folder = Path.GetDirectoryName(_downloadedPath) ?? "";
        Log.Info($"[Update] The verified update is {_downloadedPath}: close the game and install it from there.");
        if (Browser.Opener is not { } opener)
        {
            Toast.Show("Find the update in " + folder, 3f);
            return;
        }
        try
        {
            var opening = opener.OpenAsync(new Uri(Path.GetFullPath(folder) + Path.DirectorySeparatorChar));
            opening.ContinueOnMainThread(t =>
            {
                if (t.IsFaulted)
                {
                    Log.Warning("[Update] The folder could not be opened: " + t.Exception!.GetBaseException().Message);
                    Toast.Show("Find the update in " + folder, 3f);
                }
            });
        }
        catch (Exception e)
        {
            Log.Warning("[Update] The folder could not be opened: " + e.Message);
            Toast.Show("Find the update in " + folder, 3f);
        }
    }

    // Called on the download's thread: only the two counters are touched.
    private void OnProgress(long done, long total)
    {
        Interlocked.Exchange(ref _total, total);
        Interlocked.Exchange(ref _done, done);
    }

    private void OnDownloaded(UpdateDownload result, CancellationTokenSource cancel)
    {
        cancel.Dispose();
        if (ReferenceEquals(_cancel, cancel))
            _cancel = null;
        if (IsDestroyed)
            return;
        switch (result.Result)
        {
            case UpdateDownload.Outcome.Verified:
                _downloadedPath = result.Path;
                _state = UpdateState.Downloaded;
                Log.Info("[Update] Downloaded! Showing second dialog.");
                _offer = MenuType.UpdateDownloaded;
                break;
            case UpdateDownload.Outcome.Cancelled:
                _state = UpdateState.Available;
                _problem = "";
                Log.Info("[Update] The download was cancelled.");
                break;
            case UpdateDownload.Outcome.WrongHash:
                _state = UpdateState.Failed;
                _problem = "The download was damaged.";
                Log.Warning("[Update] Canceled or Failed: the package does not match the feed's SHA-256 (" + result.Problem + "); it was deleted.");
                break;
            default:
                _state = UpdateState.Failed;
                _problem = "The download failed.";
                Log.Warning("[Update] Canceled or Failed: " + Config.ConfigText.Shorten(result.Problem));
                break;
        }
    }

    protected override void Update()
    {
        if (_offer == MenuType.None)
            return;
        var overlay = MenuControllerDdl.Instance;
        if (overlay == null)
            return;
        // The install dialog takes over the update dialog that asked for it.
        if (_offer == MenuType.UpdateDownloaded && overlay.currentMenu == MenuType.InAppUpdate)
        {
            _offer = MenuType.None;
            overlay.SwitchMenu(MenuType.UpdateDownloaded);
            return;
        }
        // Offered over the home screen only, never over a level or another overlay screen; and one dialog at a time.
        if (overlay.currentMenu != MenuType.None || MenuController.Instance?.currentMenu != MenuType.Main)
            return;
        var offer = _offer;
        _offer = MenuType.None;
        if (overlay.GetMenu(offer) is { IsDestroyed: false })
            overlay.OpenMenu(offer);
    }

    private static Version Installed() =>
        UpdateFeed.TryParseVersion(Screens.Settings.AppVersion.Text, out var version) ? version : new Version(0, 0);
}
