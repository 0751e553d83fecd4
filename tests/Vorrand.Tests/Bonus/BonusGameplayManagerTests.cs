using Vorrand.Bonus;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Tests.Bonus;

/// <summary>One outcome per bonus run: what ends it, what it pays, and what no longer counts after it.</summary>
public sealed class BonusGameplayManagerTests : BonusTest
{
    public enum Ending { AllSwallowed, ClockRunsOut, TimeOutThenLastObject, LastObjectThenTimeOut, BombThenLastObject }

    // Three counted cubes worth 3 each; the clock gives 2 s.
    public static TheoryData<Ending, BonusOutcome, int> Endings => new()
    {
        { Ending.AllSwallowed, BonusOutcome.Cleared, 9 },
        { Ending.ClockRunsOut, BonusOutcome.TimeUp, 6 },
        // Both in one frame: whichever comes first is the outcome, and the other changes nothing.
        { Ending.TimeOutThenLastObject, BonusOutcome.TimeUp, 6 },
        { Ending.LastObjectThenTimeOut, BonusOutcome.Cleared, 9 },
        { Ending.BombThenLastObject, BonusOutcome.TimeUp, 6 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_run_ends_once_stops_its_clock_and_fixes_its_payout(Ending ending, BonusOutcome outcome, int payout)
    {
        var run = Bonus(4, Level(2, Kind("cube", 3)));
        Play(run);
        Swallow("cube", 3);
        Swallow("cube", 3);

        switch (ending)
        {
            case Ending.AllSwallowed:
                Swallow("cube", 3);
                break;
            case Ending.ClockRunsOut:
                RunSeconds(2.2f);
                break;
            case Ending.TimeOutThenLastObject:
                run.TimeUp();
                Swallow("cube", 3);
                break;
            case Ending.LastObjectThenTimeOut:
                Swallow("cube", 3);
                run.TimeUp();
                break;
            case Ending.BombThenLastObject:
                BaseGameplayManager.Instance!.LoseToBomb();
                Swallow("cube", 3);
                break;
        }
        int left = run.TimeRemaining;
        Swallow("cube", 3); // falls in behind the outcome
        RunSeconds(3f);

        Assert.Equal(outcome, run.Outcome);
        Assert.Equal(payout, run.Payout);
        Assert.Equal(payout, run.totalCoins);
        Assert.Equal(payout.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.coinText!.Content);
        Assert.Equal(1, CompletionScreens);
        Assert.Equal(left, run.TimeRemaining); // the clock stood still from the outcome on
        Assert.True(run.isGamePaused); // and so do the hole and the physics
        Assert.False(run.hasGameBegun);
    }

    [Fact]
    public void The_last_object_opens_the_completion_screen_after_a_short_beat_and_the_time_out_at_once()
    {
        var cleared = Bonus(4, Level(30, Kind("cube", 1)));
        Play(cleared);
        Swallow("cube", 3);
        RunSeconds(BonusGameplayManager.WinScreenDelay - 0.1f);
        Assert.Equal(0, CompletionScreens);
        RunSeconds(0.2f);
        Assert.Equal(1, CompletionScreens);

        cleared.GameObject.SetActive(false);
        Journal.Clear();
        var timedOut = Bonus(5, Level(1, Kind("cube", 1)));
        Play(timedOut);
        Assert.True(RunUntil(() => timedOut.Outcome != BonusOutcome.Playing, 120));
        Assert.Equal(1, CompletionScreens);
    }

    [Fact]
    public void Only_eatable_entries_count_so_the_run_is_cleared_after_that_many_objects_whichever_they_are()
    {
        var run = Bonus(4, Level(60, Kind("cube", 3), Kind("rock", 2, CollectibleType.Normal)));
        Play(run);
        Assert.Equal(3, run.totalEatables);

        Swallow("rock", 3);
        Swallow("rock", 3);
        Assert.Equal(BonusOutcome.Playing, run.Outcome);
        Swallow("cube", 3);

        Assert.Equal(BonusOutcome.Cleared, run.Outcome);
        Assert.Equal(9, run.Payout);
    }

    [Fact]
    public void The_clock_starts_on_the_first_touch_also_before_level_two_and_only_once()
    {
        var run = Bonus(1, Level(30, Kind("cube", 2)));
        Play(run);
        int ticks = 0;
        Action onStarted = () => ticks++;
        EventHandler.OnPlayerStartedPlaying += onStarted;
        try
        {
            run.StartGame();
            RunSeconds(1.5f);
        }
        finally
        {
            EventHandler.OnPlayerStartedPlaying -= onStarted;
        }

        Assert.Equal(0, ticks); // the first touch was already given by Play
        Assert.Equal(28, run.TimeRemaining);
        Assert.Contains(29, Ticks);
    }

    [Fact]
    public void Extra_time_goes_to_the_bonus_clock_while_the_run_is_on_and_is_refused_after_it()
    {
        var run = Bonus(4, Level(30, Kind("cube", 2)));
        Play(run);
        BaseGameplayManager.Instance!.AddTime(10f);
        Assert.Equal(40f, run.TotalTime);
        Assert.Equal(run.TimeRemaining, Ticks[^1]); // the clock shows it at once

        run.TimeUp();
        BaseGameplayManager.Instance.AddTime(10f);
        Assert.Equal(40f, run.TotalTime);
    }

    [Fact]
    public void Objects_of_one_type_share_one_icon_and_the_pop_up_shows_it()
    {
        var run = Bonus(4, Level(30, Kind("cube", 3), Kind("ball", 2)));
        Play(run);

        Assert.Equal(2, run.SpawnedTypeCount);
        Assert.Equal("cubeIcon", run.IconOf("cube"));
        Assert.Null(run.IconOf("unknown"));
    }

    [Fact]
    public void An_empty_bonus_list_sends_the_player_home_without_marking_the_bonus_done()
    {
        Vorrand.Engine.Scenes.SceneManager.Register(Vorrand.Engine.Scenes.SceneDefinition.Of(1, "menu", _ => { }));
        Track(new Vorrand.Engine.Scenes.GameObject("Game")).AddComponent<Vorrand.Flow.GameManager>();
        GameData.CurrentLevel = 12;
        var go = Track(new Vorrand.Engine.Scenes.GameObject("Bonus"));
        var run = go.AddComponent(new BonusGameplayManager { holeManager = Hole, bonusLevels = [] });
        var flow = go.AddComponent(new Vorrand.Scenes.Bonus.BonusSceneFlow { level = run });
        RunFrames(2);

        Assert.True(flow.LeftWithoutLevel);
        Assert.Null(run.GetCurrentLevelCollectiblesData());
        Assert.Contains(Warnings, w => w.Contains("No bonus levels to choose from", StringComparison.Ordinal));
        Assert.False(GameData.IsBool(GameData.BonusLevelCompleteKey(12)));
        Assert.True(RunUntil(() => Vorrand.Engine.Scenes.SceneManager.ActiveScene.BuildIndex == 1, 30));
    }
}
