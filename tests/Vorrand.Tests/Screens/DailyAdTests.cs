using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Events.DailyReward;
using Vorrand.Screens;
using Vorrand.Screens.DailyReward;
using Vorrand.Screens.SpinWheel;
using Vorrand.Tests.Ads;
using Vorrand.Widgets;
using Wheel = Vorrand.Events.SpinWheel.SpinWheel;

namespace Vorrand.Tests.Screens;

/// <summary>
/// The daily screens' rewarded ads through the real ad panel: closed before its reward they pay nothing; watched
/// to the end they pay exactly once.
/// </summary>
public sealed class DailyAdTests : AdsTest
{
    // The panel's close button is out after 1 s, the reward comes at 4 s.
    private const float EarlyClose = 1.6f;
    private const float WatchedThrough = 4.3f;

    private T Opened<T>(T screen) where T : Menu
    {
        screen.GameObject.SetActive(true);
        RunFrames(1);
        return screen;
    }

    private void WatchAd(bool toTheEnd)
    {
        // The ad was loaded at boot; it opens after the busy pause.
        RunSeconds(2.1f);
        Assert.True(Primary.Panel is { IsOpen: true }, "no ad panel opened");
        RunSeconds(toTheEnd ? WatchedThrough : EarlyClose);
        PressClose(Primary);
        RunFrames(2);
        Assert.False(Primary.Panel!.IsOpen);
    }

    private static int Granted(string source) => GrantLedger.Entries.TryGetValue(source, out var tally) ? tally.Count : 0;

    [Fact]
    public void A_daily_item_whose_ad_closed_early_stays_claimable_and_the_watched_ad_pays_it_once()
    {
        Boot();
        var canvas = UiKit.CreateCanvas("Home");
        var daily = Opened(DailyRewardScreens.Build(canvas.RectTransform, null, null));
        Tap(daily.rewardItem[0].claimBtn!);
        RunFrames(2);
        Assert.Equal(1, DailyRewardCycle.Next);
        var before = GrantLedger.Snapshot();
        int granted = Granted(GrantLedger.DailyReward);

        Tap(daily.rewardItem[1].claimBtn!);
        WatchAd(toTheEnd: false);
        RunSeconds(1f);
        Assert.Equal(1, DailyRewardCycle.Next);
        Assert.Same(daily.rewardItem[1], daily.Claimable);
        Assert.Equal(before, GrantLedger.Snapshot());
        Assert.Equal(granted, Granted(GrantLedger.DailyReward));

        RunSeconds(1.2f); // the spent ad is replaced
        Tap(daily.rewardItem[1].claimBtn!);
        WatchAd(toTheEnd: true);
        RunSeconds(1f);
        Assert.Equal(2, DailyRewardCycle.Next);
        Assert.Equal(granted + 1, Granted(GrantLedger.DailyReward));
        Assert.NotEqual(before, GrantLedger.Snapshot());
    }

    [Fact]
    public void An_ad_spin_closed_early_turns_nothing_and_pays_nothing_and_a_watched_one_turns_once_onto_its_sector()
    {
        Boot();
        // The free spin is cooling down, so only the ad can turn the wheel.
        Timer.SetNextTime(GameData.LastFreeTurnTimeTicksKey, GameClock.UtcNow + TimeSpan.FromHours(5));
        string cooldown = GameData.GetString(GameData.LastFreeTurnTimeTicksKey);
        var canvas = UiKit.CreateCanvas("Home");
        var wheel = Opened(SpinWheelScreens.Build(canvas.RectTransform));
        wheel.ShowMenu();
        RunFrames(1);
        var before = GrantLedger.Snapshot();

        Tap(wheel.watchAdBtn!);
        WatchAd(toTheEnd: false);
        RunSeconds(Wheel.TurnSeconds + 0.5f);
        Assert.False(wheel.IsTurning);
        Assert.Null(Wheel.Pending);
        Assert.Equal(0f, wheel.Rotation);
        Assert.Equal(before, GrantLedger.Snapshot());

        RunSeconds(1.2f);
        Tap(wheel.watchAdBtn!);
        WatchAd(toTheEnd: true);
        Assert.True(wheel.IsTurning);
        var spin = Assert.IsType<Vorrand.Events.SpinWheel.SpinPending>(Wheel.Pending);
        RunSeconds(Wheel.TurnSeconds + 0.5f);
        Assert.False(wheel.IsTurning);
        Assert.Equal(spin.Sector, Wheel.LandedSector(wheel.Rotation));
        // One ad, one spin: the same drawn reward waits for its collection and the cooldown was left alone.
        Assert.Equal(spin, Wheel.Pending);
        Assert.Equal(cooldown, GameData.GetString(GameData.LastFreeTurnTimeTicksKey));
    }
}
