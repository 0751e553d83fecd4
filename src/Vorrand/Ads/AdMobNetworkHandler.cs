using Vorrand.Analytics;
using Vorrand.Config;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;

namespace Vorrand.Ads;

/// <summary>
/// The adapter the ad policy drives, over the game's local ad network as its ads SDK. It starts the network only
/// once the player's consent is known (and sets personalisation and the partners' consent from that answer),
/// says it is initialised only when the network has finished starting, forwards every network answer on the main
/// thread, and turns ad events into analytics and revenue, each rewarded completion with its own ad's value.
/// </summary>
public sealed partial class AdMobNetworkHandler : IAdNetworkHandler, IAdNetworkCallBackHandler, IAdNetworkInitializeHandler, ILocalAdListener
{
    /// <summary>The first mediation partner's consent keys.</summary>
    public const string PartnerOne = "partner1";

    /// <summary>The second mediation partner's GDPR consent code (1 consented, 0 not).</summary>
    public const string PartnerTwo = "partner2";

    private readonly LocalAdNetwork _sdk;
    private readonly IAdNetworkCallBackHandler _callBack;
    private readonly IAdNetworkInitializeHandler _initializeHandler;
    private readonly GdprScript _gdprScript = new();
    private readonly bool _isTestMode;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    // The value of the ad last shown in each slot, for the rewarded completion of that very ad.
    private readonly Dictionary<AdTypeEnum, (AdValue Value, string UnitId)> _paid = [];
    private readonly Action? _consentChanged;

    private bool _isInitializing;
    private bool _isInitialized;
    private bool _waitingForConsent;

    public AdMobNetworkHandler(LocalAdNetwork sdk, IAdNetworkCallBackHandler callBack, IAdNetworkInitializeHandler initializeHandler, bool isTestMode)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(callBack);
        ArgumentNullException.ThrowIfNull(initializeHandler);
        _sdk = sdk;
        _callBack = callBack;
        _initializeHandler = initializeHandler;
        _isTestMode = isTestMode;
        _sdk.Listener = this;
        _consentChanged = ApplyConsent;
        ConsentManager.Changed += _consentChanged;
    }

    /// <summary>The network under the adapter.</summary>
    public LocalAdNetwork Sdk => _sdk;

    /// <summary>Waiting for the player's consent before the network starts.</summary>
    public bool IsWaitingForConsent => _waitingForConsent;

    /// <summary>Stops hearing consent changes (the adapter goes with its manager).</summary>
    public void Detach()
    {
        if (_consentChanged != null)
            ConsentManager.Changed -= _consentChanged;
    }

    /// <inheritdoc />
    public bool IsInitialized()
    {
        if (_isInitialized)
            return true;
        if (!_isInitializing)
            InitializeAds();
        return false;
    }

    /// <inheritdoc />
    public void Initialize() => InitializeAds();

    private void InitializeAds()
    {
        if (_isInitialized || _isInitializing)
            return;
        Log.Info("Show Contest - " + _gdprScript.CanRequestAds);
        if (_gdprScript.CanRequestAds)
        {
            InitAdmob();
            return;
        }
        // Online or not, nothing starts before the player's answer.
        if (_waitingForConsent)
            return;
        _waitingForConsent = true;
        Log.Info("Google Mobile Ads gathering consent.");
        _gdprScript.GatherConsent(error => Forward(() =>
        {
            _waitingForConsent = false;
            if (error != null)
            {
                Log.Info("Failed to gather consent with error: " + error);
                return;
            }
            Log.Info("Google Mobile Ads consent updated: " + ConsentManager.Status);
            InitAdmob();
        }));
    }

    private void InitAdmob()
    {
        if (_isInitialized || _isInitializing)
            return;
        ApplyConsent();
        _isInitializing = true;
        Log.Info("Initializing Admob");
        _sdk.Initialize();
    }

    // The partners and the network hear the player's own answer, and hear it again when it changes.
    private void ApplyConsent()
    {
        if (!ConsentManager.IsKnown)
            return;
        bool personalised = ConsentManager.PersonalisedAds;
        _sdk.Personalised = personalised;
        string flag = personalised ? "true" : "false";
        _sdk.PartnerConsent[PartnerOne + ".gdpr.consent"] = flag;
        _sdk.PartnerConsent[PartnerOne + ".privacy.consent"] = flag;
        _sdk.PartnerConsent[PartnerTwo + ".gdpr"] = personalised ? "1" : "0";
    }

    /// <summary>Runs <paramref name="action"/> on the main thread: at once when already there, else next frame.</summary>
    private void Forward(Action action)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
            action();
        else
            MainThread.Post(action);
    }

    void IAdNetworkInitializeHandler.OnInitializeComplete(AdNetwork adNetwork, string result) => Forward(() =>
    {
        Log.Info("Initialization Status: " + result);
        _isInitialized = true;
        _isInitializing = false;
        _initializeHandler.OnInitializeComplete(adNetwork, "Admob Initialization complete");
    });

    void IAdNetworkInitializeHandler.OnInitializeFailed(AdNetwork adNetwork, string result) => Forward(() =>
    {
        Log.Info("Initialization Status: " + result);
        _isInitializing = false;
        _initializeHandler.OnInitializeFailed(adNetwork, "Admob Initialization Failed");
    });
}
