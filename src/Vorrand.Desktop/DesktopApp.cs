using System.Text;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Raylib;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Scenes;
using Vorrand.Foundation;
using Vorrand.Art;
using Vorrand.Engine.UI;
using Vorrand.Widgets;
using Vorrand.Levels.Authoring;
using Vorrand.Config;
using Vorrand.Flow;
using Vorrand.DeviceServices;

namespace Vorrand.Desktop;

/// <summary>The executable's work: read the command line, then run what it asks for.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public const string LogFileName = "vorrand.log";

    /// <summary>The log of the run before this one, kept so a crash report survives a restart.</summary>
    public const string PreviousLogFileName = "vorrand.previous.log";

    /// <summary>
    /// Runs the program; command-line output goes to the given writers, game logging to the engine log.
    /// <paramref name="stderrMarkup"/> is what the log lines' colour tags become on stderr (the log file keeps them).
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, LogMarkupMode stderrMarkup = LogMarkupMode.Strip)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Succeeded)
        {
            stderr.WriteLine(parsed.Error);
            return ExitUsage;
        }

        var options = parsed.Options;
        switch (options.Command)
        {
            case LaunchCommand.Help:
                stdout.Write(CommandLineParser.Usage);
                return ExitOk;
            case LaunchCommand.BakeLevels:
                return BakeLevels(options.BakeRecipes!, options.BakeOut!, stdout, stderr);
            case LaunchCommand.AnalyticsSummary:
                return AnalyticsSetup.PrintSummary(options.DataDir, stdout, stderr);
            case LaunchCommand.Curve:
                return CurveCommand.Run(options, stdout, stderr);
        }

        try
        {
            Toast.Presenter = new ToastPresenter();
            return RunSession(options, stderr, stderrMarkup);
        }
        catch (Exception e)
        {
            stderr.WriteLine($"vorrand: fatal error: {e.Message}");
            return ExitFailed;
        }
    }

    private static int BakeLevels(string recipes, string output, TextWriter stdout, TextWriter stderr)
    {
        if (!Directory.Exists(recipes))
        {
            stderr.WriteLine($"vorrand: recipe folder '{recipes}' does not exist");
            return ExitFailed;
        }
        var problems = new List<string>();
        int written = LevelRecipeFolder.Bake(recipes, output, problems);
        foreach (string problem in problems)
            stderr.WriteLine($"bake-levels: {problem}");
        stdout.WriteLine($"bake-levels: {written} level asset(s) written, {problems.Count} problem(s)");
        return problems.Count == 0 ? ExitOk : ExitFailed;
    }

    private static int RunSession(LaunchOptions options, TextWriter stderr, LogMarkupMode stderrMarkup)
    {
        string dataFolder;
        try
        {
            dataFolder = AppDataFolder.Use(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException or InvalidOperationException)
        {
            stderr.WriteLine($"vorrand: cannot use the data folder: {e.Message}");
            return ExitFailed;
        }

        // Taken before anything in the folder is touched: a second copy must not even turn over the first one's log.
        using var folderLock = DataFolderLock.TryTake(dataFolder, out string lockProblem, out bool heldElsewhere);
        if (folderLock is null && heldElsewhere)
        {
            stderr.WriteLine($"vorrand: another copy of the game is already running on the data folder {dataFolder}; close it first, or choose another with --data-dir DIR");
            return ExitFailed;
        }

        SceneCatalog.RegisterAll();
        SceneDefinition? scene = null;
        if (options.Scene is { } name)
        {
            scene = SceneCatalog.Find(name);
            if (scene is null)
            {
                stderr.WriteLine($"vorrand: unknown scene '{name}' (known: {string.Join(", ", SceneCatalog.Names)})");
                return ExitUsage;
            }
        }
        else if (options.Level is not null)
        {
            scene = SceneCatalog.Find(Scenes.Game.GameScene.Name);
        }
        else if (options.BonusLevel is not null)
        {
            scene = SceneCatalog.Find(Scenes.Bonus.BonusScene.Name);
        }
        else
        {
            scene = SceneCatalog.Default;
        }

        // Checked before anything is opened: without a display the window library would crash the process.
        if (!options.Headless && !DisplayCheck.HasDisplay(out string why))
        {
            stderr.WriteLine($"vorrand: no display ({why}); run with --headless");
            return ExitFailed;
        }

        int errorsBefore = Log.ErrorCount;
        var stderrSink = new TextWriterLogSink(stderr, markup: stderrMarkup);
        Log.AddSink(stderrSink);
        StreamWriter? logFile = OpenLogFile(dataFolder);
        TextWriterLogSink? fileSink = logFile is null ? null : new TextWriterLogSink(logFile);
        if (fileSink is not null)
            Log.AddSink(fileSink);
        if (folderLock is null)
            Log.Warning($"the data folder's lock file could not be made ({lockProblem}); nothing stops a second copy of the game from using this folder");

        RaylibWindow? window = null;
        AnalyticsSetup? analytics = null;
        FreedesktopNotifications? notifications = null;
        var wallClock = Engine.Time.WallClock.Source;
        Task? art = null;
        // Links open in the desktop's browser for this run only; a later run (or a test) chooses its own.
        Browser.Opener = new DesktopUrlOpener();
        try
        {
            if (!options.Headless)
            {
                // Painting the sprite sheet and making the sounds take a good part of a second: they run while the
                // window opens, instead of holding its first frame.
                art = Task.Run(() => GameAtlas.BuildAndRegister());
                SoundControllerBuilder.Early = Task.Run(SoundSynth.CreateAll);
                try
                {
                    window = RaylibWindow.Open(new WindowSettings { Width = options.Width, Height = options.Height });
                    Clipboard.Backend = new RaylibClipboard();
                    var shown = window;
                    ShareManager.SavePicture = shown.CaptureNextFrame;
                    // Rated once the window's context is up: the renderer's name comes from it.
                    var quality = GameQualityManager.Apply(DesktopDeviceFacts.Read(), options.Quality);
                    DisplayFacts.SetFrameCap(quality.TargetFps);
                    // Reminders while the window is away go to the desktop's notification service when there is a bus to find it on.
                    if (FreedesktopNotifications.SessionBusNamed)
                        NotificationManager.Service = notifications = new FreedesktopNotifications();
                }
                catch (InvalidOperationException e)
                {
                    stderr.WriteLine($"vorrand: no window ({e.Message}); run with --headless");
                    return ExitFailed;
                }
            }
            using var store = new SqlitePreferenceStore(dataFolder);
            var settings = new HostSettings { Seed = options.Seed, Store = store };
            // The hosted configuration service's local stand-in; the start-up sequence fetches through it.
            RemoteConfigService.DefaultInstance = new LocalRemoteConfigService(dataFolder, options.RemoteConfig);
            Log.Info($"{(window is null ? "headless" : "window")} run; data folder {dataFolder}");

            RunResult result;
            FrameTimeStats stats;
            FrameStageStats stages;
            var playable = new PlayableFrames();
            if (window is null)
            {
                // --clock sim: lives, seasons and countdowns run on game time from the chosen instant.
                var clock = options.SimulatedClockStart is { } start ? new SimulatedClock(start) : null;
                if (clock is not null)
                {
                    settings = settings with { Clock = clock };
                    Log.Info($"--clock sim: the wall clock follows game time from {clock.GetUtcNow().UtcDateTime:yyyy-MM-dd'T'HH:mm:ss'Z'}");
                }
                // Headless frames outrun the clock; a file read or download should not span seconds of game time.
                using var host = new HeadlessHost(settings) { BackgroundWait = TimeSpan.FromSeconds(2) };
                var frameTime = TimeSpan.FromSeconds(host.FrameDelta);
                PrepareGame(options);
                analytics = AnalyticsSetup.Start(options, dataFolder);
                if (scene is not null)
                    SceneManager.LoadSceneAsync(scene.BuildIndex);
                // A level run lasts until the level ends unless told otherwise.
                double? seconds = options.OpensLevel && options.Frames is null && options.Seconds is null ? LevelRunSeconds : options.Seconds;
                int planned = HeadlessRunner.PlanFrames(options.Frames, seconds, host.FrameDelta, out _);
                stats = new FrameTimeStats(planned);
                host.Loop.StageStats = stages = new FrameStageStats(planned);
                int frame = 0;
                result = HeadlessRunner.Run(() =>
                {
                    host.Step();
                    clock?.Advance(frameTime);
                    playable.Observe(frame++);
                }, host.FrameDelta, options.Frames, seconds, stats);
            }
            else
            {
                result = RunWindow(window, art, settings, scene, options, stats = new FrameTimeStats(), stages = new FrameStageStats(), playable,
                    () => analytics = AnalyticsSetup.Start(options, dataFolder));
            }
            if (result.Failure is not null)
                Log.Error($"frame {result.Frames + 1} failed: {result.Failure}");

            // Events still on their way to the collector wait in its outbox for the next run.
            analytics?.Dispose();
            analytics = null;
            // One last go at what the save still owes, so the report says whether this session's progress is on disk.
            store.SaveOwed(TimeSpan.FromSeconds(2));
            var report = BuildReport(result, stats, stages, playable, Log.ErrorCount - errorsBefore, store.SaveLost);
            Log.Info(FormattableString.Invariant(
                $"run ended ({report.exitReason}): {report.frames} frames, {report.gameSeconds} s game time, frame ms p50 {report.frameMs.p50} p99 {report.frameMs.p99} max {report.frameMs.max}, {report.allocatedBytesPerFrame} B/frame allocated"));
            Log.Info($"frame stages (ms): {stages.Summary()}");

            if (options.Report is not null && !TryWriteReport(options.Report, report))
                return ExitFailed;
            return result.Failure is null ? ExitOk : ExitFailed;
        }
        finally
        {
            analytics?.Dispose();
            Clipboard.Backend = null;
            ShareManager.SavePicture = null;
            Browser.Opener = null;
            GameQualityManager.Reset();
            NotificationManager.Service = null;
            notifications?.Dispose();
            window?.Dispose();
            SoundControllerBuilder.Early = null;
            RemoteConfigService.DefaultInstance = null;
            // A simulated clock belongs to its run.
            Engine.Time.WallClock.Source = wallClock;
            // The run's own wishes (bot, single level) end with it; the next run in this process decides anew.
            GameOptions.Reset();
            Log.RemoveSink(stderrSink);
            if (fileSink is not null)
                Log.RemoveSink(fileSink);
            CloseLogFile(logFile);
        }
    }

    /// <summary>How long --screenshot-on lets the screen show (its tweens, stars and buttons) before the shot.</summary>
    public const float ScreenshotOnSeconds = 3.5f;

    /// <summary>Chance per attempt that the bot of an autoplayed session lets a level slip.</summary>
    public const float SessionSlipChance = 0.3f;

    /// <summary>Longest game time a headless --level run takes before it gives up on the level ending.</summary>
    public const double LevelRunSeconds = 1800;

    // What the command line asks of the game itself; runs once the save is open.
    private static void PrepareGame(LaunchOptions options)
    {
        LevelJournal.Clear();
        Economy.GrantLedger.Clear();
        BonusSchedule.Forget();
        GameOptions.Reset();
        GameOptions.Autoplay = options.Autoplay;
        // An unattended session should meet losses and revives too; a single --level run plays to win.
        GameOptions.OpenOnHome = options.Open ?? Screens.MenuType.None;
        GameOptions.BotLeavesAlone = options.ScreenshotOn ?? Screens.MenuType.None;
        GameOptions.BotSkill = options.BotSkill ?? Gameplay.BotSkill.Expert;
        GameOptions.LevelSeconds = options.LevelTime ?? 0;
        GameOptions.BotSlipChance = !options.Autoplay ? 0f : options.BotSlips ?? (!options.OpensLevel ? SessionSlipChance : 0f);
        if (options.NoAds)
            Ads.AdsManager.DisableAdsForSession();
        // Read when the ad manager is made at start-up; it switches the testing panel and frame counter on.
        GameOptions.TestMode = options.TestMode;
        InAppUpdateManager.FeedSource = options.UpdateFeed;
        if (options.TestMode)
            Log.Info("--test-mode: the testing panel (T or a three-finger touch) and the frame counter are on");
        GameOptions.FinishAfterLevel = options.OpensLevel && options.Headless;
        // A seeded headless run repeats exactly: physics then steps on this thread alone.
        if (options.Headless && options.Seed is not null)
            Engine.Physics.Physics.Multithreaded = false;
        if (options.BonusLevel is { } bonus)
        {
            Log.Info($"--level bonus:{bonus}: playing bonus level {bonus} before level {GameData.CurrentLevel}");
            GameOptions.BonusLevel = bonus;
        }
        if (options.Level is { } level)
        {
            Log.Info($"--level: playing level {level} (the save was at level {GameData.CurrentLevel})");
            GameData.CurrentLevel = level;
        }
    }

    private static RunResult RunWindow(RaylibWindow window, Task? art, HostSettings settings, SceneDefinition? scene,
        LaunchOptions options, FrameTimeStats stats, FrameStageStats stages, PlayableFrames playable, Action startAnalytics)
    {
        using var host = new EngineHost(settings);
        using var renderer = new RaylibRenderer();
        renderer.Load();
        host.Loop.Input = window.PollInput;
        using var ui = new RaylibUiRenderer();
        StartInterface(ui, art);
        // Without a sound device the sources keep their state and stay silent.
        using var audio = window.AudioReady ? new RaylibAudio() : null;
        AudioOutput.Backend = audio;
        PrepareGame(options);
        startAnalytics();
        if (scene is not null)
            SceneManager.LoadSceneAsync(scene.BuildIndex);
        var uiStats = new FrameTimeStats();
        window.DrawThrough(host.Loop, (w, h) =>
        {
            renderer.DrawScene(w, h); // the world first, the interface on top
            ui.Draw(w, h);
            uiStats.Add(ui.LastDrawMilliseconds);
        });
        host.Loop.StageStats = stages;
        float shownFor = 0f;
        int frame = 0;
        var result = WindowRunner.Run(
            dt =>
            {
                host.Loop.RunFrame(dt);
                playable.Observe(frame++);
                if (options.ScreenshotOn is { } wanted)
                    WatchForScreen(wanted, dt, ref shownFor);
            },
            () => RaylibWindow.FrameSeconds,
            () => window.CloseRequested,
            options.Frames, options.Seconds, stats);
        if (options.Screenshot is { } shot && window.SaveScreenshot(shot))
            Log.Info($"screenshot written: {Path.GetFullPath(shot)}");
        if (uiStats.TotalCount > 0)
            Log.Info(FormattableString.Invariant(
                $"interface drawing: {ui.LastItemCount} items, ms p50 {Math.Round(uiStats.P50, 3)} p99 {Math.Round(uiStats.P99, 3)}"));
        return result;
    }

    // Ends the run (screenshot and all) once the wanted screen has been on top long enough to finish its entrance.
    private static void WatchForScreen(Screens.MenuType wanted, float dt, ref float shownFor)
    {
        bool onTop = Screens.MenuController.Instance?.currentMenu == wanted || Screens.MenuControllerDdl.Instance?.currentMenu == wanted;
        shownFor = onTop ? shownFor + dt : 0f;
        if (shownFor >= ScreenshotOnSeconds && !Application.QuitRequested)
        {
            Log.Info($"--screenshot-on: {wanted} is showing");
            Application.Quit();
        }
    }

    // The drawn sprites and the font the interface needs, and the measurer that makes layout match the screen.
    private static void StartInterface(RaylibUiRenderer ui, Task? art)
    {
        if (art is null)
            GameAtlas.BuildAndRegister();
        else
            art.GetAwaiter().GetResult();
        string font = Path.Combine(AppContext.BaseDirectory, "Art", "Fonts", Theme.FontFile);
        try
        {
            ui.Fonts.Load(Theme.Font, font, Theme.FontSizes);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidOperationException)
        {
            Log.Error($"the interface font could not be loaded, texts stay blank: {e.Message}");
        }
        Text.Measurer = ui.Fonts;
    }

    private static RunReport BuildReport(RunResult result, FrameTimeStats stats, FrameStageStats stages, PlayableFrames playable,
        int errors, bool saveLost) => new(
        exitReason: result.ExitReason,
        frames: result.Frames,
        gameSeconds: Math.Round(result.GameSeconds, 3), // frames times a float 1/60 s: keep the float noise out
        frameMs: new FrameMsReport(Math.Round(stats.P50, 4), Math.Round(stats.P99, 4), Math.Round(stats.Max, 4)),
        allocatedBytesPerFrame: result.AllocatedBytesPerFrame,
        levels: [.. LevelJournal.Levels.Select(l => new LevelResult(l.Level, l.Kind, l.Outcome, l.Stars, l.TimeLeft, l.Eaten, l.Revives,
            l.Kind == "bonus" ? l.Coins : null))],
        currentLevel: GameData.CurrentLevel,
        coins: GameData.Coins,
        lives: GameData.Life,
        errors: errors,
        saveLost: saveLost,
        frameTrace: new FrameTraceReport(stats.FirstKeptFrame, [.. stats.InOrder().Select(ms => Math.Round(ms, 2))], [.. playable.Frames]),
        grants: GrantReport.FromLedger(),
        features: FeatureReport.AtExit(),
        stageMs: StageMsReport.From(stages));

    private static bool TryWriteReport(string path, RunReport report)
    {
        try
        {
            RunReportWriter.Write(path, report);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"could not write the report {path}: {e.Message}");
            return false;
        }
    }

    // What a full disk kept in the writer's buffer cannot be flushed at close either; the run's outcome stands.
    private static void CloseLogFile(StreamWriter? logFile)
    {
        try
        {
            logFile?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            try
            {
                logFile?.BaseStream.Dispose();
            }
            catch (IOException)
            {
                // The handle is closed all the same; the bytes the disk would not take are gone.
            }
        }
    }

    private static StreamWriter? OpenLogFile(string dataFolder)
    {
        string path = Path.Combine(dataFolder, LogFileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.Combine(dataFolder, PreviousLogFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"no log file this run ({path}): {e.Message}");
            return null;
        }
    }
}
