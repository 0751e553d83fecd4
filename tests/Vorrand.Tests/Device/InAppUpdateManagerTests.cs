using System.Security.Cryptography;
using System.Text;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Scenes.Loading;
using Vorrand.Screens;
using Vorrand.Screens.Services;
using Vorrand.Tests.Flow;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.DeviceServices;

public sealed class InAppUpdateManagerTests : FlowTest
{
    private static readonly byte[] Package = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("vorrand 1.2.0 ", 5000)));
    private static readonly string PackageSha = Convert.ToHexStringLower(SHA256.HashData(Package));

    private readonly LocalHttpServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("vorrand-update-").FullName;
    private readonly GameManager _game;
    private readonly MenuControllerDdl _overlay;

    public InAppUpdateManagerTests()
    {
        _game = new GameObject("GameManager").AddComponent<GameManager>();
        _overlay = LoadingScene.CreateOverlay();
        var home = new GameObject("Home").AddComponent(new Menu { type = MenuType.Main });
        Controllers.Create(new MenuController { defaultMenu = MenuType.Main }, [home]);
        InAppUpdateManager.Source = new UpdateSource { FeedTimeout = TimeSpan.FromSeconds(2) };
        InAppUpdateManager.InstalledVersion = new Version(1, 1, 0);
        InAppUpdateManager.DownloadFolder = _folder;
        InAppUpdateManager.FeedSource = _server.Url("/feed");
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Serve(string version, string? sha = null, int chunks = 1) =>
        _server.Route("/feed", 200, $$"""{"version":"{{version}}","url":"{{_server.Url("/Vorrand.zip")}}","sha256":"{{sha ?? PackageSha}}","notes":"Two new worlds."}""");

    private InAppUpdateManager Start()
    {
        var manager = InAppUpdateManager.Create();
        Assert.True(RunUntilReal(() => manager.State is not (UpdateState.None or UpdateState.Checking)), "the check never ended");
        RunFrames(2);
        return manager;
    }

    // Frames run far faster than the loopback answers: wait in real time between them.
    private bool RunUntilReal(Func<bool> condition, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            RunFrames(1);
            if (condition())
                return true;
            Thread.Sleep(2);
        }
        return false;
    }

    private InAppUpdateMenu Dialog(MenuType type) => Assert.IsType<InAppUpdateMenu>(_overlay.GetMenu(type));

    [Fact]
    public void A_newer_version_opens_the_dialog_and_taking_it_downloads_checks_and_offers_the_install()
    {
        Serve("1.2.0");
        _server.Route("/Vorrand.zip", 200, Package, TimeSpan.FromMilliseconds(20), chunks: 10);
        var manager = Start();

        Assert.Equal(MenuType.InAppUpdate, _overlay.currentMenu);
        var dialog = Dialog(MenuType.InAppUpdate);
        Assert.Equal("Version 1.2.0 is here!", dialog.versionTxt!.Content);
        Assert.Equal("Two new worlds.", dialog.notesTxt!.Content);
        Assert.True(dialog.closeBtn!.GameObject.ActiveInHierarchy);

        Tap(dialog.upgradeBtn!.button);
        Assert.Equal(UpdateState.Downloading, manager.State);
        RunFrames(1);
        Assert.True(dialog.progressGroup!.ActiveInHierarchy);
        Assert.False(dialog.upgradeBtn.GameObject.ActiveSelf);
        Assert.True(RunUntilReal(() => _overlay.currentMenu == MenuType.UpdateDownloaded), "the install dialog never came");

        Assert.Equal(UpdateState.Downloaded, manager.State);
        Assert.Equal(Package, File.ReadAllBytes(manager.DownloadedPath));
        Assert.Single(_overlay.MenuStack);
        Assert.Contains("Vorrand.zip", Dialog(MenuType.UpdateDownloaded).notesTxt!.Content, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("1.1.0")]
    [InlineData("1.0.9")]
    public void The_same_or_an_older_version_opens_nothing(string version)
    {
        Serve(version);

        var manager = Start();

        Assert.Equal(UpdateState.NoUpdate, manager.State);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
        Assert.True(LogLines.Contains("[Update] No update required."));
    }

    [Fact]
    public void A_malformed_or_missing_feed_is_one_shortened_warning_and_the_game_goes_on()
    {
        _server.Route("/feed", 200, "{\"version\":\"" + new string('9', 5000) + "\"}");

        var manager = Start();

        Assert.Equal(UpdateState.NoUpdate, manager.State);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
        var warning = Assert.Single(LogLines.Lines, l => l.Message.StartsWith("[Update]", StringComparison.Ordinal) && l.Level == Engine.Platform.LogLevel.Warning);
        Assert.Contains("malformed", warning.Message, StringComparison.Ordinal);
        Assert.True(warning.Message.Length < 400);
    }

    [Fact]
    public void The_feed_is_read_once_a_launch()
    {
        Serve("1.2.0");
        var manager = Start();
        _overlay.CloseMenu();

        manager.CheckUpdate();
        RunFrames(30);

        Assert.Equal(1, _server.Hits["/feed"]);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
    }

    [Fact]
    public void An_immediate_update_holds_the_player_until_a_failed_download_gives_the_way_back_into_the_game()
    {
        _game.rcScriptable.isImmediateInAppUpdate = true;
        Serve("1.2.0", sha: new string('a', 64));
        _server.Route("/Vorrand.zip", 200, Package);
        var manager = Start();
        var dialog = Dialog(MenuType.InAppUpdate);
        Assert.False(dialog.closeBtn!.GameObject.ActiveSelf);
        Assert.True(dialog.quitBtn!.GameObject.ActiveSelf);

        Tap(dialog.upgradeBtn!.button);
        Assert.True(RunUntilReal(() => manager.State == UpdateState.Failed), "the download never ended");
        RunFrames(1);

        Assert.Equal(MenuType.InAppUpdate, _overlay.currentMenu);
        Assert.True(dialog.closeBtn.GameObject.ActiveSelf);
        Assert.Equal("Retry", dialog.upgradeBtn.label!.Content);
        Assert.StartsWith("The download was damaged.", dialog.statusTxt!.Content, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder));
        Tap(dialog.closeBtn);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
    }

    [Fact]
    public void One_download_at_a_time_and_a_cancel_offers_it_again()
    {
        Serve("1.2.0");
        _server.Route("/Vorrand.zip", 200, Package, TimeSpan.FromMilliseconds(200), chunks: 30);
        var manager = Start();
        var dialog = Dialog(MenuType.InAppUpdate);

        manager.UpgradeBtnPressed();
        manager.UpgradeBtnPressed();
        Assert.True(RunUntilReal(() => manager.Progress > 0f), "no bytes came");
        Tap(dialog.cancelBtn!.button);
        Assert.True(RunUntilReal(() => manager.State != UpdateState.Downloading), "the cancel never ended the download");
        RunFrames(1);

        Assert.Equal(1, _server.Hits["/Vorrand.zip"]);
        Assert.Equal(UpdateState.Available, manager.State);
        Assert.True(dialog.upgradeBtn!.GameObject.ActiveSelf);
        Assert.Empty(Directory.GetFiles(_folder));
    }
}
