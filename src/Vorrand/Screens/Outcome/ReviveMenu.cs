using Vorrand.Ads;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Screens.Outcome;

/// <summary>
/// The revive offer after a time-out or a bomb: more time (or just going on) for coins or a rewarded ad. Each
/// offer grants at most one revive, however many taps or late ad rewards arrive; giving up opens the failed flow.
/// </summary>
public sealed class ReviveMenu : Menu, IOutcomeScreen
{
    /// <summary>Price of every offer after the first on this screen.</summary>
    public const int SecondRevivePrice = 1450;

    /// <summary>Seconds given when the remote list has no usable entry.</summary>
    public const int DefaultReviveSeconds = 30;

    public const string NotEnoughCoins = "Not enough coins";

    // A coin button the balance does not cover: dimmed, with a "+" that says more coins can be had.
    private static readonly Color ShortTint = new(0.66f, 0.66f, 0.72f, 1f);

    public Button? reviveTimeAdBtn;
    public Button? reviveTimeCoinBtn;
    public Text? reviveTimeCoinTxt;
    public Button? reviveBombAdBtn;
    public Button? reviveBombCoinBtn;
    public Text? reviveBombCoinTxt;
    public GameObject? btnTimeObj;
    public GameObject? btnBombObj;
    public Text? text;
    public Text? reviveTxtInfo;
    public Button? closeBtn;
    public GameObject? youLose;
    public GameObject? lifeImage;
    public Image? itemImage;
    public GameObject? reviveInfo;

    /// <summary>The picture of the reason: the clock after a time-out, the bomb after a bomb.</summary>
    public GameObject? timeOutImage;
    public GameObject? bombImage;

    /// <summary>The "+" badges on the coin buttons, shown while the balance does not cover the price.</summary>
    public GameObject? timeCoinShort;
    public GameObject? bombCoinShort;

    /// <summary>The coin offer that a coin button the player cannot afford opens: the missing coins for a rewarded ad.</summary>
    public GameObject? coinOffer;
    public Text? coinOfferText;
    public Button? coinOfferAdBtn;
    public Button? coinOfferCloseBtn;

    /// <summary>The level this screen revives; the scene's level manager unless set.</summary>
    public IPlayedLevel level = GameplayLevel.Current;

    // True once this screen instance has made an offer: later offers cost the second price.
    private bool _isUseRevive;
    // Whether the revive being taken came from its rewarded ad (for the analytics).
    private bool _revivedWithAd;
    private int _spendCoins = 900;

    // An offer is open from ShowMenu until it is taken or given up; only an open offer can be paid.
    private bool _offerOpen;
    private bool _fromBomb;

    private Action? _onTimeAdReward;
    private Action? _onBombAdReward;
    private Action? _onCoinAdReward;
    private Action? _onCoins;

    // The coins the open coin offer gives: what the balance lacked when it opened.
    private int _offeredCoins;

    /// <summary>Coins the open offer costs.</summary>
    public int Price => _spendCoins;

    /// <summary>An offer is waiting for the player.</summary>
    public bool IsOfferOpen => _offerOpen;

    /// <summary>The coin offer is up over the revive offer.</summary>
    public bool IsCoinOfferOpen => coinOffer is { ActiveSelf: true };

    /// <summary>The confirm-losing panel is up (the next close gives up).</summary>
    public bool IsConfirmingLoss => youLose is { ActiveSelf: true };

    public ReviveMenu()
    {
        type = MenuType.Revive;
    }

    protected override void Awake()
    {
        base.Awake();
        _onTimeAdReward = () =>
        {
            _revivedWithAd = true;
            ReviveTime(ReviveSeconds(0));
        };
        _onBombAdReward = () =>
        {
            _revivedWithAd = true;
            ReviveBomb();
        };
        _onCoinAdReward = ClaimCoinOffer;
        _onCoins = ShowAffordability;
    }

