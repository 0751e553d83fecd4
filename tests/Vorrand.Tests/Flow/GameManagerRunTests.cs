using Vorrand.Tests.Support;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerRunTests : GameManagerTest
{
    private int _ticks;
    private readonly Action _onTick;

    public GameManagerRunTests()
    {
        _onTick = () => _ticks++;
        EventHandler.OnSecondTick += _onTick;
    }

    public override void Dispose()
    {
        EventHandler.OnSecondTick -= _onTick;
        base.Dispose();
    }

    [Fact]
    public void A_long_frame_gives_one_tick_now_and_works_off_the_rest_frame_by_frame()
    {
        CreateManager();
        RunFrames(1);
        _ticks = 0;
        GameTime.MaximumDeltaTime = 5f;

        Host.Loop.RunFrame(2.5f);
        Assert.Equal(1, _ticks);
        Host.Loop.RunFrame(0f);
        Assert.Equal(2, _ticks);
        Host.Loop.RunFrame(0f);
        Assert.Equal(2, _ticks);
        // The half second left over counts toward the next tick.
        Host.Loop.RunFrame(0.5f);
        Assert.Equal(3, _ticks);
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_make_one_tick_and_a_paused_game_makes_none()
    {
        CreateManager();
        RunFrames(61);
        Assert.Equal(1, _ticks);

        GameTime.TimeScale = 0f;
        RunFrames(120);
        Assert.Equal(1, _ticks);
    }

    [Fact]
    public void The_first_start_names_the_player_and_records_the_play_date_once()
    {
        var manager = CreateManager();
        RunFrames(1);

        Assert.Matches("^Player[1-9][0-9]{3}$", GameData.PlayerName);
        Assert.Equal("2026-03-14", GameData.PlayDate);
        Assert.True(manager.isFirstTime);
        Assert.NotEmpty(manager.deviceRam);

        string name = GameData.PlayerName;
        GameObject.DestroyImmediate(manager.GameObject);
        Clock.UtcNow = Clock.UtcNow.AddDays(3);
        var nextRun = CreateManager();
        RunFrames(1);
        Assert.Equal((name, "2026-03-14", false), (GameData.PlayerName, GameData.PlayDate, nextRun.isFirstTime));
    }

    [Fact]
    public void The_live_manager_is_the_level_session_and_leaves_the_slot_when_it_goes()
    {
        var manager = CreateManager();
        var duplicate = CreateManager();
        RunFrames(1);
        Assert.Same(manager, LevelServices.Session);
        Assert.True(duplicate.IsDestroyed);

        ILevelSession session = manager;
        session.CollectedBag = 4;
        session.FromLevelComplete = true;
        ((IBoosterChoice)manager).UseHoleBooster = true;
        Assert.Equal((4, true, true), (manager.collectedBag, manager.fromLevelComplete, session.UseHoleBooster));

        GameObject.DestroyImmediate(manager.GameObject);
        Assert.Null(LevelServices.Session);
        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void The_auto_menu_queue_opens_one_screen_at_a_time_without_repeats()
    {
        var screens = new Screens();
        LevelServices.Screens = screens;
        var manager = CreateManager();

        Assert.Equal(MenuType.None, manager.CheckAndOpenMenu());
        Assert.Empty(screens.Opened);

        manager.AddMenu(MenuType.Spin);
        manager.AddMenu(MenuType.FreeLoot);
        manager.AddMenu(MenuType.Spin);
        Assert.Equal([MenuType.Spin, MenuType.FreeLoot], manager.AutoMenus);

        Assert.Equal(MenuType.Spin, manager.CheckAndOpenMenu());
        Assert.Equal(0, screens.Shown);
        Assert.Equal(MenuType.FreeLoot, manager.CheckAndOpenMenu());
        Assert.Equal(1, screens.Shown);
        Assert.Equal(MenuType.None, manager.CheckAndOpenMenu());
        Assert.Equal([MenuType.Spin, MenuType.FreeLoot], screens.Opened);
    }

    [Fact]
    public void A_queued_screen_waits_while_there_is_no_screen_controller()
    {
        var manager = CreateManager();
        manager.AddMenu(MenuType.GrandHunt);

        Assert.Equal(MenuType.None, manager.CheckAndOpenMenu());

        var screens = new Screens();
        LevelServices.Screens = screens;
        Assert.Equal(MenuType.GrandHunt, manager.CheckAndOpenMenu());
        Assert.Equal(1, screens.Shown);
    }

    [Fact]
    public void The_auto_menu_permission_is_granted_once_per_run()
    {
        var manager = CreateManager();

        manager.ReadyShowMenu();
        Assert.True(manager.readyShowAutoMenu);

        manager.readyShowAutoMenu = false; // the home screen consumed it
        manager.ReadyShowMenu();
        Assert.False(manager.readyShowAutoMenu);
    }

    private sealed class Screens : IScreenOpener, IAutoOpenedMenu
    {
        public List<MenuType> Opened { get; } = [];

        public int Shown { get; private set; }

        public void OpenMenu(MenuType type, Action<object>? onOpened = null)
        {
            Opened.Add(type);
            onOpened?.Invoke(this);
        }

        public void SwitchMenu(MenuType type, Action<object>? onOpened = null) => OpenMenu(type, onOpened);

        public void ShowMenu() => Shown++;
    }

    [Fact]
    public void Coins_of_a_won_level_carry_into_the_next_attempt_and_a_drop_never_brings_paid_coins_back()
    {
        var manager = CreateManager();
        RunFrames(1);
        EventHandler.InvokeOnGameBegin();
        manager.collectedCoins += 4; // won: owed at home

        EventHandler.InvokeOnGameBegin();
        manager.collectedCoins += 3;
        manager.DropAttemptCoins();
        manager.DropAttemptCoins();
        Assert.Equal(4, manager.collectedCoins);

        manager.collectedCoins = 0; // paid out at home
        manager.DropAttemptCoins();
        Assert.Equal(0, manager.collectedCoins);
    }
}
