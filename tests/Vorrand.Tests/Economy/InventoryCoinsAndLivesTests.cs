using Microsoft.Extensions.Time.Testing;
using Vorrand.Economy;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Economy;

public sealed class InventoryCoinsAndLivesTests : EngineTest
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly Action _onCoins;
    private readonly Action _onLife;
    private int _coinEvents;
    private int _lifeEvents;

    public InventoryCoinsAndLivesTests() : base(new HostSettings { Seed = 1, Clock = new FakeTimeProvider(Start) })
    {
        _onCoins = () => _coinEvents++;
        _onLife = () => _lifeEvents++;
        EventHandler.Coins += _onCoins;
        EventHandler.UpdateLife += _onLife;
    }

    private static FakeTimeProvider Clock => (FakeTimeProvider)WallClock.Source;

    private static TimeSpan LifeTimerLeft => Timer.RemindingTimeSpan(GameData.LifeTimerKey);

    public override void Dispose()
    {
        EventHandler.Coins -= _onCoins;
        EventHandler.UpdateLife -= _onLife;
        base.Dispose();
    }

    [Theory]
    [InlineData(250, 250, true, 0)]
    [InlineData(249, 250, false, 249)]
    [InlineData(100, -5, false, 100)]
    [InlineData(100, 0, true, 100)]
    public void Spending_needs_the_whole_amount_and_never_goes_below_zero(int balance, int amount, bool spent, int left)
    {
        GameData.Coins = balance;
        Assert.Equal(spent, InventoryManager.SpendCoins(amount));
        Assert.Equal(left, GameData.Coins);
        Assert.Equal(spent ? 1 : 0, _coinEvents);
    }

    [Fact]
    public void Adding_coins_ignores_non_positive_amounts_and_does_not_wrap()
    {
        InventoryManager.AddCoins(-50);
        Assert.Equal(100, GameData.Coins); // fresh install
        InventoryManager.AddCoins(int.MaxValue);
        Assert.Equal(int.MaxValue, GameData.Coins);
    }

    [Fact]
    public void Three_losses_from_full_put_90_minutes_on_the_clock_and_a_relaunch_45_minutes_later_gives_3_lives()
    {
        InventoryManager.LoseLife();
        Assert.Equal(TimeSpan.FromMinutes(30), LifeTimerLeft);
        InventoryManager.LoseLife();
        InventoryManager.LoseLife();
        Assert.Equal(2, InventoryManager.Lives);
        Assert.Equal(TimeSpan.FromMinutes(90), LifeTimerLeft);

        Clock.Advance(TimeSpan.FromMinutes(45));
        InventoryManager.RecomputeLives();
        Assert.Equal(3, InventoryManager.Lives);
    }

    [Fact]
    public void Lives_come_back_one_per_30_minutes_and_stop_at_five()
    {
        InventoryManager.LoseLife();
        InventoryManager.LoseLife();
        Clock.Advance(TimeSpan.FromMinutes(29));
        InventoryManager.RegenerateLives();
        Assert.Equal(3, InventoryManager.Lives);

        Clock.Advance(TimeSpan.FromMinutes(1));
        InventoryManager.RegenerateLives();
        Assert.Equal(4, InventoryManager.Lives);

        Clock.Advance(TimeSpan.FromHours(5));
        InventoryManager.RegenerateLives();
        Assert.Equal(5, InventoryManager.Lives);

        Clock.UtcNow -= TimeSpan.FromHours(6); // the clock set back: nothing is taken away
        InventoryManager.RegenerateLives();
        Assert.Equal(5, InventoryManager.Lives);
    }

    [Fact]
    public void Lives_stay_between_zero_and_five()
    {
        for (int i = 0; i < 7; i++)
            InventoryManager.LoseLife();
        Assert.Equal(0, GameData.Life);
        Assert.Equal(7, _lifeEvents); // the widgets still hear of every try
        Assert.False(InventoryManager.HasSufficientLife());

        InventoryManager.AddLife(9);
        Assert.Equal(5, GameData.Life);
        InventoryManager.AdLifeWithAd();
        Assert.Equal(5, GameData.Life);
    }

    [Fact]
    public void An_ad_life_takes_one_life_off_the_clock_but_not_below_now()
    {
        InventoryManager.LoseLife();
        InventoryManager.LoseLife();
        InventoryManager.AdLifeWithAd();
        Assert.Equal(4, InventoryManager.Lives);
        Assert.Equal(TimeSpan.FromMinutes(30), LifeTimerLeft);

        Clock.Advance(TimeSpan.FromMinutes(20));
        InventoryManager.AdLifeWithAd();
        Assert.Equal(TimeSpan.Zero, LifeTimerLeft);
    }

    [Fact]
    public void Unlimited_lives_stack_and_a_loss_meanwhile_costs_nothing()
    {
        InventoryManager.AddInfiniteLife(30);
        Clock.Advance(TimeSpan.FromMinutes(10));
        InventoryManager.AddInfiniteLife(30);
        Assert.Equal(TimeSpan.FromMinutes(50), Timer.RemindingTimeSpan(GameData.InfinityLifeKey));

        GameData.Life = 0;
        Assert.True(InventoryManager.HasSufficientLife());
        InventoryManager.LoseLife();
        Assert.Equal(0, _lifeEvents);
        Assert.True(InventoryManager.LifeFromTime(LifeTimerLeft.TotalSeconds, 1800, 5) == 0);
    }

    [Fact]
    public void A_refill_fills_the_lives_and_stops_the_clock()
    {
        InventoryManager.LoseLife();
        InventoryManager.RefillLife();
        Assert.Equal(5, InventoryManager.Lives);
        Assert.Equal(TimeSpan.Zero, LifeTimerLeft);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3000, 2, 1200)]     // 50 minutes: the next life in 20
    [InlineData(3600, 2, 1800)]     // exactly 60 minutes: a whole 30 to go
    [InlineData(99999, 5, 99999 % 1800)]
    public void The_countdown_gives_the_missing_lives_and_the_next_one(double remaining, int missing, double nextSeconds)
    {
        Assert.Equal(missing, InventoryManager.LifeFromTime(remaining, 1800, 5));
        Assert.Equal(nextSeconds, InventoryManager.NextLifeFromRemaining(remaining, 1800).TotalSeconds, 3);
    }
}