    protected override void Start()
    {
        OnButtonPressed(reviveTimeAdBtn, ReviveWithAdBtn);
        OnButtonPressed(reviveTimeCoinBtn, ReviveWithCoinBtn);
        OnButtonPressed(reviveBombAdBtn, ReviveBombAdBtn);
        OnButtonPressed(reviveBombCoinBtn, ReviveBombCoinBtn);
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(coinOfferAdBtn, CoinOfferAdBtn);
        OnButtonPressed(coinOfferCloseBtn, CloseCoinOffer);
    }

    protected override void OnEnable()
    {
        GamePause.Hold(PauseReason.ReviveOffer);
        EventHandler.Coins += _onCoins;
        youLose?.SetActive(false);
        coinOffer?.SetActive(false);
        lifeImage?.SetActive(true);
        Sounds.Play(AudioType.Revive);
        reviveInfo?.SetActive(GameData.CurrentLevel <= 15);
        if (itemImage != null)
        {
            var item = GameManager.Instance?.eventCollectibleData;
            bool eventItem = level.IsEventLevel && item != null;
            itemImage.GameObject.SetActive(eventItem);
            if (eventItem)
                itemImage.Sprite = item!.sprite;
        }
    }

    protected override void OnDisable() => EventHandler.Coins -= _onCoins;

    /// <summary>Opens one offer: after a bomb (<paramref name="fromBomb"/>) or a time-out.</summary>
    public void ShowMenu(bool fromBomb)
    {
        var rc = LevelServices.Session?.RcScriptable;
        _spendCoins = _isUseRevive ? SecondRevivePrice : Math.Max(0, rc?.reviveCoin ?? 900);
        _isUseRevive = true;
        _offerOpen = true;
        _fromBomb = fromBomb;
        string price = _spendCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (reviveTimeCoinTxt != null)
            reviveTimeCoinTxt.Content = price;
        if (reviveBombCoinTxt != null)
            reviveBombCoinTxt.Content = price;
        btnTimeObj?.SetActive(!fromBomb);
        btnBombObj?.SetActive(fromBomb);
        timeOutImage?.SetActive(!fromBomb);
        bombImage?.SetActive(fromBomb);
        coinOffer?.SetActive(false);
        ShowAffordability();
        if (fromBomb)
        {
            SetTexts("You'll get a second chance!", "You'll get a second chance!");
        }
        else
        {
            SetTexts("You'll get extra time to continue!", "The clock ran out. Add more time and keep playing!");
        }
    }

    /// <summary>Asks for a rewarded ad that gives the coins the open coin offer names.</summary>
    public void CoinOfferAdBtn()
    {
        if (!_offerOpen || !IsCoinOfferOpen || _offeredCoins <= 0)
            return;
        AdsManager.RequestRewardedAd("ReviveCoins", _onCoinAdReward);
    }

    /// <summary>Closes the coin offer; the revive offer under it stays.</summary>
    public void CloseCoinOffer() => coinOffer?.SetActive(false);

    public void ReviveWithAdBtn() => RequestAd(false);

    public void ReviveWithCoinBtn()
    {
        _revivedWithAd = false;
        if (PayWithCoins(false))
            ReviveTime(ReviveSeconds(1));
    }

    public void ReviveBombAdBtn() => RequestAd(true);

    public void ReviveBombCoinBtn()
    {
        _revivedWithAd = false;
        if (PayWithCoins(true))
            ReviveBomb();
    }

    /// <summary>Takes the open offer with <paramref name="seconds"/> more on the clock.</summary>
    public void ReviveTime(float seconds)
    {
        if (!TakeOffer())
            return;
        Analytics.LevelAnalytics.Revived(_revivedWithAd);
        GamePause.Release(PauseReason.ReviveOffer);
        level.Revive(seconds);
        CloseSelf();
    }

