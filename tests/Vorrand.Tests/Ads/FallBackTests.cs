using Vorrand.Ads;
using Vorrand.Config;

namespace Vorrand.Tests.Ads;

public sealed class FallBackTests : AdsTest
{
    [Fact]
    public void When_the_primary_cannot_fill_the_secondary_network_loads_and_serves_both_kinds()
    {
        Manager.localNetworkSettings = Fast(fillRate: 0f);
        Manager.adsRcDataScriptable.rcData.adNetworks = [AdNetwork.AdMob, AdNetwork.Network2];
        var secondary = Manager.CreateLocalNetwork(AdNetwork.Network2, Fast(fillRate: 1f));
        Manager.RegisterNetwork(AdNetwork.Network2, secondary);
        RunFrames(1);
        Manager.SetAdData();
        Boot();
        RunSeconds(8f); // the secondary starts loading 8 s after it came up

        Assert.False(Primary.IsInterstitialReady(AdTypeEnum.Interstitial));
        Assert.True(secondary.IsInterstitialReady(AdTypeEnum.Interstitial));
        int completed = 0;
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(AdTypeEnum.Interstitial, secondary.ShowingSlot);
        RunSeconds(2.1f);
        PressClose(secondary);
        Assert.Equal(1, completed);

        int rewarded = 0;
        Manager.LoadAndShowRewardAd(AdTypeEnum.Rewarded, null, () => rewarded++);
        RunSeconds(2.1f);
        Assert.Equal(AdTypeEnum.Rewarded, secondary.ShowingSlot);
        Assert.Null(Primary.Panel);
        RunSeconds(4.1f);
        PressClose(secondary);
        Assert.Equal(1, rewarded);
    }

    // Network2 has an adapter here; Network3 and Network4 have none.
    [Theory]
    [InlineData(new[] { AdNetwork.Network3, AdNetwork.AdMob }, AdNetwork.AdMob, AdNetwork.None)]
    [InlineData(new[] { AdNetwork.Network3, AdNetwork.Network2, AdNetwork.AdMob }, AdNetwork.Network2, AdNetwork.AdMob)]
    [InlineData(new[] { AdNetwork.AdMob, AdNetwork.Network4, AdNetwork.Network2 }, AdNetwork.AdMob, AdNetwork.Network2)]
    [InlineData(new[] { AdNetwork.Network3, AdNetwork.Network4 }, AdNetwork.AdMob, AdNetwork.None)]
    public void A_remote_network_list_falls_through_to_the_networks_that_have_an_adapter(AdNetwork[] list, AdNetwork primary,
        AdNetwork secondary)
    {
        Manager.RegisterNetwork(AdNetwork.Network2, Manager.CreateLocalNetwork(AdNetwork.Network2, Fast()));
        Manager.adsRcDataScriptable.rcData.adNetworks = [.. list];
        RunFrames(1);
        Manager.SetAdData();
        Boot();

        Assert.Equal(primary, Manager.CurrentAdNetwork);
        Assert.Equal(secondary, Manager.SecondAdNetwork);
        int completed = 0;
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, () => completed++);
        Assert.Equal(AdTypeEnum.Interstitial, Manager.LocalNetwork(primary)!.ShowingSlot);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_main_unit_that_fails_gives_way_to_the_back_fill_unit()
    {
        Manager.admobAds.adsIds.RemoveAll(e => e.key == AdTypeEnum.Interstitial); // the main unit cannot load
        Manager.adsRcDataScriptable.rcData.interstitialData.backFillEnable = true;
        Boot();

        Assert.False(Primary.IsInterstitialReady(AdTypeEnum.Interstitial));
        Manager.ShowInterstitialAd(AdTypeEnum.Interstitial, null);

        Assert.Equal(AdTypeEnum.BackFillInterstitial, Primary.ShowingSlot);
    }

    [Fact]
    public void A_banner_failing_on_the_primary_with_no_secondary_only_logs()
    {
        Manager.localNetworkSettings = Fast(fillRate: 0f);
        Boot();

        Assert.False(Manager.isBannerAdShow);
        Assert.True(LogLines.Contains("None is not initialized"));
        Assert.False(Primary.Banner!.IsVisible);
    }
}
