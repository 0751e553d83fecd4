using System.Collections;
using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Flow;

/// <summary>
/// The start-up sequence of the loading scene: hosted services, analytics, remote configuration, ads and the
/// social SDK in steps, under a progress bar that starts the game after 7 seconds whatever still hangs.
/// </summary>
public sealed partial class Loading : Component
{
    public const int MenuSceneIndex = 1;
    public const float BarSeconds = 7f;
    public const int LogoMemoryMb = 3072;

    /// <summary>The progress marker of the start-up sequence, 0 to 5 once per launch.</summary>
    public static int Value { get; set; }

    public CanvasGroup? canvasGroup;

    /// <summary>The progress group.</summary>
    public GameObject? obj;

    /// <summary>The progress bar's fill, filled horizontally.</summary>
    public Image? fillImage;

    /// <summary>The bar drawn for <see cref="fillImage"/> when the scene uses the widget kit's bar.</summary>
    public ProgressBar? progressBar;

    /// <summary>The logo's animation.</summary>
    public SkeletonAnimation? skeletonGraphic;

    public FirebaseRemoteHelper? remoteConfig;
    public AdsManager? adsManager;

    /// <summary>The analytics handler object, activated in step 2.</summary>
    public GameObject? firebaseEventHandler;

    /// <summary>The hosted services' dependency check; on the desktop there is nothing to check.</summary>
    public Func<Task> checkAndFixDependencies = CheckAndFixDependenciesAsync;

    private bool _isSceneLoading;
    private bool _adsStarted;
    private Tween? _fillTween;
    private Action<int>? _callFunctions;
    private Action? _remoteConfigApplied;
    private Action? _startGame;

    /// <summary>True once the menu scene load was started.</summary>
    public bool IsSceneLoading => _isSceneLoading;

    private FirebaseRemoteHelper? _listening;

    protected override void OnEnable() => EventHandler.CallFunctions += _callFunctions ??= CallFunctions;

    protected override void OnDisable()
    {
        if (_callFunctions != null)
            EventHandler.CallFunctions -= _callFunctions;
        if (_listening != null && _remoteConfigApplied != null)
            _listening.ResponseApplied -= _remoteConfigApplied;
        if (_listening != null && !_adsStarted && !_listening.IsResponseApplied && adsManager != null)
            StartAdsOnLateAnswer(_listening, adsManager);
        _listening = null;
    }

    // The bar moved on before the remote values came: the ads still start in this launch, once they do.
    private static void StartAdsOnLateAnswer(FirebaseRemoteHelper remoteConfig, AdsManager ads)
    {
        Action? handler = null;
        handler = () =>
        {
            remoteConfig.ResponseApplied -= handler;
            if (ads.IsDestroyed)
                return;
            Log.Info("[Loading] remote configuration answered after the loading screen; starting the ads now");
            ads.InitializeAdNetworkHandler();
        };
        remoteConfig.ResponseApplied += handler;
    }

