using System.Globalization;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Ads;

/// <summary>
/// An ad network of the game's own, for platforms without an ads SDK: loads take a while and may not fill,
/// loaded ads expire, and ads show as full-screen panels and a banner strip drawn by the game. Every event
/// is reported from the frame loop, so on the main thread.
/// </summary>
public sealed partial class LocalAdNetwork : Component, IAdNetworkHandler
{
    private const int SlotCount = (int)AdTypeEnum.BackFillRewarded + 1;
    private const int CanvasOrder = 900;

    private readonly Slot[] _slots = new Slot[SlotCount];
    private readonly Dictionary<AdTypeEnum, string> _adsIds = [];
    private IAdNetworkCallBackHandler? _callBack;
    private IAdNetworkInitializeHandler? _initializeHandler;
    private LocalAdNetworkSettings _settings = new();
    private SeededRandom _random = new(7);
    private AdNetwork _network = AdNetwork.AdMob;
    private bool _isTestMode;

    private bool _isInitializing;
    private bool _isInitialized;
    private float _initializeLeft;

    private Canvas? _canvas;
    private LocalAdNetworkPanel? _panel;

    /// <summary>Hears what the ad policy does not: impressions, clicks and paid values.</summary>
    public ILocalAdListener? Listener { get; set; }

    /// <summary>Ads are picked for the player's interests (the player agreed to it).</summary>
    public bool Personalised { get; set; }

    /// <summary>The consent values handed to the mediation partners, by partner and key.</summary>
    public Dictionary<string, string> PartnerConsent { get; } = [];

    /// <summary>The network this one stands in for; its events carry it.</summary>
    public AdNetwork Network => _network;

    /// <summary>The full-screen panel, once one was shown.</summary>
    public LocalAdNetworkPanel? Panel => _panel;

    /// <summary>The slot of the full-screen ad on screen, or <see cref="AdTypeEnum.None"/>.</summary>
    public AdTypeEnum ShowingSlot { get; private set; }

    /// <summary>Sets the network up; call once, right after adding it.</summary>
    public void Configure(AdNetwork network, AdsPlacements placements, IAdNetworkCallBackHandler callBack,
        IAdNetworkInitializeHandler initializeHandler, bool isTestMode, LocalAdNetworkSettings? settings = null)
    {
        _network = network;
        _callBack = callBack;
        _initializeHandler = initializeHandler;
        _isTestMode = isTestMode;
        _settings = settings ?? new LocalAdNetworkSettings();
        _random = new SeededRandom(_settings.seed);
        _adsIds.Clear();
        for (int i = 0; i < placements.adsIds.Count; i++)
        {
            var entry = placements.adsIds[i];
            if (entry.androidId.Length > 0)
                _adsIds[entry.key] = entry.androidId;
        }
    }

    /// <inheritdoc />
    public bool IsInitialized()
    {
        if (_isInitialized || _isInitializing)
            return true;
        Initialize();
        return false;
    }

    /// <inheritdoc />
    public void Initialize()
    {
        if (_isInitialized || _isInitializing)
            return;
        _isInitializing = true;
        _initializeLeft = _settings.initializeSeconds;
        Log.Info("Initializing local ad network");
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        if (_isInitializing)
        {
            _initializeLeft -= dt;
            if (_initializeLeft <= 0f)
                FinishInitialize();
        }
        for (int i = 0; i < SlotCount; i++)
        {
            if (!_slots[i].loading)
                continue;
            _slots[i].loadLeft -= dt;
            if (_slots[i].loadLeft <= 0f)
                FinishLoad((AdTypeEnum)i);
        }
        UpdateBanner(dt);
        if (IsShowing && _panel is { IsOpen: true } panel && panel.Elapsed >= _settings.showTimeoutSeconds)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} ad on screen for {1:0} s without a close; the show timed out",
                ShowingSlot, panel.Elapsed));
            panel.TimeOut();
        }
    }

    private void FinishInitialize()
    {
        _isInitializing = false;
        if (Device.InternetReachability == InternetReachability.NotReachable)
        {
            // Like the SDK: without a connection there is no status; a later question starts again.
            _initializeHandler?.OnInitializeFailed(_network, "Local ad network initialization failed");
            return;
        }
        _isInitialized = true;
        _initializeHandler?.OnInitializeComplete(_network, "Local ad network initialization complete");
    }

    /// <summary>Why a load fails, or null when it fills.</summary>
    private string? DrawLoadFailure(AdTypeEnum slot)
    {
        if (!_adsIds.ContainsKey(slot))
            return "no ad unit for " + slot;
        if (Device.InternetReachability == InternetReachability.NotReachable)
            return "no connection";
        float rate = _settings.fillRate;
        bool filled = rate >= 1f || (rate > 0f && _random.Value < rate);
        return filled ? null : "no fill";
    }

    /// <summary>One line per slot: loading, loaded or empty; for the ad inspector.</summary>
    public string Describe()
    {
        var text = new System.Text.StringBuilder();
        text.Append(_network).Append(_isInitialized ? " initialized" : _isInitializing ? " initializing" : " not initialized");
        for (int i = 1; i < SlotCount; i++)
        {
            var slot = (AdTypeEnum)i;
            string state = slot == AdTypeEnum.BannerAd
                ? _isBannerLoading ? "loading" : _bannerLoaded ? "loaded" : "empty"
                : _slots[i].loading ? "loading" : IsReady(slot) ? "loaded" : "empty";
            text.Append('\n').Append(slot).Append(": ").Append(state);
        }
        return text.ToString();
    }

    private string Response(string detail) => _isTestMode ? detail : "";

    private Canvas EnsureCanvas()
    {
        if (_canvas != null)
            return _canvas;
        _canvas = UiKit.CreateCanvas("Local Ads", CanvasOrder);
        DontDestroyOnLoad(_canvas.GameObject);
        return _canvas;
    }

    protected override void OnDestroy()
    {
        if (_canvas != null)
            Destroy(_canvas.GameObject);
        _canvas = null;
        _panel = null;
        _banner = null;
    }

    private struct Slot
    {
        public bool loading;
        public float loadLeft;
        public bool loaded;
        public DateTime loadedAt;
        public bool showWhenLoaded;
        public Action? adLoaded;
        public Action? adLoadFailed;
        public Action? adShowComplete;
    }
}
