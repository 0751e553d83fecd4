using System.Numerics;
using Vorrand.Levels;
using Vorrand.Screens.Gameplay;

namespace Vorrand.Tests.Screens.Gameplay;

/// <summary>Eaten objects' icons fly from the hole to their HUD counter, pooled; numbers change as they land.</summary>
public sealed class GameplayMenuFlightTests : GameplayMenuTest
{
    private List<FlyingIcon> Icons()
    {
        var icons = new List<FlyingIcon>();
        Menu.flightLayer!.GameObject.GetComponentsInChildren(icons, includeInactive: true);
        return icons;
    }

    private int Flying() => Icons().Count(i => i.IsFlying);

    [Fact]
    public void An_eaten_goal_flies_in_from_the_hole_and_its_number_drops_as_it_lands()
    {
        var manager = Open(5, Level(90, Kind("cube", 3)));
        var goal = Menu.Goals["cube"];
        RunSeconds(0.6f); // revealed
        Assert.Equal(CollectibleItem.FlightPoolSize, goal.IdleFlights);

        EventHandler.InvokeOnCollectibleCollected("cube", 1);

        // Booked at once (the level counts it), shown when the icon arrives.
        Assert.Equal(2, goal.Count);
        Assert.Equal(2, manager.totalEatables);
        Assert.Equal("3", goal.countText!.Content);
        var icon = Assert.Single(Icons(), i => i.IsFlying);
        Assert.Equal(goal.icon!.Sprite, icon.image!.Sprite);
        Assert.Equal(manager.WorldToCanvasPosition(Menu.flightLayer!), icon.GameObject.RectTransform!.AnchoredPosition);

        RunSeconds(0.3f);
        Assert.Equal("3", goal.countText.Content);
        var start = manager.WorldToCanvasPosition(Menu.flightLayer!);
        Assert.NotEqual(start, icon.GameObject.RectTransform!.AnchoredPosition);
        RunSeconds(0.35f);

        Assert.Equal("2", goal.countText.Content);
        Assert.False(icon.IsFlying);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.Equal(CollectibleItem.FlightPoolSize, goal.IdleFlights);
    }

    [Fact]
    public void A_burst_bigger_than_the_pool_counts_the_rest_at_once_and_never_below_what_is_left()
    {
        int many = CollectibleItem.FlightPoolSize + 5;
        Open(5, Level(90, Kind("cube", many + 2)));
        var goal = Menu.Goals["cube"];

        for (int i = 0; i < many; i++)
            EventHandler.InvokeOnCollectibleCollected("cube", 1);

        Assert.Equal(CollectibleItem.FlightPoolSize, Flying());
        Assert.Equal(0, goal.IdleFlights);
        Assert.Equal((many + 2 - 5).ToString(System.Globalization.CultureInfo.InvariantCulture), goal.countText!.Content);
        RunSeconds(0.7f);
        Assert.Equal("2", goal.countText.Content);
        Assert.Equal(2, goal.Shown);
        Assert.Equal(CollectibleItem.FlightPoolSize, goal.IdleFlights);
    }

    [Fact]
    public void The_last_icon_landing_turns_the_chip_over_then_it_leaves_the_row()
    {
        Open(5, Level(90, Kind("cube", 1), Kind("ball", 1)));
        var goal = Menu.Goals["cube"];
        int finished = 0;
        var refresh = goal.Finished;
        goal.Finished = () => { finished++; refresh?.Invoke(); };

        EventHandler.InvokeOnCollectibleCollected("cube", 1);
        RunSeconds(0.5f);
        Assert.False(goal.doneMark!.ActiveSelf); // still in the air
        RunSeconds(0.5f);
        Assert.True(goal.doneMark.ActiveSelf);
        // Part-way through its turn about the vertical axis.
        var tilt = Vector3.Transform(Vector3.UnitX, goal.Transform.LocalRotation);
        Assert.True(MathF.Abs(tilt.Z) > 0.2f, $"not turning: {tilt}");

        RunSeconds(2f);
        Assert.Equal(1, finished);
        Assert.True(goal.IsGone);
        Assert.False(goal.GameObject.ActiveSelf);
        Assert.Equal(Quaternion.Identity, goal.Transform.LocalRotation);
    }

    [Fact]
    public void Bags_and_coins_fly_to_their_counters_and_a_hud_hidden_mid_flight_still_counts_them()
    {
        Session.RcScriptable!.startCoinsAtLevel = 1;
        Open(5, Level(90, Kind("cube", 1), Kind("bag", 3, CollectibleType.Event, "Bag"), Kind("coin", 4, CollectibleType.Coin, "Rock")));
        var bags = Menu.EventCounters["bag"];
        var coins = Menu.CoinCounters["coin"];

        EventHandler.InvokeOnCollectibleEventItemCollected("bag", 1);
        EventHandler.InvokeOnCoinCollected("coin", 1);
        Assert.Equal(2, Flying());
        Assert.Equal("0/3", bags.countText!.Content);
        RunSeconds(0.65f); // a coin is quicker than a bag
        Assert.Equal("1", coins.countText!.Content);
        Assert.Equal("0/3", bags.countText.Content);
        RunSeconds(0.1f);
        Assert.Equal("1/3", bags.countText.Content);

        EventHandler.InvokeOnCollectibleEventItemCollected("bag", 1);
        Menu.GameObject.SetActive(false);
        Assert.Equal("2/3", bags.countText.Content);
        Assert.Equal(2, bags.Count);
        Assert.Equal(0, Flying());
    }
}
