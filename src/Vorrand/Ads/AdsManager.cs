using System.Collections;
using System.Text.Json;
using Extension.Scripts.Utility;
using Vorrand.Config;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;

namespace Vorrand.Ads;

/// <summary>
/// The one place screens ask for ads: decides when an ad may show, falls back from the main unit to the
/// back-fill unit and from the primary network to the secondary, and reloads after every use.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>, IAdNetworkCallBackHandler, IAdNetworkInitializeHandler
{
    private readonly Dictionary<AdNetwork, IAdNetworkHandler> _adNetworkHandlers = [];
    private List<AdNetwork> _adNetworks = [AdNetwork.AdMob, AdNetwork.None];
    private AdNetwork _currentAdNetwork = AdNetwork.AdMob;
    private AdNetwork _secondAdNetwork = AdNetwork.None;

    public AdsPlacements admobAds = new();
    public bool testMode;
    public bool isLog = true;
    public bool bannerAdEnabled = true;
    public bool interstitialAdEnabled = true;
    public bool appOpenAdAdEnabled = true;
    public bool isBannerAdShow;
    public bool isTempHideBanner = true;

    private AdNetwork _currentBannerAdNetwork;
    private bool _isAdShowing;
    private bool _isShowingAppOpenAd;

    public bool isReadyToShowInterstitial = true;
    public float interstitialShowTime = RcKeys.InterstitialTimeIntervalDefault;
    public float totalTime;

    public AdsRcDataScriptable adsRcDataScriptable = new();

    private readonly WaitForSecondsRealtime _waitForSecond = new(1f);
    private BannerConfig _bannerConfig = new() { bannerStartFromLvl = 1, showOnHomeScreen = true, showOnGameplay = true };
    private InterstitialConfig _interstitialConfig = new() { interstitialStartFromLvl = 5, interstitialLvlDifference = 1 };
    private int _adAfterLevelCount;

    /// <summary>How the local ad network behaves (latency, fill); read when the network is created.</summary>
    public LocalAdNetworkSettings localNetworkSettings = new();

    private static bool _adsOffThisSession;

    /// <summary>True when ads are off for this session (<c>--no-ads</c>): nothing loads or shows.</summary>
    public static bool AdsOffThisSession => _adsOffThisSession;

    /// <summary>The interstitial rule in use.</summary>
    public InterstitialConfig InterstitialConfig => _interstitialConfig;

    /// <summary>The banner rule in use.</summary>
    public BannerConfig BannerConfig => _bannerConfig;

    /// <summary>The ad configuration record.</summary>
    public AdRcData AdsRcData => adsRcDataScriptable.rcData;

    /// <summary>The interstitial units.</summary>
    public InterstitialData InterstitialData => adsRcDataScriptable.rcData.interstitialData;

    /// <summary>The rewarded units.</summary>
    public RewardedData RewardedData => adsRcDataScriptable.rcData.rewardedData;

    /// <summary>A full-screen ad is on screen.</summary>
    public bool IsAdShowing => _isAdShowing;

    /// <summary>The primary network.</summary>
    public AdNetwork CurrentAdNetwork => _currentAdNetwork;

    /// <summary>The secondary network; <see cref="AdNetwork.None"/> when there is none.</summary>
    public AdNetwork SecondAdNetwork => _secondAdNetwork;

    /// <summary>The adapter registered for <paramref name="network"/>, if any.</summary>
    public IAdNetworkHandler? Handler(AdNetwork network) => _adNetworkHandlers.GetValueOrDefault(network);

    /// <summary>Turns every ad off until the app closes; callable before the manager exists (the command line).</summary>
    public static void DisableAdsForSession()
    {
        _adsOffThisSession = true;
        Instance?.DestroyBanner();
        Log.Info("[Ads] ads are off for this session");
    }

    /// <summary>Ads on again; a new session in tests.</summary>
    internal static void ResetSession() => _adsOffThisSession = false;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance)
            return;
        Log.Enabled = isLog;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        _bannerConfig = adsRcDataScriptable.bannerConfig;
        _interstitialConfig = adsRcDataScriptable.interstitialConfig;
        string cached = RcPrefData.RcAdData;
        if (cached.Length == 0)
            return;
        try
        {
            if (JsonSerializer.Deserialize<AdRcData>(cached, JsonSettings.Options) is { } data)
                adsRcDataScriptable.rcData = data;
        }
        catch (JsonException e)
        {
            // A broken cache is only a lost optimisation: the designer values stay.
            Log.Warning("[Ads] cached ad data unreadable: " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
            SceneManager.SceneLoaded -= OnSceneLoaded;
        foreach (var handler in _adNetworkHandlers.Values)
            (handler as AdMobNetworkHandler)?.Detach();
        base.OnDestroy();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex > 0)
            LoadAndShowBanner(_currentAdNetwork);
    }

    /// <summary>Hands this manager's ad configuration to the remote configuration and listens for its updates.</summary>
    public void ConnectRemoteConfig(FirebaseRemoteHelper helper)
    {
        helper.adsRcDataScriptable = adsRcDataScriptable;
        helper.AdDataApplied += SetAdData;
        helper.ResponseApplied += () =>
        {
            SetInterstitialShowTime(helper.interstitialShowTime);
            _bannerConfig = adsRcDataScriptable.bannerConfig;
            _interstitialConfig = adsRcDataScriptable.interstitialConfig;
        };
    }

    /// <summary>Takes a remote interstitial interval; a value that is not a positive number keeps the current one.</summary>
    public void SetInterstitialShowTime(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            Log.Warning($"[Ads] interstitial interval {seconds} ignored; keeping {interstitialShowTime}");
            return;
        }
        interstitialShowTime = seconds;
    }

    /// <summary>Registers the adapter of a network (the boot sequence makes the primary one).</summary>
    public void RegisterNetwork(AdNetwork network, IAdNetworkHandler handler) => _adNetworkHandlers[network] = handler;

    /// <summary>Copies the remote unit ids and rules, then switches to the remote network list.</summary>
    public void SetAdData()
    {
        var rc = adsRcDataScriptable.rcData;
        for (int i = 0; i < admobAds.adsIds.Count; i++)
        {
            var entry = admobAds.adsIds[i];
            string id = entry.key switch
            {
                AdTypeEnum.BannerAd => rc.bannerId,
                AdTypeEnum.AppOpenAd => rc.appOpenId,
                AdTypeEnum.Interstitial => rc.interstitialData.interstitialId,
                AdTypeEnum.BackFillInterstitial => rc.interstitialData.interstitialBackfillId,
                AdTypeEnum.Rewarded => rc.rewardedData.rewardedId,
                AdTypeEnum.BackFillRewarded => rc.rewardedData.rewardedBackfillId,
                _ => "",
            };
            if (!string.IsNullOrEmpty(id))
                entry.androidId = id;
        }
        _bannerConfig = adsRcDataScriptable.bannerConfig;
        _interstitialConfig = adsRcDataScriptable.interstitialConfig;
        if (rc.adNetworks.Count > 0)
            _adNetworks = [.. rc.adNetworks];
        // The secondary is read by index: keep two entries.
        while (_adNetworks.Count < 2)
            _adNetworks.Add(AdNetwork.None);
        ChangeNetwork();
    }

    private void ChangeNetwork()
    {
        DestroyBanner();
        PickNetworks();
        LoadAndShowBanner(_currentAdNetwork);
    }

    /// <summary>True for a network the game can drive: the built-in one, or one whose adapter was registered.</summary>
    public bool HasAdapter(AdNetwork network) =>
        network == AdNetwork.AdMob || (network != AdNetwork.None && _adNetworkHandlers.ContainsKey(network));

    // The primary is the first listed network with an adapter, the secondary the next one after it: a list led by
    // a network the game cannot drive would otherwise leave the run without ads.
    private void PickNetworks()
    {
        int first = _adNetworks.FindIndex(HasAdapter);
        if (first < 0)
        {
            Log.Warning($"[Ads] no listed ad network has an adapter ({string.Join(", ", _adNetworks)}); keeping {_currentAdNetwork}");
            return;
        }
        if (first > 0)
            Log.Warning($"[Ads] {_adNetworks[0]} has no adapter; {_adNetworks[first]} serves as the primary network");
        _currentAdNetwork = _adNetworks[first];
        _secondAdNetwork = AdNetwork.None;
        for (int i = first + 1; i < _adNetworks.Count; i++)
        {
            if (_adNetworks[i] != _currentAdNetwork && HasAdapter(_adNetworks[i]))
            {
                _secondAdNetwork = _adNetworks[i];
                break;
            }
        }
    }

    /// <summary>Creates the primary adapter and starts it; the boot sequence calls this once remote values are in.</summary>
    public void InitializeAdNetworkHandler()
    {
        Log.Info(string.Format("AdNetwork -- {0}", string.Join(", ", _adNetworks)));
        if (AdsOffThisSession)
            return;
        PickNetworks();
        if (!_adNetworkHandlers.ContainsKey(AdNetwork.AdMob))
            RegisterNetwork(AdNetwork.AdMob, CreateAdMobHandler(localNetworkSettings));
        _adNetworkHandlers[AdNetwork.AdMob].Initialize();
    }

    /// <summary>The AdMob adapter over a local network on this manager's object; the adapter reports to this manager.</summary>
    public AdMobNetworkHandler CreateAdMobHandler(LocalAdNetworkSettings settings)
    {
        var sdk = GameObject.AddComponent<LocalAdNetwork>();
        var adapter = new AdMobNetworkHandler(sdk, this, this, testMode);
        sdk.Configure(AdNetwork.AdMob, admobAds, adapter, adapter, testMode, settings);
        return adapter;
    }

    /// <summary>The local network serving <paramref name="network"/>, under its adapter or on its own.</summary>
    public LocalAdNetwork? LocalNetwork(AdNetwork network) => Handler(network) switch
    {
        AdMobNetworkHandler adapter => adapter.Sdk,
        LocalAdNetwork local => local,
        _ => null,
    };

    /// <summary>A local ad network on this manager's object, reporting to this manager.</summary>
    public LocalAdNetwork CreateLocalNetwork(AdNetwork network, LocalAdNetworkSettings settings)
    {
        var handler = GameObject.AddComponent<LocalAdNetwork>();
        handler.Configure(network, admobAds, this, this, testMode, settings);
        return handler;
    }

    /// <inheritdoc />
    public void OnInitializeComplete(AdNetwork adNetwork, string result)
    {
        if (adNetwork == _currentAdNetwork)
            StartRoutine(LoadSequence(adNetwork));
        else
            After(8f, LoadSecondNetworkAd);
        Log.Info(result);
    }

    /// <summary>Opens the network's debugging view: for the local network, its slots written to the log.</summary>
    public void OpenAdInspector()
    {
        Log.Info("Opening ad Inspector.");
        if (LocalNetwork(AdNetwork.AdMob) is { } local)
        {
            Log.Info(local.Describe());
            Log.Info("Ad Inspector opened successfully.");
            return;
        }
        Log.Info("Ad Inspector failed to open with error: " + "no ad network");
    }

    /// <inheritdoc />
    public void OnInitializeFailed(AdNetwork adNetwork, string result) => Log.Info(result);

    private IEnumerator LoadSequence(AdNetwork network)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        LoadInterstitialAd(network);
        yield return _waitForSecond;
        LoadAndShowBanner(_currentAdNetwork);
        yield return _waitForSecond;
        LoadRewardedAd(network, AdTypeEnum.Rewarded);
        yield return _waitForSecond;
        LoadAppOpenAd();
    }

    private void LoadSecondNetworkAd()
    {
        if (_secondAdNetwork == AdNetwork.None)
            return;
        LoadRewardedAd(_secondAdNetwork, AdTypeEnum.Rewarded);
        After(1f, () => LoadInterstitialAd(_secondAdNetwork));
    }

    /// <summary>Counts the interstitial cool-down on real frame time, so a paused screen still counts.</summary>
    protected override void Update()
    {
        UpdateBusy();
        UpdateShowWatchdog();
        if (isReadyToShowInterstitial)
            return;
        totalTime += GameTime.UnscaledDeltaTime;
        if (totalTime >= interstitialShowTime)
            isReadyToShowInterstitial = true;
    }

    private void After(float seconds, Action action) => Delay.Create(this).Wait(seconds, action, useScaledTime: false);

    private static bool IsOnline => Device.InternetReachability != InternetReachability.NotReachable;

    /// <summary>Initialised when it has an adapter that says so (asking may start initialisation).</summary>
    private bool IsInitialized(AdNetwork network, out IAdNetworkHandler handler)
    {
        if (_adNetworkHandlers.TryGetValue(network, out var found) && found.IsInitialized())
        {
            handler = found;
            return true;
        }
        handler = null!;
        Log.Info(string.Format("{0} is not initialized", network));
        return false;
    }
}
