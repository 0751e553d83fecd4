using Extension.Scripts.Utility;
using System.Globalization;
using System.Numerics;
using Vorrand.Ads;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.SpecialEvent;
using Vorrand.Flow;
using Vorrand.Screens.Outcome;
using Vorrand.Widgets;

namespace Vorrand.Screens.SpecialEvent;

/// <summary>
/// The win screen of an event level. It shows what the level's outcome already booked (the item, the stage's count)
/// and leads home; continue goes on once the interstitial closes, or after a time-out should it never call back.
/// </summary>
public sealed class EventLevelComplete : Menu
{
    /// <summary>Seconds of real time after which continue goes on without the interstitial's callback.</summary>
    public const float AdTimeoutSeconds = 20f;

    public Button? continueButton;
    public Image? item;
    public GameObject? particle;
    public Text? progressText;
    public Image? progressBar;
    public Text? levelText;

    private Delay? _timeout;
    private Action? _leave;
    private bool _continued;
    private bool _left;
    private Vector2 _itemHome;
    private bool _homeTaken;

    public EventLevelComplete()
    {
        type = MenuType.LevelComplete;
    }

    protected override void Awake()
    {
        base.Awake();
        _timeout = Delay.Create(this);
        _leave = Leave;
    }

    private bool _reported;

    protected override void Start() => OnButtonPressed(continueButton, OnContinueButtonPressed);

    protected override void OnEnable()
    {
        if (continueButton != null)
            continueButton.Interactable = !_continued;
        if (item != null && GameManager.Instance?.eventCollectibleData?.sprite is { } sprite)
            item.Sprite = sprite;
        if (!_reported)
        {
            // The win booked the next event level already: the one just played is the one before.
            _reported = true;
            Analytics.FirebaseEventHandler.Instance?.SpecialEventLevel(Math.Max(1, GameData.EventCurrentLevel - 1));
        }
        ShowProgress();
        if (particle?.GetComponent<ConfettiBurst>() is { } burst && particle.ActiveSelf)
            burst.Fire();
        else
            particle?.SetActive(true);
        Bob();
    }

    protected override void OnDisable() => Tweens.Kill(this);

    // The count as booked; a stage this win completed shows full.
    private void ShowProgress()
    {
        int items = GameData.EventItemCollect;
        bool stageDone = items == 0 && SpecialEventProgress.PendingStages().Count > 0;
        int shown = stageDone ? SpecialEventProgress.ItemsPerStage : items;
        if (progressText != null)
            progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, SpecialEventProgress.ItemsPerStage);
        if (progressBar != null)
            progressBar.FillAmount = shown / (float)SpecialEventProgress.ItemsPerStage;
        if (levelText != null)
            levelText.Content = string.Format(CultureInfo.InvariantCulture, "Event Level {0}", Math.Max(1, GameData.EventCurrentLevel - 1));
    }

    private void Bob()
    {
        if (item?.RectTransform is not { } rect)
            return;
        if (!_homeTaken)
        {
            _itemHome = rect.AnchoredPosition;
            _homeTaken = true;
        }
        rect.AnchoredPosition = _itemHome;
        var up = _itemHome + new Vector2(0f, 20f);
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, up, 1f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    /// <summary>Leaves for home once: straight away, or after the interstitial when one is due.</summary>
    public void OnContinueButtonPressed()
    {
        if (_continued)
            return;
        _continued = true;
        if (continueButton != null)
            continueButton.Interactable = false;
        var ads = AdsManager.Instance;
        if (ads == null || !ads.IsLevelEndInterstitialDue(GameData.CurrentLevel))
        {
            Leave();
            return;
        }
        _timeout?.Wait(AdTimeoutSeconds, _leave, useScaledTime: false);
        ads.ShowInterstitialAd(AdTypeEnum.Interstitial, _leave);
    }

    private void Leave()
    {
        if (_left)
            return;
        _left = true;
        _timeout?.CancelDelay();
        Sounds.Play(AudioType.Click);
        if (GameManager.Instance is { } gm)
            gm.fromEventLevel = true;
        LevelExit.ToMenu();
    }
}
