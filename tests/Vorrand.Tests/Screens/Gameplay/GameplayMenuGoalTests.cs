using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Levels;
using Vorrand.Screens.Gameplay;

namespace Vorrand.Tests.Screens.Gameplay;

public sealed class GameplayMenuGoalTests : GameplayMenuTest
{
    private static LevelCollectiblesData Mixed() => Level(90,
        Kind("cube", 3),
        Kind("rock", 5, CollectibleType.Normal, "Rock"),
        Kind("bomb", 1, CollectibleType.Bomb, "Rock"),
        Kind("prop", 2, CollectibleType.Prop, "Rock"),
        Kind("star", 2, CollectibleType.SpecialEvent, "EventItem"),
        Kind("bag", 4, CollectibleType.Event, "Bag"),
        Kind("coin", 6, CollectibleType.Coin, "Rock"),
        Kind("boost", 1, CollectibleType.Booster, "Cube"));

    [Fact]
    public void The_goal_list_has_one_counter_per_target_kind_with_its_icon_and_count()
    {
        Session.CollectibleData = new CollectibleData { sprite = "bag-of-the-season" };
        Session.EventCollectibleData = new EventCollectibleData { sprite = "event-star" };
        var manager = Open(5, Mixed());

        Assert.Equal(["boost", "cube", "star"], Menu.Goals.Keys.Order());
        Assert.Equal(3, Menu.Goals["cube"].Count);
        Assert.Equal("cubeIcon", Menu.Goals["cube"].icon!.Sprite);
        Assert.Equal("event-star", Menu.Goals["star"].icon!.Sprite);
        var bag = Assert.Single(Menu.EventCounters);
        Assert.Equal("bag", bag.Key);
        Assert.Equal("bag-of-the-season", bag.Value.icon!.Sprite);
        Assert.Equal("0/4", bag.Value.countText!.Content);
        Assert.Equal(4, manager.totalCollectibleEventItem);
        Assert.Equal("Level 5", Menu.levelNumberText!.Content);
    }

    [Fact]
    public void Goals_reveal_one_after_another_and_event_counters_at_the_current_delay()
    {
        Open(5, Level(90, Kind("a", 1), Kind("b", 1), Kind("bag", 1, CollectibleType.Event, "Bag")));

        RunSeconds(0.38f); // the first goal grows from 0.2 s, the second from 0.4 s, the bag counter from 0.6 s
        Assert.True(Menu.Goals["a"].Transform.LocalScale.X > 0.9f);
        Assert.True(Menu.Goals["b"].Transform.LocalScale.X < 0.3f);
        Assert.Equal(0f, Menu.EventCounters["bag"].Transform.LocalScale.X);
        RunSeconds(0.6f);
        Assert.Equal(1f, Menu.Goals["b"].Transform.LocalScale.X, 2);
        Assert.Equal(1f, Menu.EventCounters["bag"].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Only_normal_objects_and_props_give_an_empty_goal_list()
    {
        Open(5, Level(90, Kind("rock", 4, CollectibleType.Normal, "Rock"), Kind("prop", 2, CollectibleType.Prop, "Rock")));

        Assert.Empty(Menu.Goals);
        Assert.Empty(Menu.EventCounters);
        var row = Menu.collectiblesListRoot!;
        Assert.DoesNotContain(Enumerable.Range(0, row.ChildCount), i => row.GetChild(i).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, 1, false)]
    [InlineData(-1, 500, false)]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 9, true)]
    public void Coins_get_a_counter_only_from_their_start_level(int startCoinsAtLevel, int level, bool shown)
    {
        Session.RcScriptable!.startCoinsAtLevel = startCoinsAtLevel;
        Open(level, Level(90, Kind("cube", 1), Kind("coin", 6, CollectibleType.Coin, "Rock")));

        Assert.Equal(shown, Menu.CoinCounters.ContainsKey("coin"));
        Assert.Empty(Menu.EventCounters);
        if (shown)
            Assert.Equal("0", Menu.CoinCounters["coin"].countText!.Content);
    }

