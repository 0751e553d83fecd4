using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;

namespace Vorrand.Tests.Gameplay;

/// <summary>Win, loss, revive and the boosters applied at the start.</summary>
public sealed class GameplayOutcomeTests : GameplayTest
{
    private IEnumerable<string> Screens => Journal.Where(e => e.Contains(':', StringComparison.Ordinal) || e.StartsWith("ShowMenu", StringComparison.Ordinal));

    [Fact]
    public void A_normal_level_offers_two_revives_and_then_the_failed_popup()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 3)));
        Play(manager);

        manager.GameOver(true);
        manager.ContinueAfterBomb(); // revived after the bomb: the old countdown goes on
        manager.GameOver(false);
        manager.Revive(30);
        manager.GameOver(true);
        manager.GameOver(true); // the failed popup is already open

        Assert.Equal(["scene:Revive", "ShowMenu(True)", "scene:Revive", "ShowMenu(False)", "overlay:PreLevelPopup", "ShowMenu(True)"], Screens);
        Assert.Equal(2, manager.RevivesOffered);
    }

    [Fact]
    public void A_revived_attempt_counts_all_the_time_it_was_given_so_its_win_is_not_three_stars()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 3)));
        Play(manager);
        manager.GameOver(false);
        manager.Revive(30);

        Assert.Equal(90f, manager.TotalTime);
        Assert.Equal(1, Vorrand.Screens.Outcome.LevelCompleteMenu.StarsFor(manager.TimeRemaining, manager.TotalTime));
    }

    [Fact]
    public void An_event_level_offers_a_revive_at_every_loss()
    {
        Session.IsEventLevel = true;
        Session.LevelData!.eventLevelData = [1];
        Vorrand.Engine.Content.ContentLoader.Register("Fifa Event/Level 1", Level(60, Kind("cube", 3)));
        var manager = CreateManager();
        Play(manager);

        for (int i = 0; i < 5; i++)
        {
            manager.GameOver(true);
            manager.ContinueAfterBomb();
        }

        Assert.Equal(5, Screens.Count(s => s == "scene:Revive"));
        Assert.DoesNotContain("overlay:PreLevelPopup", Screens);
    }

    [Theory]
    [InlineData("time-out, then bombs", "ShowMenu(False)")]
    [InlineData("bomb, then time-out", "ShowMenu(True)")]
    public void A_second_loss_in_the_same_attempt_opens_nothing_and_costs_no_revive(string order, string offer)
    {
        var manager = NormalLevel(5, Level(2, Kind("cube", 3)));
        Play(manager);

        if (order.StartsWith("bomb", StringComparison.Ordinal))
        {
            manager.GameOver(true);
            RunSeconds(4f); // the countdown was not paused: it runs out under the open offer
        }
        else
        {
            RunSeconds(1.1f); // the time runs out; the revive offer follows 1.5 s later
            Assert.Contains("GameOverType(False)", Journal);
            manager.GameOver(true); // a bomb inside that pause
            RunSeconds(1.6f);
            manager.GameOver(true); // and another while the offer is open
        }

        Assert.Equal(["scene:Revive", offer], Screens);
        Assert.Equal(1, manager.RevivesOffered);
    }

    [Theory]
    [InlineData("two bombs", 1, "ShowMenu(True)")]
    [InlineData("bomb after the time-out", 1, "ShowMenu(False)")]
    [InlineData("time-out under a bomb", 1, "ShowMenu(True)")]
    [InlineData("target after the time-out", 1, "ShowMenu(False)")]
    [InlineData("target after a bomb", 1, "ShowMenu(True)")]
    public void While_an_attempt_is_being_lost_nothing_else_changes_it(string what, int banners, string offer)
    {
        var manager = NormalLevel(5, Level(3, Kind("cube", 1)));
        Play(manager);
        if (what.EndsWith("time-out", StringComparison.Ordinal))
            RunSeconds(2.1f); // the clock reads 0:00
        else
            manager.LoseToBomb();
        Assert.Equal(AttemptOutcome.Losing, manager.Outcome);

        if (what.Contains("bomb", StringComparison.Ordinal) && what != "time-out under a bomb")
            manager.LoseToBomb();
        if (what.StartsWith("target", StringComparison.Ordinal))
            manager.UpdateTotalEatables(); // the last target, eaten in the same step
        RunSeconds(5f); // the countdown had 3 s: a time-out under the loss would come now

        Assert.Equal(banners, Journal.Count(e => e.StartsWith("GameOverType", StringComparison.Ordinal)));
        Assert.Equal(["scene:Revive", offer], Screens);
        Assert.Equal(1, manager.RevivesOffered);
        Assert.Equal(AttemptOutcome.Losing, manager.Outcome);
        Assert.DoesNotContain("scene:switch LevelComplete", Journal);
    }

    [Fact]
    public void Bombs_the_hole_swallows_go_to_the_level_which_starts_one_loss_flow()
    {
        GameLayers.Setup();
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        Play(manager);
        var hole = Track(HoleBuilder.Build(Vector3.Zero, null).GameObject).GetComponent<HoleManager>()!;

        hole.OnSwallowed(Bomb("first"));
        hole.OnSwallowed(Bomb("second"));
        RunSeconds(2f);

        Assert.Equal(["IsGamePause(True)", "GameOverType(True)", "scene:Revive", "ShowMenu(True)"], Journal);
        Assert.Equal(1, manager.RevivesOffered);
    }

    private Collider Bomb(string name)
    {
        var bomb = Track(new GameObject(name) { Tag = ObjectTags.Bomb });
        bomb.AddComponent(new Rigidbody { UseGravity = false });
        return bomb.AddComponent(new SphereCollider { Radius = 0.2f });
    }

    [Fact]
    public void A_last_target_that_went_in_during_the_loss_wins_only_once_a_revive_brings_the_attempt_back()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        Play(manager);
        manager.LoseToBomb();
        manager.UpdateTotalEatables();
        RunSeconds(2f);
        Assert.False(manager.levelCompleted);

        manager.ContinueAfterBomb();
        Assert.True(manager.levelCompleted);
        RunSeconds(4.1f);
        Assert.Contains("scene:switch LevelComplete", Journal);
    }

    [Fact]
    public void An_event_win_is_booked_once_by_the_outcome_and_not_while_the_attempt_is_being_lost()
    {
        Session.IsEventLevel = true;
        Session.LevelData!.eventLevelData = [1];
        Vorrand.Engine.Content.ContentLoader.Register("Fifa Event/Level 1", Level(60, Kind("cube", 2)));
        Vorrand.Events.SpecialEvent.SpecialEventScriptable.ResetInstance();
        Vorrand.Engine.Content.ContentLoader.Register(Vorrand.Events.SpecialEvent.SpecialEventScriptable.ResourcePath,
            new Vorrand.Events.SpecialEvent.SpecialEventScriptable { specialEvents = [new(), new()] });
        GameData.EventItemCollect = 14;
        int next = GameData.EventCurrentLevel + 1;
        var manager = CreateManager();
        Play(manager);

        manager.UpdateTotalEatables();
        manager.LoseToBomb();
        manager.UpdateTotalEatables(); // the last target, gone in during the loss
        Assert.Equal(14, GameData.EventItemCollect);

        manager.ContinueAfterBomb(); // the revive brings the win back
        manager.UpdateTotalEatables(); // nothing after the win counts again
        RunSeconds(4.1f);

        Assert.Contains("scene:switch LevelComplete", Journal);
        Assert.Equal(0, GameData.EventItemCollect);
        Assert.Equal(1, GameData.EventItemCompleted);
        Assert.Equal(next, GameData.EventCurrentLevel);
        Assert.Equal([0], Vorrand.Events.SpecialEvent.SpecialEventProgress.PendingStages());
        Vorrand.Events.SpecialEvent.SpecialEventScriptable.ResetInstance();
    }

    [Fact]
    public void Under_the_plain_game_over_of_level_two_a_target_never_wins()
    {
        var manager = NormalLevel(2, Level(3, Kind("cube", 1)));
        Play(manager);
        RunSeconds(2.1f);
        Assert.Equal(["scene:GameOver"], Journal);

        manager.UpdateTotalEatables();
        RunSeconds(5f);

        Assert.False(manager.levelCompleted);
        Assert.Equal(["scene:GameOver"], Journal);
    }

    [Fact]
    public void After_the_win_a_bomb_raises_neither_the_pause_nor_the_banner()
    {
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        Play(manager);
        manager.UpdateTotalEatables();

        manager.LoseToBomb();
        RunSeconds(1.9f);

        Assert.Empty(Journal);
        Assert.Equal(AttemptOutcome.Won, manager.Outcome);
    }

    [Fact]
    public void A_time_revive_shows_its_full_time_at_once_and_counts_from_a_second_later()
    {
        var manager = NormalLevel(5, Level(2, Kind("cube", 3)));
        Play(manager);
        RunSeconds(2.7f);
        Assert.Contains("scene:Revive", Journal);

        Ticks.Clear();
        manager.Revive(30);
        Assert.Equal([30], Ticks);
        Assert.Equal("0:30", manager.GetFormattedTime());

        RunSeconds(0.95f);
        Assert.Equal([30], Ticks);
        Assert.Equal("0:30", manager.GetFormattedTime());
        RunSeconds(0.1f);
        Assert.Equal([30, 29], Ticks);

        // A new attempt: its own time-out offers the second revive.
        RunSeconds(31.6f);
        Assert.Equal(2, Screens.Count(s => s == "scene:Revive"));
    }

    [Fact]
    public void The_win_is_declared_once_and_celebrated_at_once_and_a_loss_in_the_pause_after_it_costs_nothing()
    {
        var celebration = Track(new GameObject("Celebration"));
        celebration.SetActive(false);
        var manager = NormalLevel(5, Level(60, Kind("cube", 2)), m => m.levelCompleteAnim = celebration);
        Play(manager);

        manager.UpdateTotalEatables();
        Assert.False(manager.levelCompleted);
        manager.UpdateTotalEatables();
        manager.UpdateTotalEatables(); // a stray target after the count reached zero
        Assert.True(manager.levelCompleted);
        Assert.Equal(0, manager.totalEatables);
        Assert.True(celebration.ActiveSelf); // the last target sets it off at once

        int left = manager.TimeRemaining;
        manager.GameOver(true);
        RunSeconds(1.9f);
        Assert.Empty(Journal);
        Assert.Equal(left, manager.TimeRemaining);

        RunSeconds(0.2f);
        Assert.Equal(["IsGamePause(True)"], Journal);
        Assert.False(manager.hasGameBegun);
        Assert.False(manager.hasTimerStarted);

        RunSeconds(2f);
        manager.UpdateTotalEatables();
        RunSeconds(5f);
        Assert.Equal(["IsGamePause(True)", "scene:switch LevelComplete"], Journal);
    }

    [Fact]
    public void A_win_before_a_revived_countdown_starts_keeps_it_from_starting()
    {
        var manager = NormalLevel(5, Level(2, Kind("cube", 1)));
        Play(manager);
        RunSeconds(2.7f);
        manager.Revive(30);
        manager.UpdateTotalEatables();
        Ticks.Clear();

        RunSeconds(3f);

        Assert.Empty(Ticks);
        Assert.Equal(30, manager.TimeRemaining);
    }

    [Theory]
    [InlineData("time-out")]
    [InlineData("win")]
    public void Steps_still_pending_when_the_level_scene_ends_never_run(string outcome)
    {
        var manager = NormalLevel(5, Level(2, Kind("cube", 1)));
        Play(manager);
        if (outcome == "win")
            manager.UpdateTotalEatables();
        else
            RunSeconds(1.1f);
        Journal.Clear();

        GameObject.Destroy(manager.GameObject);
        RunSeconds(5f);

        Assert.Empty(Journal);
    }

    [Fact]
    public void Extra_time_eaten_in_the_last_seconds_saves_the_attempt_and_time_after_the_win_changes_nothing()
    {
        var manager = NormalLevel(5, Level(10, Kind("cube", 1)));
        Play(manager);
        RunSeconds(8.5f); // 1.5 s left
        manager.AddTime(10);
        RunSeconds(3f);
        Assert.DoesNotContain("GameOverType(False)", Journal);
        Assert.InRange(manager.TimeRemaining, 7, 9);

        manager.UpdateTotalEatables();
        int left = manager.TimeRemaining;
        float total = manager.TotalTime;
        manager.AddTime(10); // a booster still on its way in the win window
        RunSeconds(1.5f);
        Assert.Equal(left, manager.TimeRemaining);
        Assert.Equal(total, manager.TotalTime);
    }

    public static TheoryData<string, string[], int> Boosters => new()
    {
        // stock, journal of the start, seconds left
        { "both in stock", ["ApplyHoleScaleLevel3", "UsePowerup(AddTime, 1)", "UsePowerup(HoleBooster, 1)", "ApplyBooster"], 89 },
        { "none in stock", ["ApplyHoleScaleLevel3"], 59 },
        { "unlimited extra time, none in stock", ["ApplyHoleScaleLevel3"], 89 },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void A_chosen_booster_is_given_only_when_the_stock_or_unlimited_time_gives_it_and_the_choice_is_used_up(string stock, string[] journal, int left)
    {
        if (stock != "both in stock")
        {
            EmptyStock.Add(PowerupType.AddTime);
            EmptyStock.Add(PowerupType.HoleBooster);
        }
        if (stock.StartsWith("unlimited", StringComparison.Ordinal))
            Vorrand.Economy.InventoryManager.AddPowerUpTime(PowerupType.AddTime, 30);
        Session.PreHoleSize3X = true;
        Session.UseAddTimeBooster = true;
        Session.UseHoleBooster = true;
        var manager = NormalLevel(5, Level(60, Kind("cube", 1)));
        Play(manager);

        manager.ApplyBooster();
        Assert.Equal(journal, Journal);
        Assert.Equal(left, manager.TimeRemaining);

        // Used up: applying again (or the next level, started without the toggles) gives nothing.
        Assert.False(Session.PreHoleSize3X || Session.UseAddTimeBooster || Session.UseHoleBooster);
        manager.ApplyBooster();
        Assert.Equal(journal, Journal);
        Assert.Equal(left, manager.TimeRemaining);
    }
}
