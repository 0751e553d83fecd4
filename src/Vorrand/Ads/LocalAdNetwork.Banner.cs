using Vorrand.Engine.Platform;

namespace Vorrand.Ads;

public sealed partial class LocalAdNetwork
{
    private LocalAdNetworkBanner? _banner;
    private bool _isBannerLoading;
    private bool _bannerLoaded;
    private bool _bannerHidden;
    private float _bannerLoadLeft;

    /// <summary>The banner strip, once created.</summary>
    public LocalAdNetworkBanner? Banner => _banner;

    /// <inheritdoc />
    public void LoadAndShowBannerAd(AdTypeEnum adTypeEnum)
    {
        if (_isBannerLoading)
            return;
        if (_banner == null)
        {
            Log.Info("Creating banner view");
            _banner = LocalAdNetworkBanner.Create(EnsureCanvas().Transform);
        }
        _isBannerLoading = true;
        _bannerLoadLeft = _settings.loadSeconds;
        Log.Info("Loading banner ad.");
    }

    /// <inheritdoc />
    public void HideBannerAd(AdTypeEnum adTypeEnum)
    {
        Log.Info("Hide Banner Ad");
        _bannerHidden = true;
        _banner?.SetVisible(false);
    }

    /// <inheritdoc />
    public void ShowBannerAd(AdTypeEnum adTypeEnum)
    {
        _bannerHidden = false;
        if (_bannerLoaded)
            _banner?.SetVisible(true);
    }

    /// <inheritdoc />
    public void DestroyBannerAd()
    {
        _isBannerLoading = false;
        _bannerLoaded = false;
        if (_banner == null)
            return;
        Log.Info("Destroying banner ad.");
        Destroy(_banner.GameObject);
        _banner = null;
    }

    private void UpdateBanner(float dt)
    {
        if (!_isBannerLoading)
            return;
        _bannerLoadLeft -= dt;
        if (_bannerLoadLeft > 0f)
            return;
        _isBannerLoading = false;
        string? failure = _isInitialized ? DrawLoadFailure(AdTypeEnum.BannerAd) : "not initialized";
        if (failure != null || _banner == null)
        {
            _callBack?.OnAdLoadFailed(_network, AdType.Banner, AdTypeEnum.BannerAd,
                "Banner view failed to load an ad with error :" + Response(failure ?? "no view"));
            return;
        }
        _bannerLoaded = true;
        _banner.SetVisible(!_bannerHidden);
        string text = "Banner view loaded an ad with response : " + Response("local");
        _callBack?.OnAdShow(_network, AdType.Banner, AdTypeEnum.BannerAd, text);
        _callBack?.OnAdLoaded(_network, AdType.Banner, AdTypeEnum.BannerAd, text);
    }
}
