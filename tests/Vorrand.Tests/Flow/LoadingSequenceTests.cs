using Vorrand.Screens.PreLevel;
using System.Globalization;
using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Flow;
using Vorrand.Scenes.Loading;
using Vorrand.Scenes.Menu;
using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Flow;

/// <summary>The real loading scene, opening the real menu scene, against remote configuration that answers or hangs.</summary>
public sealed class LoadingSequenceTests : FlowTest
{
    public LoadingSequenceTests()
    {
        SceneManager.Register(LoadingScene.Definition);
        SceneManager.Register(MenuScene.Definition);
        // A returning player: on the first two levels the home screen hands over to the level by itself.
        Vorrand.Foundation.GameData.CurrentLevel = 3;
    }

    private float _seconds;

    /// <summary>Opens the loading scene and returns its start-up sequence once it is active.</summary>
    private Loading Open()
    {
        SceneManager.LoadSceneAsync(LoadingScene.BuildIndex);
        Assert.True(RunUntil(() => SceneManager.ActiveScene.BuildIndex == LoadingScene.BuildIndex, 10));
        return FindInActive<Loading>()!;
    }

    private static T? FindInActive<T>() where T : Component
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            if (root.GetComponentInChildren<T>(true) is { } found)
                return found;
        return null;
    }

    /// <summary>Starts the game at once and waits for the home screen to stand uncovered, as the player first sees it.</summary>
    private void OpenHome()
    {
        Open().StartGame();
        Assert.True(RunUntilMenu(2f), "never reached the menu");
        Assert.True(RunUntil(() => !LoadingTransition.Instance!.IsShown, 120), "the home screen stayed covered");
    }

    private bool RunUntilMenu(float maxSeconds)
    {
        _seconds = 0f;
        for (int i = 0; i < (int)(maxSeconds * 60f); i++)
        {
            if (SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex)
                return true;
            RunFrames(1);
            _seconds += Frame;
            // Service answers come back through the thread pool; give them real time to land.
            Thread.Sleep(Loading.Value == 2 ? 5 : 0);
        }
        return false;
    }

    public enum Hang { RemoteConfig, DependencyCheck }

    [Theory]
    [InlineData(Hang.RemoteConfig)]
    [InlineData(Hang.DependencyCheck)]
    public void A_service_that_never_answers_still_reaches_the_menu_when_the_bar_is_full(Hang hang)
    {
        RemoteConfigService.DefaultInstance = new FakeRemoteConfig(answers: hang != Hang.RemoteConfig);
        var loading = Open();
        if (hang == Hang.DependencyCheck)
            loading.checkAndFixDependencies = () => new TaskCompletionSource().Task;

        Assert.True(RunUntilMenu(12f), "never reached the menu");
        // The bar's 8.2 s, then the cover closes over the splash before the menu loads under it.
        Assert.InRange(_seconds, 8.1f + Loading.CoverSeconds, 8.5f + Loading.CoverSeconds);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex], Loads);
        Assert.True(Loading.Value < 5);
    }

    [Fact]
    public void Remote_values_that_come_after_the_bar_has_finished_still_start_the_ads_in_that_launch()
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RemoteConfigService.DefaultInstance = new FakeRemoteConfig(answers: false, gate);
        Open();
        Assert.True(RunUntilMenu(12f), "never reached the menu");
        Assert.Null(AdsManager.Instance!.Handler(AdNetwork.AdMob));

        gate.SetResult();
        bool started = false;
        for (int i = 0; i < 600 && !started; i++)
        {
            RunFrames(1);
            Thread.Sleep(2);
            started = AdsManager.Instance.Handler(AdNetwork.AdMob) != null;
        }

        Assert.True(started, "the ads never started");
        Assert.True(FirebaseRemoteHelper.Instance!.IsResponseApplied);
    }

    [Fact]
    public void When_everything_answers_the_steps_run_in_order_and_the_bar_finishes_quickly()
    {
        RemoteConfigService.DefaultInstance = new FakeRemoteConfig(answers: true);
        var steps = new List<int>();
        Action<int> record = steps.Add;
        EventHandler.CallFunctions += record;
        try
        {
            Open();
            Assert.True(RunUntilMenu(12f), "never reached the menu");
            // Well before the 8.2 s the bar alone would take; the answers come back on the thread pool, so a
            // busy machine may add a little game time.
            Assert.InRange(_seconds, 3.2f, 7.5f);
        }
        finally
        {
            EventHandler.CallFunctions -= record;
        }
        Assert.Equal([1, 2, 3, 4, 5], steps);
        Assert.Equal(5, Loading.Value);
        Assert.True(FirebaseRemoteHelper.Instance!.IsResponseApplied);
        Assert.NotNull(AdsManager.Instance!.Handler(AdNetwork.AdMob));

        // The 7-second bar was replaced by the quick one: it must not open the menu a second time.
        RunSeconds(8f);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex], Loads);
        Assert.Equal(Vorrand.Screens.MenuType.Main, Vorrand.Screens.MenuController.Instance!.currentMenu);
    }

    [Fact]
    public void Starting_the_game_twice_loads_the_menu_once()
    {
        var loading = Open();
        loading.StartGame();
        loading.StartGame();
        RunSeconds(1f);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex], Loads);
    }

    [Fact]
    public void Opening_the_loading_scene_again_keeps_one_of_each_run_long_object()
    {
        Open();
        var first = (GameManager.Instance, MenuControllerDdl.Instance, SoundController.Instance, AdsManager.Instance,
            FirebaseRemoteHelper.Instance, InventoryManager.Instance, LoadingTransition.Instance, LoadingPanel.Instance);
        Assert.DoesNotContain(null, new object?[] { first.Item1, first.Item2, first.Item3, first.Item4, first.Item5, first.Item6, first.Item7, first.Item8 });
        int persistent = SceneManager.PersistentScene.RootObjects.Count;

        Open();
        RunFrames(2);
        Assert.Equal(first, (GameManager.Instance, MenuControllerDdl.Instance, SoundController.Instance, AdsManager.Instance,
            FirebaseRemoteHelper.Instance, InventoryManager.Instance, LoadingTransition.Instance, LoadingPanel.Instance));
        Assert.Equal(persistent, SceneManager.PersistentScene.RootObjects.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_run_long_objects_start_in_the_runs_test_mode(bool testMode)
    {
        GameOptions.TestMode = testMode;
        try
        {
            Open();
            RunFrames(2);

            Assert.Equal(testMode, AdsManager.Instance!.testMode);
            Assert.Equal(testMode, FPSCounterManager.Instance!.GameObject.ActiveSelf);
        }
        finally
        {
            GameOptions.TestMode = false;
        }
    }

    [Fact]
    public void Play_on_the_home_screen_covers_and_opens_the_game_scene()
    {
        RegisterMarkerScene(MenuScene.GameSceneIndex);
        OpenHome();
        var home = FindInActive<MainMenu>()!;
        Tap(home.Play.playButton!);
        // Play opens the pre-level popup on the overlay; its start covers the screen and loads the level.
        var overlay = MenuControllerDdl.Instance!;
        Assert.Equal(MenuType.PreLevelPopup, overlay.currentMenu);
        var popup = (PreLevelPopupMenu)overlay.GetMenu(MenuType.PreLevelPopup)!;
        popup.OnStartButtonPressed();
        popup.OnStartButtonPressed();
        Assert.True(LoadingTransition.Instance!.IsShown);
        RunSeconds(2f);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex, MenuScene.GameSceneIndex], Loads);
        // The cover opens again once the level is loaded.
        RunSeconds(1.2f);
        Assert.False(LoadingTransition.Instance.IsShown);
    }

    [Fact]
    public void Play_opens_the_real_game_scene_on_the_current_level_and_the_level_spawns()
    {
        SceneManager.Register(Vorrand.Scenes.Game.GameScene.Definition);
        OpenHome();
        Tap(FindInActive<MainMenu>()!.Play.playButton!);
        ((PreLevelPopupMenu)MenuControllerDdl.Instance!.GetMenu(MenuType.PreLevelPopup)!).OnStartButtonPressed();

        Assert.True(RunUntil(() => Vorrand.Gameplay.GameplayManager.Instance is { allObjectSpawn: true }, 600));
        var level = Vorrand.Gameplay.GameplayManager.Instance!;
        Assert.Equal(3, level.currentLevel);
        Assert.NotEmpty(level.totalCollectibleTagItems);
        Assert.True(level.totalEatables > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_without_its_asset_goes_back_home_with_a_toast_and_its_empty_scene_is_never_uncovered(bool eventLevel)
    {
        SceneManager.Register(Vorrand.Scenes.Game.GameScene.Definition);
        OpenHome();
        Tap(FindInActive<MainMenu>()!.Play.playButton!);
        // The asset is gone by the time the level starts.
        var game = GameManager.Instance!;
        if (eventLevel)
        {
            game.isEventLevel = true;
            game.LevelData!.eventLevelData = [];
        }
        else
        {
            game.levelData = new Vorrand.Levels.LevelDataScriptable { levelData = [987654] };
            game.currentLevelCollectiblesData = null;
        }
        int lives = Vorrand.Foundation.GameData.Life;
        ((PreLevelPopupMenu)MenuControllerDdl.Instance!.GetMenu(MenuType.PreLevelPopup)!).OnStartButtonPressed();

        var transition = LoadingTransition.Instance!;
        float widestOverLevel = 0f;
        Assert.True(RunUntil(() =>
        {
            if (SceneManager.ActiveScene.BuildIndex == MenuScene.GameSceneIndex && transition.IsShown)
                widestOverLevel = MathF.Max(widestOverLevel, transition.Scale);
            return Loads.Count == 4 && !transition.IsShown;
        }, 600));

        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex, MenuScene.GameSceneIndex, MenuScene.BuildIndex], Loads);
        Assert.Equal(LoadingTransition.ClosedScale, widestOverLevel);
        Assert.Equal([Vorrand.Scenes.Game.LevelSceneFlow.MissingLevelToast], Toasts.Shown);
        Assert.Equal(lives, Vorrand.Foundation.GameData.Life); // a level never played costs nothing
    }

    [Fact]
    public void Each_new_scene_draws_its_first_frames_under_the_closed_cover_from_start_up_to_a_level_and_back()
    {
        SceneManager.Register(Vorrand.Scenes.Game.GameScene.Definition);
        // The first two frames a scene draws: the one it became active in, and its first whole one.
        var firstFrames = new List<(int Scene, bool Covered)>();
        Scene? drawing = null;
        int drawn = 0;
        Host.Loop.Render = () =>
        {
            var scene = SceneManager.ActiveScene;
            if (!ReferenceEquals(scene, drawing))
                (drawing, drawn) = (scene, 0);
            if (scene.BuildIndex != LoadingScene.BuildIndex && drawn++ < 2)
                firstFrames.Add((scene.BuildIndex, LoadingTransition.Instance is { IsShown: true, Scale: <= LoadingTransition.ClosedScale }));
        };
        var transition = () => LoadingTransition.Instance!;

        OpenHome();
        Tap(FindInActive<MainMenu>()!.Play.playButton!);
        ((PreLevelPopupMenu)MenuControllerDdl.Instance!.GetMenu(MenuType.PreLevelPopup)!).OnStartButtonPressed();
        Assert.True(RunUntil(() => SceneManager.ActiveScene.BuildIndex == MenuScene.GameSceneIndex && !transition().IsShown, 900),
            "the level never came out from under the cover");
        Vorrand.Screens.Outcome.LevelExit.ToMenu();
        Assert.True(RunUntil(() => SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex && !transition().IsShown, 300),
            "the home screen stayed covered");

        (int, bool)[] covered = [(1, true), (1, true), (2, true), (2, true), (1, true), (1, true)];
        Assert.Equal(covered, firstFrames);
    }

    [Fact]
    public void A_change_of_scene_asked_for_while_one_loads_is_dropped_and_the_first_still_opens_its_cover()
    {
        RegisterMarkerScene(MenuScene.GameSceneIndex);
        OpenHome();
        var transition = LoadingTransition.Instance!;
        transition.LevelAnimation(MenuScene.GameSceneIndex, 0.2f, 0f, 0.3f, 0f, null);
        Assert.True(RunUntil(() => transition.IsChangingScene, 60));
        transition.LevelAnimateOut(0.3f, 0f);
        transition.LevelInAnimation(MenuScene.BuildIndex, 0.2f, 0f, null);

        RunSeconds(1.5f);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex, MenuScene.GameSceneIndex], Loads);
        Assert.False(transition.IsShown);
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("while a scene loads", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_player_goes_from_the_home_screen_straight_into_the_first_level()
    {
        Vorrand.Foundation.GameData.CurrentLevel = 1;
        SceneManager.Register(Vorrand.Scenes.Game.GameScene.Definition);
        Open().StartGame();
        Assert.True(RunUntilMenu(2f));

        // The home screen hands over under the cover it came in under: it never opens only to snap shut.
        var transition = LoadingTransition.Instance!;
        float widestOverHome = 0f;
        Assert.True(RunUntil(() =>
        {
            if (SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex)
                widestOverHome = MathF.Max(widestOverHome, transition.IsShown ? transition.Scale : LoadingTransition.OpenScale);
            return Vorrand.Gameplay.GameplayManager.Instance is { allObjectSpawn: true };
        }, 600));
        Assert.Equal(LoadingTransition.ClosedScale, widestOverHome);
        Assert.Equal(1, Vorrand.Gameplay.GameplayManager.Instance!.currentLevel);
        Assert.Equal([LoadingScene.BuildIndex, MenuScene.BuildIndex, MenuScene.GameSceneIndex], Loads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_on_the_home_screen_the_cover_opens_once_whichever_way_it_was_loaded(bool transitionUncovers)
    {
        OpenHome();
        var transition = LoadingTransition.Instance!;
        if (transitionUncovers)
            transition.LevelAnimation(MenuScene.BuildIndex, 0.3f, 0f, 0.5f, 0f, null);
        else
            transition.LevelInAnimation(MenuScene.BuildIndex, 0.3f, 0f, null);
        Assert.True(RunUntil(() => transition.Scale <= LoadingTransition.ClosedScale, 60));

        // Once it starts to open it never snaps shut again (two uncovers would).
        float widest = 0f;
        for (int i = 0; i < 90; i++)
        {
            RunFrames(1);
            Assert.True(transition.Scale >= widest - 0.001f, $"the opening shrank from {widest} to {transition.Scale}");
            widest = MathF.Max(widest, transition.Scale);
        }
        Assert.False(transition.IsShown);
        Assert.Equal(3, Loads.Count);
    }

    /// <summary>Remote configuration that answers at once with the defaults, never, or once <paramref name="gate"/> opens.</summary>
    private sealed class FakeRemoteConfig(bool answers, TaskCompletionSource? gate = null) : IRemoteConfigService
    {
        private Task Answer => gate?.Task ?? (answers ? Task.CompletedTask : new TaskCompletionSource().Task);

        public LastFetchStatus LastFetchStatus => LastFetchStatus.Success;

        public DateTime FetchTime => default;

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Answer;

        public Task FetchAsync(TimeSpan cacheExpiration) => Answer;

        public Task<bool> ActivateAsync() => Task.FromResult(true);

        public ConfigValue GetValue(string key) => new(RcKeys.Defaults.TryGetValue(key, out var value)
            ? value switch
            {
                string s => s,
                bool b => b ? "true" : "false",
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
            }
            : "");
    }
}
