using Vorrand.Engine.Storage;
using Vorrand.Events.StarContest;
using Vorrand.Screens;
using Vorrand.Screens.StarContest;
using Vorrand.Tests.Storage;
using Vorrand.Tests.Support;
using Vorrand.Widgets;
using Xunit;

namespace Vorrand.Tests.Screens.StarContest;

public sealed class StarContestMenuTests : EngineTest
{
    private readonly TempFolder _folder = new();
    private readonly StarContestMenu _menu;
    private readonly MenuControllerDdl _overlay;

    public StarContestMenuTests()
    {
        AppDataFolder.Use(_folder.Path);
        var canvas = UiKit.CreateCanvas("Overlay").GameObject.RectTransform!;
        _menu = StarContestScreens.BuildOverlay(canvas);
        _overlay = Controllers.Create(new MenuControllerDdl(), [_menu]);
        Timer.SetNextTime(GameData.StarContestTimeKey, GameClock.UtcNow.AddDays(2));
    }

    private Vorrand.Tests.Analytics.RecordingSink Analytics()
    {
        var sink = new Vorrand.Tests.Analytics.RecordingSink();
        Vorrand.Analytics.FirebaseEventHandler.AddSink(sink);
        Vorrand.Analytics.FirebaseEventHandler.CollectionEnabled = true;
        new Vorrand.Engine.Scenes.GameObject("Analytics").AddComponent<Vorrand.Analytics.FirebaseEventHandler>().debugLog = false;
        return sink;
    }

    private void Open()
    {
        _overlay.OpenMenu(MenuType.StarContest, static m => ((StarContestMenu)m).ShowMenu());
        RunFrames(1);
    }

    [Fact]
    public void The_search_joins_after_its_five_moves_and_shows_the_player_pinned_and_in_view()
    {
        var analytics = Analytics();
        GameData.PlayerName = "  Maximilian-Alexander\u200B ";
        Open();
        Assert.True(_menu.IsSearching);
        Assert.False(StarContestState.IsJoined);
        Assert.True(RunUntil(() => StarContestState.IsJoined, 60 * 10));
        RunFrames(2);
        Assert.False(_menu.searchPanel!.ActiveSelf);
        Assert.True(_menu.infoObject!.ActiveSelf);
        Assert.Equal(50, _menu.list!.ItemCount);
        Assert.Equal("Maximilian-Alex", _menu.player!.playerName!.Content);
        Assert.Equal(StarContestMenu.SearchMoves, analytics.Names(Vorrand.Analytics.AnalyticsSinkKind.Analytics).Count(n => n == "StarContestStart"));
        int player = _menu.Entries.ToList().FindIndex(e => e.IsPlayer);
        Assert.NotNull(_menu.list.GetShownItem(player));
    }

    [Fact]
    public void Closing_the_screen_stops_the_search_and_nobody_joins()
    {
        Open();
        RunFrames(30);
        _overlay.CloseMenu();
        RunFrames(60 * 8);
        Assert.False(_menu.IsSearching);
        Assert.False(StarContestState.IsJoined);
        Assert.False(File.Exists(_folder.File(StarContestState.FileName)));
    }

    [Fact]
    public void A_finished_contest_shows_its_rank_and_only_continue_leaves_with_the_reward_left_for_the_home_screen()
    {
        var analytics = Analytics();
        StarContestState.Join();
        var table = StarContestState.Load();
        table.Single(e => e.IsPlayer).score = 9_999;
        StarContestState.Save(table, Vorrand.Events.Races.RaceClock.Now);
        Timer.SetNextTime(GameData.StarContestTimeKey, GameClock.UtcNow.AddSeconds(-5));
        Open();
        Assert.True(_menu.endPanel!.ActiveInHierarchy);
        Assert.False(_menu.closeBtn!.GameObject.ActiveSelf);
        Assert.Equal("#1", _menu.rankTxt!.Content);
        var end = Assert.Single(analytics.Records, r => r.Sink == Vorrand.Analytics.AnalyticsSinkKind.Analytics && r.Name == "StarContestEnd");
        Assert.Equal("0", Assert.Single(end.Parameters).Text); // the position counted from 0
        Assert.False(_menu.rewardRxt!.GameObject.ActiveSelf);

        Tap(_menu.continueBtn);
        RunFrames(2);
        Assert.Equal(MenuType.None, _overlay.currentMenu);
        Assert.False(StarContestState.IsJoined);
        Assert.NotEmpty(StarContestState.PendingRewards);
    }

    public override void Dispose()
    {
        base.Dispose();
        AppDataFolder.Reset();
        _folder.Dispose();
    }
}