    protected override void Start()
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = 0.1f;
        obj?.SetActive(false);
        SetFill(0f);
        StartRoutine(StartSequence());
    }

    protected override void Update()
    {
        if (Value == 1)
        {
            Value = 2;
            EventHandler.InvokeCallFunction(2);
        }
        else if (Value == 3)
        {
            Value = 4;
            EventHandler.InvokeCallFunction(4);
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private IEnumerator StartSequence()
    {
        yield return null;
        yield return new WaitForSeconds(0.2f);
        if (canvasGroup != null)
        {
            var group = canvasGroup;
            yield return new WaitUntil(Tweens.Float(0.1f, 1f, 1f, a => group.Alpha = a).SetTarget(this).WaitForCompletion());
        }
        else
            yield return new WaitForSeconds(1f);
        yield return WaitForEndOfFrame.Instance;
        EventHandler.InvokeCallFunction(1);
        obj?.SetActive(true);
        if (Device.SystemMemorySize >= LogoMemoryMb && skeletonGraphic?.Skeleton != null)
            Utils.PlayAnimation(skeletonGraphic, 0, "display", false);
        FillTo(BarSeconds, Ease.Linear);
    }

    private void CallFunctions(int step)
    {
        switch (step)
        {
            case 1:
                StartRoutine(StartHostedServices());
                break;
            case 2:
                firebaseEventHandler?.SetActive(true);
                if (firebaseEventHandler == null)
                    Log.Info("[Loading] no analytics handler in this scene; skipped");
                EventHandler.InvokeCallFunction(3);
                break;
            case 3:
                StartRemoteConfig();
                break;
            case 4:
                StartRoutine(StartAds());
                break;
            case 5:
                Value = 5;
                FillTo(CurrentFill < 0.7f ? 1f : 0.5f, Ease.InQuad);
                break;
            default:
                StartGame();
                break;
        }
    }

    /// <summary>How full the progress bar is, 0 to 1.</summary>
    public float CurrentFill => _fill;

    private float _fill;
    private Action<float>? _setFill;

    private void SetFill(float value)
    {
        _fill = value;
        if (fillImage != null)
            fillImage.FillAmount = value;
        if (progressBar != null)
            progressBar.Value = value;
    }

    // The bar runs from where it is to full, then starts the game; a new fill replaces the running one.
    private void FillTo(float seconds, Ease ease)
    {
        _fillTween?.Kill();
        _fillTween = Tweens.Float(_fill, 1f, seconds, _setFill ??= SetFill)
            .SetEase(ease)
            .SetTarget(this)
            .OnComplete(_startGame ??= StartGame);
    }

    /// <summary>How long the cover takes to close over the splash before the menu scene loads under it.</summary>
    public const float CoverSeconds = 0.3f;

    /// <summary>Loads the menu scene, once, under the cover; the home screen opens the cover when it has drawn itself.</summary>
    public void StartGame()
    {
        if (_isSceneLoading)
            return;
        _isSceneLoading = true;
        Events.Races.Races.Start();
        if (LoadingTransition.Instance is { } transition)
        {
            transition.LevelInAnimation(MenuSceneIndex, CoverSeconds, 0f, null);
            return;
        }
        var operation = SceneManager.LoadSceneAsync(MenuSceneIndex);
        if (operation != null)
            operation.AllowSceneActivation = true;
    }

    private IEnumerator StartHostedServices()
    {
        yield return new WaitForSeconds(0.2f);
        Task check;
        try
        {
            check = checkAndFixDependencies();
        }
        catch (Exception e)
        {
            check = Task.FromException(e);
        }
        while (!check.IsCompleted)
            yield return null;
        if (check.IsFaulted || check.IsCanceled)
            Log.Error("Could not resolve all hosted service dependencies: " + (check.Exception?.GetBaseException().Message ?? "canceled"));
        yield return StartConsent.AskIfNeeded(_fillTween);
        EnableAnalytics();
        Value = 1;
    }

    private static Task CheckAndFixDependenciesAsync()
    {
        Log.Info("[Loading] hosted services: no dependencies to check on this platform");
        return Task.CompletedTask;
    }

    private static void EnableAnalytics()
    {
        // Only after the consent step: the handler itself still checks the answer before every event.
        Analytics.FirebaseEventHandler.CollectionEnabled = true;
        Log.Info("[Loading] analytics collection enabled");
    }

    private void StartRemoteConfig()
    {
        if (remoteConfig == null)
        {
            Log.Warning("[Loading] no remote configuration; going on with the defaults");
            Value = 3;
            return;
        }
        if (remoteConfig.IsResponseApplied)
        {
            Value = 3;
            return;
        }
        if (_listening == null)
        {
            _listening = remoteConfig;
            remoteConfig.ResponseApplied += _remoteConfigApplied ??= OnRemoteConfigApplied;
        }
        remoteConfig.InitializeRemoteConfig();
    }

    private void OnRemoteConfigApplied()
    {
        // Only the first answer moves the sequence on, and never backwards.
        if (Value < 3)
            Value = 3;
    }

    private IEnumerator StartAds()
    {
        _adsStarted = true;
        if (adsManager != null)
            adsManager.InitializeAdNetworkHandler();
        else
            Log.Warning("[Loading] no ad policy; ads skipped");
        yield return new WaitForSeconds(1f);
        Log.Info("[Loading] no social SDK on this platform; skipped");
        yield return new WaitForSeconds(0.3f);
        EventHandler.InvokeCallFunction(5);
    }
}