    [Theory]
    [InlineData(LevelDifficulty.Normal, false, "", 0)]
    [InlineData(LevelDifficulty.Medium, true, "Medium", 0)]
    [InlineData(LevelDifficulty.Hard, true, "Hard", 1)]
    public void The_difficulty_badge_shows_medium_and_hard_in_their_colours(LevelDifficulty difficulty, bool shown, string text, int colour)
    {
        var level = Level(90, Kind("cube", 1));
        level.levelDifficulty = difficulty;
        Open(5, level);

        Assert.Equal(shown, Menu.diffObj!.GameObject.ActiveSelf);
        if (!shown)
            return;
        Assert.Equal(text, Menu.diffText!.Content);
        Assert.Equal(GameplayMenuBuilder.DifficultyColors[colour], Menu.diffObj.Color);
    }

    [Fact]
    public void A_target_that_falls_in_before_the_hud_opens_still_counts_and_its_goal_starts_from_what_is_left()
    {
        var manager = NormalLevel(5, Level(90, Kind("cube", 2), Kind("ball", 1)));
        Play(manager);
        EventHandler.InvokeOnCollectibleCollected("cube", 3); // the frame the level starts, before the HUD listens
        Assert.Equal(2, manager.totalEatables);

        Show();
        Assert.Equal(1, Menu.Goals["cube"].Count);
        EventHandler.InvokeOnCollectibleCollected("cube", 3);
        EventHandler.InvokeOnCollectibleCollected("ball", 3);
        Assert.Equal(0, manager.totalEatables);
        Assert.True(manager.levelCompleted);
    }

    [Fact]
    public void Each_eaten_target_counts_down_its_goal_and_the_level_once_and_the_last_wins()
    {
        var manager = Open(5, Level(90, Kind("cube", 2), Kind("ball", 1)));
        Assert.Equal(3, manager.totalEatables);
        Played.Clear();

        EventHandler.InvokeOnCollectibleCollected("cube", 3);
        Assert.Equal(1, Menu.Goals["cube"].Count);
        Assert.Equal(2, manager.totalEatables);
        Assert.Equal([AudioType.EatGoal], Played);

        EventHandler.InvokeOnCollectibleCollected("cube", 3);
        EventHandler.InvokeOnCollectibleCollected("ball", 3);
        Assert.Equal(0, manager.totalEatables);
        Assert.True(manager.levelCompleted);
        RunSeconds(0.7f); // the chip's number drops as the flying icons land
        Assert.Equal("0", Menu.Goals["cube"].countText!.Content);

        // One more of a finished kind (a stray copy) changes nothing; the finished chip clears away.
        EventHandler.InvokeOnCollectibleCollected("cube", 3);
        Assert.Equal(0, Menu.Goals["cube"].Count);
        Assert.Equal(0, manager.totalEatables);
        RunSeconds(2.5f); // it turns over, pops, wiggles and shrinks away
        Assert.False(Menu.Goals["cube"].GameObject.ActiveSelf);
    }

    [Fact]
    public void An_eaten_object_outside_the_goal_list_is_plain_feedback()
    {
        var manager = Open(5, Level(90, Kind("cube", 2), Kind("rock", 3, CollectibleType.Normal, "Rock")));
        Played.Clear();

        EventHandler.InvokeOnCollectibleCollected("rock", 1);
        EventHandler.InvokeOnCollectibleCollected("", 1);

        Assert.Equal([AudioType.EatNormal, AudioType.EatNormal], Played);
        Assert.Equal(2, manager.totalEatables);
        Assert.Equal(2, Menu.Goals["cube"].Count);
    }

