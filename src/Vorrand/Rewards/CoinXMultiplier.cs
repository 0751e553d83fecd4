using System.Globalization;
using System.Numerics;
using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>
/// The coin pay-out after a level: the coins eaten are offered as they are, or multiplied by a fixed factor after
/// a rewarded ad, then fly to the coin counter. One overlay of the menu scene, reused for every pay-out.
/// </summary>
public sealed class CoinXMultiplier : Component
{
    /// <summary>The factor offered when the remote one is unusable.</summary>
    public const int DefaultFactor = 2;

    private static CoinXMultiplier? _instance;

    public GameObject? coinXParent;

    /// <summary>The dim behind the offer; it closes with its own hide tween.</summary>
    public TweenUI? bg;

    /// <summary>The rewarded-ad button.</summary>
    public Button? coinXBtn;
    public Button? tapToClaimCoinBtn;
    public RewardObject? coinsRewardObj;

    /// <summary>The factor's label ("X2").</summary>
    public Text? xCoins;

    // Set by the home screen when it builds the overlay.

    /// <summary>The coin counter's icon, where the coins fly.</summary>
    public RectTransform? coinTarget;

    /// <summary>The counter used when <see cref="ShowCoinX"/> is given none.</summary>
    public CoinCounter? coinCounter;

    /// <summary>Hears the running total of landed coins.</summary>
    public Action<int>? onCoinsArrived;

    /// <summary>Where the coins fly on; the overlay itself unless set.</summary>
    public RectTransform? flyLayer;

    /// <summary>The remote values; the game manager's unless set.</summary>
    public RcScriptable? rcScriptable;

    private Action? _callBack;
    private GameManager? _gameManager;
    private CoinCounter? _coinManager;
    private int _factor = DefaultFactor;
    private bool _showing;
    private bool _claimed;
    private int _offerId;

    private static readonly RcScriptable Defaults = new();

    /// <summary>The overlay of the current menu scene; null once it is destroyed.</summary>
    public static CoinXMultiplier? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The offer is on screen (until its callback).</summary>
    public bool IsShowing => _showing;

    /// <summary>The factor of the offer on screen.</summary>
    public int Factor => _factor;

    /// <summary>
    /// Offers the coins of won levels still owed (<see cref="LevelCoins"/>, with any the game manager still counts):
    /// paid as they are, or times the factor after an ad; then nothing is owed and <paramref name="callBack"/> runs,
    /// once. With no coins there is nothing to offer and the callback runs at once.
    /// </summary>
    public void ShowCoinX(Action? callBack, CoinCounter? coinManager)
    {
        if (_showing)
        {
            // The coins on offer are the same coins: the later caller hears when this pay-out ends.
            Log.Warning("[CoinX] The coin pay-out is already on screen; the new caller waits for it.");
            _callBack += callBack;
            return;
        }
        _gameManager = GameManager.Instance;
        int coins = LevelCoins.Book(_gameManager);
        if (coins <= 0)
        {
            Log.Info("[CoinX] No coins collected; nothing to pay out.");
            callBack?.Invoke();
            return;
        }
        _factor = FactorOf((rcScriptable ?? LevelServices.Session?.RcScriptable ?? Defaults).xCoins);
        if (xCoins != null)
            xCoins.Content = string.Format(CultureInfo.InvariantCulture, "X{0}", _factor);
        _callBack = callBack;
        _coinManager = coinManager ?? coinCounter;
        _showing = true;
        _claimed = false;
        _offerId++;
        Tweens.Kill(this);
        coinXParent?.SetActive(true);
        if (bg != null && !bg.GameObject.ActiveSelf)
            bg.GameObject.SetActive(true);
        SetButtons(true);
        if (coinsRewardObj != null)
        {
            coinsRewardObj.SetText(coins);
            var t = coinsRewardObj.Transform;
            t.LocalScale = Vector3.Zero;
            t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.2f).SetTarget(this);
        }
    }

    /// <summary>The factor to offer: the remote one, or <see cref="DefaultFactor"/> when it is below 1.</summary>
    public static int FactorOf(int xCoins)
    {
        if (xCoins >= 1)
            return xCoins;
        Log.Warning($"[CoinX] xCoins {xCoins} is below 1; X{DefaultFactor} is offered instead.");
        return DefaultFactor;
    }

    /// <summary>The ad button: a rewarded ad, and when it has been watched the coins multiply and are paid.</summary>
    public void CoinXBtn()
    {
        if (!_showing || _claimed)
            return;
        int offer = _offerId;
        AdsManager.RequestRewardedAd("CoinX", () => OnAdReward(offer));
    }

    /// <summary>The claim button: pays the coins as they are.</summary>
    public void TapToClaimCoinBtn() => Claim();

    protected override void Awake()
    {
        _instance = this;
        Utils.OnButtonPressed(coinXBtn, CoinXBtn);
        Utils.OnButtonPressed(tapToClaimCoinBtn, TapToClaimCoinBtn);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
        Tweens.Kill(this);
    }

    private void OnAdReward(int offer)
    {
        if (IsDestroyed || offer != _offerId || !_showing || _claimed)
        {
            Log.Warning("[CoinX] The ad reward came after the coins were claimed; nothing more is paid.");
            return;
        }
        Claim(_factor);
    }

    private void Claim() => Claim(1);

    private void Claim(int factor)
    {
        if (!_showing || _claimed)
            return;
        _claimed = true;
        SetButtons(false);
        // Paid and cleared in one claim before the coins fly: the next visit must not pay again.
        int coins = LevelCoins.Pay(factor);
        coinsRewardObj?.SetText(coins);
        if (bg != null)
            Utils.SetActiveFalse(bg);
        var from = coinsRewardObj?.GameObject.RectTransform;
        var layer = RewardFly.Live(flyLayer) ?? GameObject.RectTransform;
        int offer = _offerId;
        RewardFly.Credited(layer, from, coinTarget, coins, _coinManager, onCoinsArrived, () => CoinsArrived(offer));
    }

    private void CoinsArrived(int offer)
    {
        if (IsDestroyed || offer != _offerId)
            return;
        if (coinsRewardObj == null)
        {
            Finish(offer);
            return;
        }
        coinsRewardObj.Transform.TweenScale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(() => Finish(offer)).SetTarget(this);
    }

    private void Finish(int offer)
    {
        if (offer != _offerId || !_showing)
            return;
        coinXParent?.SetActive(false);
        _showing = false;
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }

    private void SetButtons(bool interactable)
    {
        if (coinXBtn != null)
            coinXBtn.Interactable = interactable;
        if (tapToClaimCoinBtn != null)
            tapToClaimCoinBtn.Interactable = interactable;
    }
}
