using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Ads;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>
/// The 2X reward screen on the overlay: one reward to collect as it is, or doubled after a rewarded ad. It
/// grants by the one reward rule; coins fly to the counter and the screen closes when they have arrived.
/// </summary>
public sealed class Reward2XMenu : Menu
{
    /// <summary>Seconds a life or power-up reward stays after fading away before the screen closes.</summary>
    public const float CloseDelay = 2f;

    public RewardObject? rewardObject;
    public Button? doubleBtn;
    public Button? closeBtn;

    /// <summary>Counts up as the coins land.</summary>
    public CoinCounter? coinManager;

    // Set by whoever shows the screen over its own scene (the home screen).

    /// <summary>The coin counter's icon, where the coins fly.</summary>
    public RectTransform? coinTarget;

    /// <summary>Hears the running total of landed coins.</summary>
    public Action<int>? onCoinsArrived;

    /// <summary>Where the coins fly on; the screen itself unless set.</summary>
    public RectTransform? flyLayer;

    private RewardType _rewardType;
    private int _rewardValue;
    private bool _collected;
    private int _showId;
    private Vector2 _rewardHome;
    private Delay? _closeDelay;
    private Action? _closeSelf;
    private string? _ledgerSource;
    private Action? _markTaken;

    public Reward2XMenu()
    {
        type = MenuType.Reward2X;
    }

    /// <summary>The reward on show.</summary>
    public RewardType RewardKind => _rewardType;

    /// <summary>Its amount (doubled after the ad).</summary>
    public int RewardValue => _rewardValue;

    /// <summary>The reward has been granted (or its coins are flying).</summary>
    public bool IsCollected => _collected;

    /// <summary>Shows <paramref name="rewardValue"/> of <paramref name="rewardType"/> with <paramref name="sprite"/>.</summary>
    public void ShowMenu(RewardType rewardType, string? sprite, int rewardValue) => ShowMenu(rewardType, sprite, rewardValue, null, null);

    /// <summary>
    /// Shows a reward that its feature keeps on the books until it is collected: the grant is booked under
    /// <paramref name="ledgerSource"/> and <paramref name="markTaken"/> takes it off the feature's books in the same claim.
    /// </summary>
    public void ShowMenu(RewardType rewardType, string? sprite, int rewardValue, string? ledgerSource, Action? markTaken)
    {
        _ledgerSource = ledgerSource;
        _markTaken = markTaken;
        _collected = false;
        _showId++;
        _closeDelay?.CancelDelay();
        Tweens.Kill(this);
        SetButtons(true);
        _rewardType = rewardType;
        _rewardValue = rewardValue;
        if (rewardObject == null)
            return;
        var rect = rewardObject.GameObject.RectTransform!;
        rect.AnchoredPosition = _rewardHome;
        rewardObject.GameObject.SetActive(true);
        if (rewardObject.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1f;
        rewardObject.Sprite = sprite;
        rewardObject.SetText(rewardValue);
    }

    /// <summary>The 2X button: a rewarded ad, and when it has been watched the reward doubles and is collected.</summary>
    public void DoubleBtn()
    {
        if (_collected)
            return;
        int show = _showId;
        // Doubled only once the ad has been watched to its reward.
        AdsManager.RequestRewardedAd("Reward2X", () => OnDoubled(show));
    }

    /// <summary>The collect button: grants the reward as it is.</summary>
    public void CloseBtn() => Collect();

    protected override void Awake()
    {
        base.Awake();
        if (rewardObject != null)
            _rewardHome = rewardObject.GameObject.RectTransform!.AnchoredPosition;
        _closeDelay = Delay.Create(this);
        _closeSelf = CloseSelf;
        OnButtonPressed(doubleBtn, DoubleBtn);
        OnButtonPressed(closeBtn, CloseBtn);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void OnDoubled(int show)
    {
        if (IsDestroyed || show != _showId || _collected)
        {
            Log.Warning("[Reward2X] The 2X reward came after the reward was collected; nothing more is granted.");
            return;
        }
        _rewardValue = (int)Math.Clamp(2L * _rewardValue, int.MinValue, int.MaxValue);
        Analytics.FirebaseEventHandler.Instance?.Reward2X();
        rewardObject?.SetText(_rewardValue);
        Collect();
    }

    private void Collect()
    {
        if (_collected)
            return;
        _collected = true;
        SetButtons(false);
        // The grant and the feature's mark that it was taken are one claim; the flight only shows it.
        using (var claim = GameData.BeginClaim())
        {
            var before = GrantLedger.Snapshot();
            RewardGrant.Grant(_rewardType, _rewardValue);
            if (_ledgerSource != null)
                GrantLedger.Book(_ledgerSource, before);
            _markTaken?.Invoke();
            claim.Complete();
        }
        _markTaken = null;
        if (_rewardType == RewardType.Coin)
        {
            var layer = RewardFly.Live(flyLayer) ?? GameObject.RectTransform;
            int show = _showId;
            RewardFly.Credited(layer, rewardObject?.GameObject.RectTransform, coinTarget, _rewardValue, coinManager, onCoinsArrived, () =>
            {
                if (!IsDestroyed && show == _showId)
                    CloseSelf();
            });
            return;
        }
        FadeUp();
        _closeDelay?.Wait(CloseDelay, _closeSelf);
    }

    private void FadeUp()
    {
        if (rewardObject == null)
            return;
        var rect = rewardObject.GameObject.RectTransform!;
        RewardTweens.Move(rect, rect.AnchoredPosition + new Vector2(0f, 120f), 0.6f).SetEase(Ease.OutQuad).SetTarget(this);
        if (rewardObject.GetComponent<CanvasGroup>() is { } group)
            RewardTweens.Fade(group, 0f, 0.6f).SetEase(Ease.InQuad).SetTarget(this);
    }

    // Only this screen closes: if another overlay screen is on top by now, it stays.
    private void CloseSelf()
    {
        var overlay = MenuControllerDdl.Instance;
        if (overlay != null && overlay.currentMenu == type)
            overlay.CloseMenu();
        else
            SetDisable();
    }

    private void SetButtons(bool interactable)
    {
        if (doubleBtn != null)
            doubleBtn.Interactable = interactable;
        if (closeBtn != null)
            closeBtn.Interactable = interactable;
    }
}