    [Fact]
    public void An_entry_without_a_type_id_is_counted_under_its_template_and_the_spawned_objects_agree()
    {
        var blank = Kind("", 2);
        var manager = Open(5, Level(90, blank));

        Assert.Equal(["Cube"], Menu.Goals.Keys);
        Assert.All(manager.totalCollectibleTagItems, t => Assert.Equal("Cube", t.TypeId));
        EventHandler.InvokeOnCollectibleCollected(manager.totalCollectibleTagItems[0].TypeId, 1);
        EventHandler.InvokeOnCollectibleCollected(manager.totalCollectibleTagItems[1].TypeId, 1);
        Assert.True(manager.levelCompleted);
    }

    [Fact]
    public void A_type_id_listed_twice_is_one_goal_counting_both_entries()
    {
        Open(5, Level(90, Kind("cube", 2), Kind("cube", 3)));

        Assert.Equal(5, Assert.Single(Menu.Goals).Value.Count);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"cube\" twice", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("bag", "coin")]
    [InlineData("loot", "loot")] // one type id for both kinds: still two counters that never step each other
    public void Bags_and_coins_count_up_on_their_own_counters_and_only_bags_on_the_bag_tally(string bagId, string coinId)
    {
        Session.RcScriptable!.startCoinsAtLevel = 1;
        Session.CollectedBag = 0;
        var manager = Open(5, Level(90, Kind("cube", 1), Kind(bagId, 3, CollectibleType.Event, "Bag"), Kind(coinId, 4, CollectibleType.Coin, "Rock")));
        Played.Clear();

        EventHandler.InvokeOnCollectibleEventItemCollected(bagId, 1);
        EventHandler.InvokeOnCoinCollected(coinId, 1);
        EventHandler.InvokeOnCoinCollected(coinId, 1);
        EventHandler.InvokeOnCollectibleEventItemCollected("stranger", 1);
        RunSeconds(0.8f); // the numbers go up as the icons land

        Assert.Equal("1/3", Menu.EventCounters[bagId].countText!.Content);
        Assert.Equal("2", Menu.CoinCounters[coinId].countText!.Content);
        Assert.Equal(1, Session.CollectedBag);
        Assert.Equal(3, manager.totalCollectibleEventItem); // the bags to find, whatever the coins
        Assert.Equal([AudioType.EatGoal, AudioType.EatGoal, AudioType.EatGoal], Played);
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_booster_goal_is_ticked_off_but_never_counts_toward_the_win()
    {
        var manager = Open(5, Level(90, Kind("cube", 2), Kind("boost", 2, CollectibleType.Booster)));
        Assert.Equal(2, manager.totalEatables);

        EventHandler.InvokeOnCollectibleCollected("boost", 1);
        EventHandler.InvokeOnCollectibleCollected("boost", 1);
        EventHandler.InvokeOnCollectibleCollected("cube", 1);

        Assert.Equal(0, Menu.Goals["boost"].Count);
        Assert.Equal(1, manager.totalEatables);
        Assert.False(manager.levelCompleted);
        EventHandler.InvokeOnCollectibleCollected("cube", 1);
        Assert.True(manager.levelCompleted);
    }

    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(8, 3, 5)]
    public void A_row_shows_the_goals_that_fit_and_a_plus_n_for_the_rest(int goals, int shown, int more)
    {
        Menu.maxGoalChips = 4;
        var kinds = Enumerable.Range(0, goals).Select(i => Kind("g" + i, 1)).ToArray();
        Open(5, Level(90, kinds));

        Assert.Equal(shown, Menu.Goals.Values.Count(g => g.GameObject.ActiveSelf));
        Assert.Equal(more, Menu.HiddenGoals);
        Assert.Equal(more > 0, Menu.moreGoalsItem!.ActiveSelf);
        if (more > 0)
        {
            Assert.Equal("+" + more, Menu.moreGoalsText!.Content);
            var row = Menu.collectiblesListRoot!;
            Assert.Equal(row.ChildCount - 1, Menu.moreGoalsItem.Transform.GetSiblingIndex());
        }
    }

