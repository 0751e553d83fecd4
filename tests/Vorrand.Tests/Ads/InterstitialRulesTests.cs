using Vorrand.Tests.Support;
using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Foundation;

namespace Vorrand.Tests.Ads;

public sealed class InterstitialRulesTests : AdsTest
{
    // One character per finished level from level 1: 'x' shows an interstitial, '.' does not.
    [Theory]
    [InlineData(5, 2, ".....x.x.x")]
    [InlineData(3, 3, "...x..x..x")]
    [InlineData(0, 1, "xxxxxx")]
    [InlineData(2, 0, "..xxxx")]   // a remote difference of 0 means every eligible level
    [InlineData(2, -4, "..xxxx")]
    public void Level_end_interstitials_start_after_the_start_level_and_then_come_every_difference(int startFrom, int difference,
        string expected)
    {
        Manager.adsRcDataScriptable.interstitialConfig = new InterstitialConfig
        {
            interstitialStartFromLvl = startFrom,
            interstitialLvlDifference = difference,
        };
        RunFrames(1);

        var shown = new char[expected.Length];
        for (int level = 1; level <= expected.Length; level++)
            shown[level - 1] = Manager.IsLevelEndInterstitialDue(level) ? 'x' : '.';

        Assert.Equal(expected, new string(shown));
    }

    [Fact]
    public void After_an_interstitial_the_next_waits_for_the_interval_and_its_completion_runs_once()
    {
        Manager.SetInterstitialShowTime(40f);
        Boot();
        int completed = 0;

        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.True(Primary.Panel!.IsOpen);
        Assert.True(Manager.IsAdShowing);
        Assert.Equal(0, completed);
        PressClose(Primary); // the close button is not out yet
        Assert.True(Primary.Panel.IsOpen);
        RunSeconds(2.1f);
        PressClose(Primary);
        PressClose(Primary);
        Assert.False(Primary.Panel.IsOpen);
        Assert.False(Manager.IsAdShowing);
        Assert.Equal(1, completed);

        RunSeconds(30f);
        Assert.True(Primary.IsInterstitialReady(AdTypeEnum.Interstitial)); // reloaded, but held back by the interval
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(2, completed);
        Assert.False(Primary.Panel.IsOpen);

        RunSeconds(11f);
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.True(Primary.Panel.IsOpen);
        Assert.Equal(2, completed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void A_remote_interval_of_zero_or_less_keeps_the_current_one(float seconds)
    {
        Manager.SetInterstitialShowTime(seconds);
        Assert.Equal(RcKeys.InterstitialTimeIntervalDefault, Manager.interstitialShowTime);
    }

    public enum Block { Offline, AdFreePeriod, AdsOffThisSession, SwitchedOff }

    [Theory]
    [InlineData(Block.Offline)]
    [InlineData(Block.AdFreePeriod)]
    [InlineData(Block.AdsOffThisSession)]
    [InlineData(Block.SwitchedOff)]
    public void A_blocked_interstitial_completes_at_once_without_an_ad(Block block)
    {
        Boot();
        Assert.True(Primary.IsInterstitialReady(AdTypeEnum.Interstitial));
        switch (block)
        {
            case Block.Offline: Device.InternetReachability = InternetReachability.NotReachable; break;
            case Block.AdFreePeriod: Timer.SetNextTime(GameData.RemoveAdTimeKey, Clock.UtcNow.AddHours(1)); break;
            case Block.AdsOffThisSession: AdsManager.DisableAdsForSession(); break;
            case Block.SwitchedOff: Manager.interstitialAdEnabled = false; break;
        }
        int completed = 0;

        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);

        Assert.Equal(1, completed);
        Assert.False(Primary.Panel?.IsOpen ?? false);
    }

    [Fact]
    public void An_interstitial_asked_for_while_an_ad_is_on_screen_completes_at_once_and_leaves_that_ad_alone()
    {
        Manager.adsRcDataScriptable.interstitialConfig = new InterstitialConfig { interstitialStartFromLvl = 1, interstitialLvlDifference = 1 };
        Boot();
        int first = 0, second = 0;
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => first++);

        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => second++);
        Primary.ShowInterstitialAd(AdTypeEnum.Interstitial, () => second++); // straight to the network as well

        Assert.Equal(2, second);
        Assert.Equal(0, first);
        Assert.True(Manager.IsAdShowing);
        RunSeconds(2.1f);
        PressClose(Primary);
        Assert.Equal(1, first);
        Assert.False(Manager.IsAdShowing);
    }
}
