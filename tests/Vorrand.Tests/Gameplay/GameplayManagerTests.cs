using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Tests.Gameplay;

/// <summary>Which asset a level plays, how it spawns and how its countdown runs.</summary>
public sealed class GameplayManagerTests : GameplayTest
{
    [Theory]
    [InlineData(1, 50, 1)]
    [InlineData(50, 50, 50)]
    [InlineData(51, 50, 41)]
    [InlineData(60, 50, 50)]
    [InlineData(61, 50, 41)]
    [InlineData(6, 6, 6)]
    [InlineData(7, 6, 1)]
    [InlineData(12, 6, 6)]
    [InlineData(13, 6, 1)]
    public void An_event_level_past_the_table_replays_its_last_entries_in_turn(int level, int tableSize, int expectedEntry)
    {
        Session.IsEventLevel = true;
        Session.LevelData!.eventLevelData = [.. Enumerable.Range(1001, tableSize)];
        // Only the expected asset exists, and its time tells it apart.
        ContentLoader.Register(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.EventLevelPath, 1000 + expectedEntry),
            Level(100 + expectedEntry, Kind("cube", 1)));
        GameData.EventCurrentLevel = level;

        var manager = CreateManager();

        Assert.Equal(100 + expectedEntry, manager.GetCurrentLevelCollectiblesData()?.levelTime);
        Assert.Equal(100 + expectedEntry, manager.TotalTime);
        string[] expectedWarnings = level > tableSize
            ? [$"[LevelSpawner] Level {level} exceeded total {tableSize}. Looping within last {Math.Min(10, tableSize)} levels → using index {expectedEntry}"]
            : [];
        Assert.Equal(expectedWarnings, Warnings);
    }

    [Fact]
    public void An_empty_event_table_gives_no_asset_and_a_warning_and_the_level_spawns_nothing()
    {
        Session.IsEventLevel = true;
        Session.LevelData!.eventLevelData = [];
        GameData.EventCurrentLevel = 4;

        var manager = CreateManager();
        EventHandler.InvokeOnGameBegin();
        RunFrames(2);

        Assert.Null(manager.GetCurrentLevelCollectiblesData());
        Assert.Contains(Warnings, w => w.Contains("No event levels", StringComparison.Ordinal));
        Assert.False(manager.allObjectSpawn);
        Assert.Equal(0, SpawnParent.ChildCount);
    }

    [Theory]
    [InlineData("normal, remote time", 45)]
    [InlineData("normal, no remote time", 60)]
    [InlineData("normal, remote time not positive", 60)]
    [InlineData("event, remote time ignored", 60)]
    [InlineData("no game manager", 60)]
    public void The_countdown_length_comes_from_remote_configuration_for_normal_levels_only(string setup, int expectedSeconds)
    {
        var level = Level(60, Kind("cube", 1));
        GameData.CurrentLevel = 7;
        GameData.EventCurrentLevel = 7;
        Session.RcScriptable!.HoleLevelTime[7] = setup.Contains("not positive", StringComparison.Ordinal) ? 0 : 45;
        if (setup.StartsWith("normal, no", StringComparison.Ordinal))
            Session.RcScriptable.HoleLevelTime.Clear();
        Session.CurrentLevelCollectiblesData = level;
        if (setup.StartsWith("event", StringComparison.Ordinal))
        {
            Session.IsEventLevel = true;
            Session.LevelData!.eventLevelData = [.. Enumerable.Range(1, 10)];
            ContentLoader.Register(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.EventLevelPath, 7), level);
        }
        if (setup == "no game manager")
        {
            LevelServices.Session = null;
            ContentLoader.Register(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.LevelPath, 7), level);
        }

        var manager = CreateManager();

        Assert.Equal(expectedSeconds, manager.TotalTime);
        Assert.Equal($"{expectedSeconds / 60}:{expectedSeconds % 60:D2}", manager.GetFormattedTime());
    }

    [Theory]
    [InlineData(0, -1, false, 60, 1)]
    [InlineData(-30, -1, false, 60, 1)]
    [InlineData(0, 0, false, 60, 2)] // neither the remote nor the level's own time is usable
    [InlineData(0, 45, false, 45, 0)]
    [InlineData(0, 45, true, 60, 1)] // event levels never take the remote time
    public void A_level_time_of_zero_or_less_plays_the_minimum_with_a_warning(int assetSeconds, int remote, bool eventLevel, int expectedSeconds, int warnings)
    {
        var level = Level(assetSeconds, Kind("cube", 1));
        GameData.CurrentLevel = 7;
        GameData.EventCurrentLevel = 1;
        Session.RcScriptable!.HoleLevelTime.Clear();
        if (remote >= 0)
            Session.RcScriptable.HoleLevelTime[eventLevel ? 1 : 7] = remote;
        Session.CurrentLevelCollectiblesData = level;
        Session.IsEventLevel = eventLevel;
        Session.LevelData!.eventLevelData = [1];
        ContentLoader.Register(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.EventLevelPath, 1), level);

        var manager = CreateManager();
        Play(manager);
        RunSeconds(2f);

        Assert.Equal(expectedSeconds, manager.TotalTime);
        Assert.InRange(manager.TimeRemaining, expectedSeconds - 3, expectedSeconds - 2); // running, not lost at once
        Assert.DoesNotContain(Journal, j => j.Contains("GameOver", StringComparison.Ordinal));
        Assert.Equal(warnings, Warnings.Count());
    }

    [Fact]
    public void Creation_resets_the_session_counters_and_start_counts_toward_the_rating_and_dresses_the_hole()
    {
        var skins = new SkinList("skin0", "skin1", "skin2");
        GameData.SelectedSkin = 2;

        NormalLevel(2, Level(60), m => m.skinScriptable = skins);

        Assert.Equal(0, Session.CollectedBag);
        Assert.False(Session.FromLevelComplete);
        Assert.Equal(1, Session.RatingCalls);
        Assert.Equal("skin2", Hole.Skin);
    }

    [Fact]
    public void An_oversized_level_is_capped_with_one_warning_and_only_its_spawned_targets_count()
    {
        int max = LevelCollectiblesData.MaxSpawnedObjects;
        // Props first, so the cap cuts into the targets behind them.
        var manager = NormalLevel(4, Level(60, Kind("rock", max - 5, CollectibleType.Normal, "Rock"), Kind("cube", 20_000)));

        EventHandler.InvokeOnGameBegin();
        Assert.True(RunUntil(() => manager.allObjectSpawn, max / 10 + 10));

        Assert.Equal(max, SpawnParent.ChildCount);
        Assert.Equal(5, manager.totalEatables);
        Assert.Equal($"[LevelSpawner] Level 4 (Level Test) places {max + 19_995} objects; only the first {max} are spawned.",
            Assert.Single(Warnings, w => w.Contains("places", StringComparison.Ordinal)));
    }

    [Fact]
    public void Objects_spawn_ten_per_frame_and_only_eatable_and_special_event_kinds_count_as_targets()
    {
        Session.CollectibleData = new CollectibleData { prefab = "Pouch", sprite = "PouchSprite" };
        var manager = NormalLevel(4, Level(60, Kind("cube", 20), Kind("star", 2, CollectibleType.SpecialEvent, "EventItem"),
            Kind("rock", 3, CollectibleType.Normal, "Rock")));

        EventHandler.InvokeOnGameBegin();
        Assert.Equal(10, SpawnParent.ChildCount);
        Assert.False(manager.allObjectSpawn);
        RunFrames(1);
        Assert.Equal(20, SpawnParent.ChildCount);
        Assert.False(manager.allObjectSpawn);
        RunFrames(1);
        Assert.Equal(25, SpawnParent.ChildCount);
        Assert.True(manager.allObjectSpawn);

        Assert.Equal(22, manager.totalEatables);
        Assert.Equal(25, manager.totalCollectibleTagItems.Count);
        var star = manager.totalCollectibleTagItems[20];
        Assert.Equal(("star", 3, CollectibleType.SpecialEvent, "PouchSprite"), (star.TypeId, star.score, star.Type, star.icon));
        Assert.StartsWith("Pouch", star.Name, StringComparison.Ordinal);
        var rock = manager.totalCollectibleTagItems[24];
        Assert.Equal(("rock", "rockIcon", new Vector3(2f, 0f, 0f)), (rock.TypeId, rock.icon, rock.Transform.LocalPosition));
        Assert.Equal(new Vector3(2f, 0f, 5f), Hole.Transform.Position);
        Assert.Equal(new Vector3(0f, -1f, 0f), GameObject.Find("Platform(Clone)")?.Transform.Position);
        Assert.Contains("[LevelSpawner] Spawned 25 objects for level 4 (Level Test).", LogLines.Lines.Select(l => l.Message));
    }

    public static TheoryData<string, int, Entry[]> NothingToEat => new()
    {
        { "no entries", 1, [] },
        { "targets without a template", 4, [Kind("ghost", 3, CollectibleType.Eatable, "Nope"), Kind("rock", 2, CollectibleType.Normal, "Rock")] },
        { "only boosters and coins", 5, [Kind("boost", 2, CollectibleType.Booster), Kind("coin", 2, CollectibleType.Coin, "Rock")] },
    };

    [Theory]
    [MemberData(nameof(NothingToEat))]
    public void A_level_that_spawns_no_target_warns_and_is_won_at_once(string fixture, int number, Entry[] entries)
    {
        _ = fixture;
        var manager = NormalLevel(number, Level(60, entries));

        Play(manager);

        Assert.True(manager.levelCompleted);
        Assert.Contains($"[LevelSpawner] Level {number} has no target to eat; it counts as won.", Warnings);
        RunSeconds(4.1f);
        Assert.Equal(["IsGamePause(True)", "scene:switch LevelComplete"], Journal);
        // Nothing can turn the win into a loss afterwards.
        manager.GameOver(true);
        Assert.Equal(2, Journal.Count);
    }

    [Fact]
    public void A_second_level_begin_rebuilds_the_level_instead_of_doubling_its_targets()
    {
        var manager = NormalLevel(4, Level(60, Kind("cube", 3)));
        EventHandler.InvokeOnGameBegin();
        EventHandler.InvokeOnGameBegin();
        RunFrames(1);

        Assert.Equal(3, manager.totalEatables);
        Assert.Equal(3, manager.totalCollectibleTagItems.Count);
        Assert.Equal(3, SpawnParent.ChildCount);
    }

    [Theory]
    [InlineData(false, "Bag", "Pouch", "PouchSprite")]
    [InlineData(true, "EventItem", "Trophy", "TrophySprite")]
    [InlineData(false, "Cube", "Cube", "coinsIcon")]
    public void Objects_tagged_bag_or_special_event_become_the_catalogue_collectible_of_the_level_kind(
        bool eventLevel, string prefab, string expectedTemplate, string expectedIcon)
    {
        Templates.Register("Trophy", Template("Trophy", "SpecialEvent"));
        Session.CollectibleData = new CollectibleData { prefab = "Pouch", sprite = "PouchSprite" };
        Session.EventCollectibleData = new EventCollectibleData { prefab = "Trophy", sprite = "TrophySprite" };
        var level = Level(60, Kind("coins", 2, CollectibleType.Eatable, prefab));
        if (eventLevel)
        {
            Session.IsEventLevel = true;
            Session.LevelData!.eventLevelData = [3];
            GameData.EventCurrentLevel = 1;
            ContentLoader.Register(LevelCollectiblesData.ResourcePath(LevelCollectiblesData.EventLevelPath, 3), level);
        }
        var manager = eventLevel ? CreateManager() : NormalLevel(3, level);

        Play(manager);

        Assert.All(manager.totalCollectibleTagItems, tag =>
        {
            Assert.StartsWith(expectedTemplate + "(Clone)", tag.Name, StringComparison.Ordinal);
            Assert.Equal(expectedIcon, tag.icon);
        });
        Assert.Equal(2, manager.totalEatables);
    }

    [Theory]
    [InlineData(-1, 5, false)]
    [InlineData(6, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(2, 5, true)]
    public void Coins_are_spawned_only_from_the_configured_level_on_and_never_count_as_targets(int startCoinsAtLevel, int level, bool spawned)
    {
        Session.RcScriptable!.startCoinsAtLevel = startCoinsAtLevel;
        var manager = NormalLevel(level, Level(60, Kind("coin", 4, CollectibleType.Coin), Kind("cube", 1)));

        Play(manager);

        Assert.Equal(spawned ? 5 : 1, SpawnParent.ChildCount);
        Assert.Equal(1, manager.totalEatables);
    }

    [Fact]
    public void An_entry_without_a_template_is_skipped_with_the_warning_and_is_not_a_target()
    {
        var manager = NormalLevel(3, Level(60, Kind("ghost", 3, CollectibleType.Eatable, "Nope"), Kind("cube", 2)));

        Play(manager);

        Assert.Equal(["[LevelSpawner] Entry 'ghost' has no prefab reference. Skipping."], Warnings);
        Assert.Equal(2, manager.totalEatables);
        Assert.Equal(2, SpawnParent.ChildCount);
        Assert.Contains("[LevelSpawner] Spawned 2 objects for level 3 (Level Test).", LogLines.Lines.Select(l => l.Message));
    }

    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(60, "1:00")]
    [InlineData(9, "0:09")]
    [InlineData(600, "10:00")]
    [InlineData(1, "0:01")]
    public void The_time_reads_as_minutes_and_two_digit_seconds(int seconds, string expected)
    {
        var manager = NormalLevel(1, Level(seconds));
        Assert.Equal(expected, manager.GetFormattedTime());
    }

    [Fact]
    public void A_sixty_second_level_reports_59_at_the_first_input_and_is_lost_at_the_zero_tick_59_seconds_later()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        manager.StartGame(); // before the level begins: no input counts
        Assert.False(manager.hasTimerStarted);

        Play(manager);
        Assert.Equal([59], Ticks);
        Assert.Equal("0:59", manager.GetFormattedTime());

        int frames = 0;
        while (!Journal.Contains("GameOverType(False)") && frames < 4000)
        {
            Host.Step();
            frames++;
        }
        Assert.InRange((frames + 1) * Frame, 58.99f, 59.02f);
        Assert.Equal(0, Ticks[^1]);
        Assert.Equal(["GameOverType(False)", "IsGamePause(True)"], Journal);

        RunSeconds(1.4f);
        Assert.DoesNotContain("scene:Revive", Journal);
        RunSeconds(0.2f);
        Assert.Equal(["GameOverType(False)", "IsGamePause(True)", "scene:Revive", "ShowMenu(False)"], Journal);
    }

    [Theory]
    [InlineData(1f, 70f)]
    [InlineData(1.5f, 75f)]
    public void The_first_input_eases_the_camera_to_the_playing_view_wider_for_a_large_hole(float holeScale, float expectedFieldOfView)
    {
        var rig = Track(new GameObject("Rig")).AddComponent<CameraRig>();
        rig.LensFieldOfView = 50f;
        var manager = NormalLevel(1, Level(60, Kind("cube", 1)), m => m.virtualCamera = rig);
        Hole.Scale = new Vector3(holeScale);

        Play(manager);
        RunSeconds(0.45f);
        Assert.InRange(rig.LensFieldOfView, 51f, expectedFieldOfView - 1f);
        RunSeconds(0.5f);
        Assert.Equal(expectedFieldOfView, rig.LensFieldOfView, 3);
    }

    [Fact]
    public void Normal_level_one_has_no_countdown()
    {
        var manager = NormalLevel(1, Level(60, Kind("cube", 1)));
        Play(manager);
        RunSeconds(70f);

        Assert.True(manager.hasTimerStarted);
        Assert.Empty(Ticks);
        Assert.Equal("1:00", manager.GetFormattedTime());
        Assert.Empty(Journal);
    }

    [Fact]
    public void Normal_level_two_opens_the_plain_game_over_at_the_time_out_without_banner_pause_or_revive()
    {
        var manager = NormalLevel(2, Level(3, Kind("cube", 1)));
        Play(manager);
        RunSeconds(2.1f);
        Assert.Equal(["scene:GameOver"], Journal);

        RunSeconds(3f);
        manager.GameOver(true);
        Assert.Equal(["scene:GameOver"], Journal);
    }

    [Fact]
    public void The_freeze_holds_the_countdown_through_a_resume_and_lets_it_go_only_when_the_game_runs()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        manager.isFreezeTimeActive = true; // the freeze was the first input: the countdown is held from its start
        Play(manager);
        RunSeconds(3f);
        Assert.Equal(59, manager.TimeRemaining);

        EventHandler.InvokeIsGamePause(true);
        EventHandler.InvokeIsGamePause(false);
        RunSeconds(3f);
        Assert.Equal(59, manager.TimeRemaining);

        manager.isFreezeTimeActive = false;
        EventHandler.InvokeOnTimeFreezeEnd();
        RunSeconds(2f);
        Assert.Equal(57, manager.TimeRemaining);

        // A freeze that ends while the game is paused leaves the countdown paused until the game resumes.
        EventHandler.InvokeIsGamePause(true);
        EventHandler.InvokeOnTimeFreezeStart();
        manager.isFreezeTimeActive = true;
        manager.isFreezeTimeActive = false;
        EventHandler.InvokeOnTimeFreezeEnd();
        RunSeconds(3f);
        Assert.Equal(57, manager.TimeRemaining);
        EventHandler.InvokeIsGamePause(false);
        RunSeconds(2f);
        Assert.Equal(55, manager.TimeRemaining);
    }

    [Theory]
    [InlineData("pooled", 1)]
    [InlineData("pooled", 4)] // three pooled fly objects: the fourth call finds the pool dry
    [InlineData("no fly template", 1)]
    [InlineData("flight cut short", 1)]
    public void Extra_time_counts_at_once_and_its_flight_only_shows_it_landing_a_second_later(string setup, int calls)
    {
        var target = Track(GameObject.CreateUi("Clock")).RectTransform!;
        var particles = Track(new GameObject("Particles")).Transform;
        var fly = GameObject.CreateUiTemplate("Fly");
        fly.AddComponent<PoolObject>();
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)), m =>
        {
            m.targetPos = target;
            m.particleParent = particles;
            m.particlePrefab = setup == "no fly template" ? null : fly.GetComponent<PoolObject>();
        });
        Play(manager);

        for (int i = 0; i < calls; i++)
            manager.AddTime(30);
        Assert.Equal(59 + 30 * calls, manager.TimeRemaining);
        RunSeconds(0.5f);
        if (setup == "flight cut short")
        {
            for (int i = 0; i < target.ChildCount; i++)
                target.GetChild(i).GameObject.SetActive(false);
        }
        Ticks.Clear();
        RunSeconds(0.6f);

        // Landing adds nothing more; the clock is told the time it already had.
        int left = (int)(60f - 67 * Frame + 30 * calls);
        Assert.Equal(left, manager.TimeRemaining);
        Assert.Contains(left, Ticks);
        Assert.Equal(0, CountActive(target));
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1.8f, 0.9f)]
    [InlineData(3.6f, 2f)]
    public void The_ground_probe_reaches_half_the_hole_and_less_once_it_is_large(float scale, float expected)
    {
        var manager = NormalLevel(3, Level(60));
        Hole.Scale = new Vector3(scale, 1f, scale);
        manager.UpdateRaycastDistance();
        Assert.Equal(expected, manager.raycastDistance, 4);
    }

    [Fact]
    public void Scores_close_together_add_into_one_text_per_kind_on_its_own_side_and_a_later_one_starts_anew()
    {
        var parent = Track(GameObject.CreateUi("Texts")).Transform;
        var template = GameObject.CreateUiTemplate("Score");
        template.AddComponent<Text>();
        template.AddComponent<PoolObject>();
        var manager = NormalLevel(3, Level(60), m =>
        {
            m.floatingTextPrefab = template.GetComponent<PoolObject>();
            m.floatingTextParent = parent;
        });

        manager.SpawnCollectibleText(7, true);
        RunSeconds(0.3f);
        manager.SpawnCollectibleText(5, true);
        manager.SpawnCollectibleText(6, true);
        manager.SpawnCollectibleText(2, false);
        var shown = Active(parent);
        Assert.Equal(2, shown.Count);
        var goal = Assert.Single(shown, t => t.Color == new Color(0f, 1f, 0f, 1f));
        var other = Assert.Single(shown, t => t.Color == Color.White);
        Assert.Equal("+18", goal.Content);
        Assert.Equal("+2", other.Content);
        Assert.True(goal.RectTransform.AnchoredPosition.X < 0f && other.RectTransform.AnchoredPosition.X > 0f);

        RunSeconds(0.8f); // past the window: the goal text is on its way out and gives way to a new one
        manager.SpawnCollectibleText(3, true);
        Assert.Single(Active(parent), t => t.Color == new Color(0f, 1f, 0f, 1f) && t.Content == "+3");

        RunSeconds(1.1f);
        Assert.Empty(Active(parent));

        // A long run of goals keeps one text, which does not climb off into the HUD.
        for (int i = 0; i < 20; i++)
        {
            manager.SpawnCollectibleText(1, true);
            RunSeconds(0.3f);
        }
        var run = Assert.Single(Active(parent));
        Assert.Equal("+20", run.Content);
        Assert.InRange(run.RectTransform.AnchoredPosition.Y, 0f, 180f);
    }

    private static List<Text> Active(Transform parent)
    {
        var texts = new List<Text>();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Text>() is { } text)
                texts.Add(text);
        }
        return texts;
    }

    private static int CountActive(Transform parent)
    {
        int active = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.ActiveSelf)
                active++;
        }
        return active;
    }
}