    [Fact]
    public void A_finished_goal_leaving_the_row_lets_the_next_one_in_and_the_plus_n_goes_at_the_end()
    {
        Menu.maxGoalChips = 3;
        Open(5, Level(90, Kind("a", 1), Kind("b", 1), Kind("c", 1), Kind("d", 1)));
        Assert.False(Menu.Goals["c"].GameObject.ActiveSelf);
        Assert.Equal("+2", Menu.moreGoalsText!.Content);

        EventHandler.InvokeOnCollectibleCollected("a", 1);
        RunSeconds(3.2f); // the finished goal's icon lands, the chip turns over, pops, wiggles and shrinks away
        Assert.True(Menu.Goals["c"].GameObject.ActiveSelf);
        Assert.True(Menu.Goals["d"].GameObject.ActiveSelf); // three left: all fit, no "+N"
        Assert.False(Menu.moreGoalsItem!.ActiveSelf);

        EventHandler.InvokeOnCollectibleCollected("d", 1); // a hidden goal can be eaten too; it just never shows
        Assert.Equal(0, Menu.Goals["d"].Count);
    }

    [Fact]
    public void Optional_pickups_wear_their_own_chip_after_every_goal_whatever_the_level_lists_first()
    {
        Open(5, Level(90, Kind("boost", 1, CollectibleType.Booster), Kind("cube", 2), Kind("ball", 3)));
        var row = Menu.collectiblesListRoot!;

        var boost = Menu.Goals["boost"];
        Assert.True(boost.Transform.GetSiblingIndex() > Menu.Goals["cube"].Transform.GetSiblingIndex());
        Assert.True(boost.Transform.GetSiblingIndex() > Menu.Goals["ball"].Transform.GetSiblingIndex());
        Assert.StartsWith(Menu.collectibleBoosterItem!.Name, boost.Name, StringComparison.Ordinal);
        Assert.StartsWith(Menu.collectibleItem!.Name, Menu.Goals["cube"].Name, StringComparison.Ordinal);
        Assert.NotEqual(Menu.collectibleItem.Name, Menu.collectibleBoosterItem.Name);
        Assert.True(row.ChildCount >= 3);
    }

    [Fact]
    public void Showing_the_screen_again_keeps_the_counts_and_spends_the_boosters_once()
    {
        Session.PreHoleSize3X = true;
        Session.UseHoleBooster = true;
        Open(5, Level(90, Kind("cube", 3)));
        RunSeconds(0.2f);
        Assert.DoesNotContain("ApplyHoleScaleLevel3", Journal);
        RunSeconds(0.2f);
        Assert.Equal(1, Journal.Count(j => j == "ApplyHoleScaleLevel3"));
        EventHandler.InvokeOnCollectibleCollected("cube", 1);

        Menu.GameObject.SetActive(false);
        Show();
        RunSeconds(0.5f);

        Assert.Equal(2, Menu.Goals["cube"].Count);
        Assert.Equal(1, Journal.Count(j => j == "ApplyHoleScaleLevel3"));
        Assert.Equal(1, Journal.Count(j => j == "UsePowerup(HoleBooster, 1)"));
    }

    [Fact]
    public void A_screen_opened_before_the_level_manager_woke_binds_to_it_on_its_next_frame()
    {
        Menu.GameObject.SetActive(true); // the scene is being built: the manager wakes in the same frame
        var manager = NormalLevel(7, Level(90, Kind("cube", 2)));
        RunFrames(1);

        Assert.Same(manager, Menu.Level);
        Assert.Equal("Level 7", Menu.levelNumberText!.Content);
        Assert.Equal(2, Menu.Goals["cube"].Count);
        Assert.DoesNotContain(Warnings, w => w.Contains("without a level manager", StringComparison.Ordinal));
    }
}
