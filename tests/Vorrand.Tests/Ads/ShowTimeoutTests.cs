using Vorrand.Ads;
using Vorrand.Config;

namespace Vorrand.Tests.Ads;

/// <summary>An ad whose close never comes (nobody taps, or the tap cannot land) ends by the network's show timeout.</summary>
public sealed class ShowTimeoutTests : AdsTest
{
    private const float Timeout = 10f;

    public ShowTimeoutTests()
    {
        var settings = Fast();
        settings.showTimeoutSeconds = Timeout;
        Manager.localNetworkSettings = settings;
    }

    [Fact]
    public void An_interstitial_left_open_times_out_and_its_caller_goes_on_once()
    {
        Boot();
        int completed = 0;
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.True(Primary.Panel!.IsOpen);

        RunSeconds(Timeout - 0.5f);
        Assert.True(Primary.Panel.IsOpen);
        Assert.Equal(0, completed);

        RunSeconds(1f);
        Assert.False(Primary.Panel.IsOpen);
        Assert.False(Primary.IsShowing);
        Assert.False(Manager.IsAdShowing);
        Assert.Equal(1, completed);
        Assert.True(LogLines.Contains("the show timed out"));

        PressClose(Primary); // a late tap on the gone ad does nothing
        RunSeconds(1f);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(true, 1)]  // watched to the reward, then left on screen: the player earned it
    [InlineData(false, 0)] // ended before the reward time: nothing
    public void A_rewarded_ad_left_open_times_out_and_pays_only_what_was_watched(bool rewardTimeFits, int paid)
    {
        if (!rewardTimeFits)
            Manager.localNetworkSettings.rewardedSeconds = Timeout + 5f;
        Boot();
        int rewarded = 0;
        Manager.LoadAndShowRewardAd(AdTypeEnum.Rewarded, null, () => rewarded++);
        RunSeconds(2.1f);
        Assert.True(Primary.Panel!.IsOpen);

        RunSeconds(Timeout + 0.5f);
        Assert.False(Primary.Panel.IsOpen);
        Assert.False(Manager.IsAdShowing);
        Assert.Equal(paid, rewarded);

        // The screen is free: the next ad shows and pays as usual.
        RunSeconds(1.5f);
        Manager.LoadAndShowRewardAd(AdTypeEnum.Rewarded, null, () => rewarded++);
        RunSeconds(2.1f);
        Assert.True(Primary.Panel.IsOpen);
    }

    [Fact]
    public void When_the_network_never_reports_the_close_the_policy_stops_waiting_and_the_flow_goes_on()
    {
        Manager.localNetworkSettings.showTimeoutSeconds = 1000f; // this network loses its close
        Boot();
        int completed = 0;
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);

        RunSeconds(AdsManager.ShowWatchdogSeconds - 1f);
        Assert.True(Manager.IsAdShowing);
        Assert.Equal(0, completed);

        RunSeconds(1.5f);
        Assert.False(Manager.IsAdShowing);
        Assert.Equal(1, completed);

        // The close that turns up at last changes nothing more.
        PressClose(Primary);
        RunFrames(2);
        Assert.Equal(1, completed);
        Assert.False(Manager.IsAdShowing);
    }
}
