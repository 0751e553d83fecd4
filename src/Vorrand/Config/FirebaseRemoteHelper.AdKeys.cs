using System.Text.Json;
using Vorrand.Engine.Content;

namespace Vorrand.Config;

public sealed partial class FirebaseRemoteHelper
{
    /// <summary>Applies the nine ad keys in their fixed order.</summary>
    public void RcAdsData()
    {
        var ads = adsRcDataScriptable;
        TryCatch(RcKeys.InterstitialAdId, () =>
        {
            string text = Value(RcKeys.InterstitialAdId).StringValue;
            if (text.Length == 0)
                return;
            ads.rcData.interstitialData = ParseJson<InterstitialData>(text);
            log("Interstitial Data " + text);
        });
        TryCatch(RcKeys.InterstitialTimeInterval, () =>
        {
            float seconds = ReadFloat(Value(RcKeys.InterstitialTimeInterval));
            Require(seconds >= 0f, "a negative interval");
            interstitialShowTime = seconds;
            log("Show Interstitial Time Interval - " + Text(seconds));
        });
        TryCatch(RcKeys.RewardedAdId, () =>
        {
            string text = Value(RcKeys.RewardedAdId).StringValue;
            if (text.Length == 0)
                return;
            ads.rcData.rewardedData = ParseJson<RewardedData>(text);
            log("Rewarded Data " + text);
        });
        TryCatch(RcKeys.BannerAdId, () =>
        {
            string text = Value(RcKeys.BannerAdId).StringValue;
            if (text.Length == 0)
                return;
            ads.rcData.bannerId = text;
            log("Banner Data " + text);
        });
        TryCatch(RcKeys.InterstitialAdConfig, () =>
        {
            string text = Value(RcKeys.InterstitialAdConfig).StringValue;
            log("InterstitialConfig - " + text);
            if (text.Length == 0)
                return;
            var config = ParseJson<InterstitialConfig>(text);
            // The ad policy counts level ends modulo this.
            Require(config.interstitialLvlDifference > 0, "interstitialLvlDifference must be positive");
            ads.interstitialConfig = config;
        });
        TryCatch(RcKeys.BannerAdConfig, () =>
        {
            string text = Value(RcKeys.BannerAdConfig).StringValue;
            log("BannerConfig - " + text);
            if (text.Length == 0)
                return;
            ads.bannerConfig = ParseJson<BannerConfig>(text);
        });
        TryCatch(RcKeys.AppOpenAdId, () =>
        {
            string text = Value(RcKeys.AppOpenAdId).StringValue;
            if (text.Length == 0)
                return;
            ads.rcData.appOpenId = text;
            log("AppOpen Data " + text);
        });
        TryCatch(RcKeys.AdNetworkType, () =>
        {
            string text = Value(RcKeys.AdNetworkType).StringValue;
            if (text.Length == 0)
                return;
            var networks = ParseJson<List<AdNetwork>>(text);
            // Readers take element 0 as the primary and element 1 as the secondary network.
            Require(networks.Count > 0, "an empty network list");
            for (int i = 0; i < networks.Count; i++)
                Require(Enum.IsDefined(networks[i]), $"unknown ad network {(int)networks[i]}");
            if (networks.Count == 1)
                networks.Add(AdNetwork.None);
            ads.rcData.adNetworks = networks;
            log("Ad Data " + text);
            RcPrefData.RcAdData = JsonSerializer.Serialize(ads.rcData, JsonSettings.Options);
            AdDataApplied?.Invoke();
        });
        TryCatch(RcKeys.IsShowAppOpen, () =>
        {
            bool show = Value(RcKeys.IsShowAppOpen).BooleanValue;
            ads.isShowAppOpen = show;
            log("IsShowAppOpen" + show);
        });
    }
}