    /// <summary>Takes the open offer after a bomb: play goes on, no time is added.</summary>
    public void ReviveBomb()
    {
        if (!TakeOffer())
            return;
        Analytics.LevelAnalytics.Revived(_revivedWithAd);
        GamePause.Release(PauseReason.ReviveOffer);
        level.ContinueAfterBomb();
        CloseSelf();
    }

    /// <summary>First press asks to confirm losing; the second gives the level up.</summary>
    public void CloseBtn()
    {
        if (!_offerOpen)
            return;
        if (!IsConfirmingLoss)
        {
            lifeImage?.SetActive(false);
            youLose?.SetActive(true);
            return;
        }
        _offerOpen = false; // a reward arriving now must not bring the level back
        Sounds.Play(AudioType.GameOver);
        if (level.IsEventLevel)
        {
            if (GameManager.Instance is { } gm)
            {
                gm.fromEventGameOver = true;
                gm.DropAttemptCoins();
            }
            LevelExit.ToMenu();
            return;
        }
        var overlay = LevelServices.OverlayScreens;
        if (overlay == null)
        {
            Log.Warning("[Revive] No overlay controller; the failed popup cannot open.");
            return;
        }
        overlay.OpenMenu(MenuType.PreLevelPopup, static screen => (screen as IOutcomeScreen)?.ShowMenu(true));
    }

    private void RequestAd(bool bomb)
    {
        if (!_offerOpen || bomb != _fromBomb)
            return;
        AdsManager.RequestRewardedAd("Revive", bomb ? _onBombAdReward : _onTimeAdReward);
    }

    private bool PayWithCoins(bool bomb)
    {
        if (!_offerOpen || bomb != _fromBomb)
            return false;
        if (InventoryManager.SpendCoins(_spendCoins))
            return true;
        Toast.ShowStyled(NotEnoughCoins, 1.5f);
        OpenCoinOffer();
        return false;
    }

    private void OpenCoinOffer()
    {
        _offeredCoins = Math.Max(0, _spendCoins - GameData.Coins);
        if (coinOffer == null || _offeredCoins == 0)
            return;
        if (coinOfferText != null)
            coinOfferText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Watch a video for {0} coins", _offeredCoins);
        coinOffer.SetActive(true);
    }

    // A reward that arrives after the offer was taken or given up still pays: the player watched the video.
    private void ClaimCoinOffer()
    {
        int coins = _offeredCoins;
        _offeredCoins = 0;
        if (coins <= 0)
            return;
        InventoryManager.AddCoins(coins);
        coinOffer?.SetActive(false);
        ShowAffordability();
    }

    private void ShowAffordability()
    {
        bool shortOfCoins = GameData.Coins < _spendCoins;
        MarkShort(reviveTimeCoinBtn, timeCoinShort, shortOfCoins);
        MarkShort(reviveBombCoinBtn, bombCoinShort, shortOfCoins);
    }

    private static void MarkShort(Button? button, GameObject? badge, bool shortOfCoins)
    {
        if (button?.GetComponent<Image>() is { } face)
            face.Color = shortOfCoins ? ShortTint : Color.White;
        badge?.SetActive(shortOfCoins);
    }

    private bool TakeOffer()
    {
        if (!_offerOpen)
            return false;
        _offerOpen = false;
        return true;
    }

    private float ReviveSeconds(int index)
    {
        var times = LevelServices.Session?.RcScriptable?.reviveTime;
        // The remote list may be empty or short; a revive must still give time.
        return times != null && index < times.Count && times[index] > 0 ? times[index] : DefaultReviveSeconds;
    }

    private void SetTexts(string main, string info)
    {
        if (text != null)
            text.Content = main;
        if (reviveTxtInfo != null)
            reviveTxtInfo.Content = info;
    }

    private void CloseSelf()
    {
        var controller = MenuController.Instance;
        if (controller != null && controller.currentMenu == type)
            controller.CloseMenu();
        else
            SetDisable();
    }
}
