using System.Globalization;
using Vorrand.Ads;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Screens.PreLevel;

/// <summary>
/// The offer opened from an empty power-up slot: a pack of three for coins, or one for a rewarded ad. Each
/// offer pays out once, so a second tap or a late ad reward after buying gives nothing more.
/// </summary>
public sealed class AddPowerUpsMenu : Menu, IPowerupOffer
{
    public const int PackSize = 3;

    public Text? titleTxt;
    public Image? iconImg;
    public Text? infoText;
    public Button? closeBtn;
    public Button? adBtn;
    public Button? buyBtn;
    public Text? coinTxt;

    /// <summary>Icons by power-up value.</summary>
    public string[] iconSprite = [.. PowerupCatalogue.IconsByType];

    private int _coin;
    private PowerupType _powerupType;
    private bool _claimed;
    private Action? _onAdReward;

    /// <summary>The price of the pack on offer.</summary>
    public int Price => _coin;

    public AddPowerUpsMenu()
    {
        type = MenuType.AddPowerUp;
    }

    protected override void Awake()
    {
        base.Awake();
        _onAdReward = () =>
        {
            if (!_claimed)
                Analytics.LevelAnalytics.PowerUpAdWatched();
            ClaimReward(1);
        };
    }

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(adBtn, AdBtn);
        OnButtonPressed(buyBtn, BuyBtn);
    }

    protected override void OnEnable() => GamePause.Hold(PauseReason.PowerupOffer);

    /// <summary>Coins for a pack of three of <paramref name="type"/>.</summary>
    public static int PriceOf(PowerupType type) => PowerupCatalogue.Find(type)?.Price ?? 0;

    /// <summary>The name the player sees for <paramref name="type"/>.</summary>
    public static string TitleOf(PowerupType type) => PowerupCatalogue.Find(type)?.Title ?? "";

    /// <summary>What <paramref name="type"/> does.</summary>
    public static string DescriptionOf(PowerupType type) => PowerupCatalogue.Find(type)?.Description ?? "";

    /// <summary>Opens the offer for <paramref name="type"/>.</summary>
    public void ShowMenu(PowerupType type)
    {
        _powerupType = type;
        _coin = PriceOf(type);
        _claimed = false;
        UpdateUi();
    }

    public void UpdateUi()
    {
        if (titleTxt != null)
            titleTxt.Content = TitleOf(_powerupType);
        if (infoText != null)
            infoText.Content = DescriptionOf(_powerupType);
        if (coinTxt != null)
            coinTxt.Content = _coin.ToString(CultureInfo.InvariantCulture);
        int index = (int)_powerupType;
        if (iconImg != null && index >= 0 && index < iconSprite.Length)
            iconImg.Sprite = iconSprite[index];
    }

    public void BuyBtn()
    {
        if (_claimed)
            return;
        if (InventoryManager.SpendCoins(_coin))
            ClaimReward(PackSize);
        else
            Toast.ShowStyled("Not enough coins", 1.5f);
    }

    public void AdBtn()
    {
        if (_claimed)
            return;
        AdsManager.RequestRewardedAd("PowerUps", _onAdReward);
    }

    /// <summary>Adds <paramref name="count"/> to the stock and closes; only the first claim of an offer counts.</summary>
    public void ClaimReward(int count)
    {
        if (_claimed)
            return;
        _claimed = true;
        InventoryManager.AddPowerup(_powerupType, count);
        CloseBtn();
    }

    public void CloseBtn()
    {
        _claimed = true; // a reward still on its way belongs to an offer that is gone
        GamePause.Release(PauseReason.PowerupOffer);
        var overlay = MenuControllerDdl.Instance;
        if (overlay != null && overlay.currentMenu == type)
            overlay.CloseMenu();
        else
            SetDisable();
    }
}
