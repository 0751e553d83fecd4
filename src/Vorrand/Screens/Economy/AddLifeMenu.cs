using System.Globalization;
using Vorrand.Ads;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Economy;

/// <summary>
/// The get-more-lives screen: all lives back for coins or one for a rewarded ad, and the time to the next life.
/// It closes once the lives are full. Each opening pays out at most once, so a second tap or an ad reward that
/// arrives after the screen closed grants nothing more.
/// </summary>
public sealed class AddLifeMenu : Menu
{
    /// <summary>Coins for a full refill.</summary>
    public const int RefillPrice = 250;

    public const string NotEnoughCoins = "Not enough coins";

    public Button? closeBtn;

    /// <summary>Refill for coins.</summary>
    public Button? addLifeBtn;

    /// <summary>One life for a rewarded ad.</summary>
    public Button? addLifeAdBtn;

    public Text? timeTxt;
    public Text? totalLifeTxt;

    private static readonly double PerLifeSeconds = TimeSpan.FromMinutes(InventoryManager.LifeTime).TotalSeconds;

    private bool _offerOpen;
    private Action? _onSecondTick;
    private Action? _onUpdateLife;
    private Action? _onAdReward;

    /// <summary>The screen is open and can still pay out.</summary>
    public bool IsOfferOpen => _offerOpen;

    public AddLifeMenu()
    {
        type = MenuType.AddLife;
    }

    protected override void Awake()
    {
        base.Awake();
        _onAdReward = AdRewarded;
    }

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(addLifeBtn, AddLifeBtn);
        OnButtonPressed(addLifeAdBtn, AddLifeAdBtn);
    }

    protected override void OnEnable()
    {
        _offerOpen = true;
        EventHandler.OnSecondTick += _onSecondTick ??= OnSecondTick;
        EventHandler.UpdateLife += _onUpdateLife ??= AddLife;
        // Only shown here: closing while the controller is still opening the screen would close the one below.
        ShowTime();
        ShowCount();
    }

    protected override void OnDisable()
    {
        _offerOpen = false;
        if (_onSecondTick != null)
            EventHandler.OnSecondTick -= _onSecondTick;
        if (_onUpdateLife != null)
            EventHandler.UpdateLife -= _onUpdateLife;
    }

    /// <summary>Every second: the time to the next life; when it is due (or the countdown is over) the count is refreshed.</summary>
    public void OnSecondTick()
    {
        if (ShowTime() <= TimeSpan.FromSeconds(1))
            AddLife();
    }

    /// <summary>Refreshes the count and closes once the lives are full.</summary>
    public void AddLife()
    {
        ShowCount();
        if (InventoryManager.Lives > InventoryManager.MaxLives - 1)
            Close();
    }

    /// <summary>All lives back for <see cref="RefillPrice"/> coins; with too few coins it says so and stays.</summary>
    public void AddLifeBtn()
    {
        if (!_offerOpen)
            return;
        // Lives that came back meanwhile are not sold again.
        if (InventoryManager.Lives >= InventoryManager.MaxLives)
        {
            Close();
            return;
        }
        if (!InventoryManager.BuyRefill(RefillPrice))
        {
            Toast.ShowStyled(NotEnoughCoins, 1.5f);
            return;
        }
        _offerOpen = false;
        Close();
    }

    /// <summary>Asks for a rewarded ad; one life once it has paid, nothing if it was not watched.</summary>
    public void AddLifeAdBtn()
    {
        if (!_offerOpen)
            return;
        // Full lives have no room for one more: no ad is asked for.
        if (InventoryManager.Lives >= InventoryManager.MaxLives)
        {
            Close();
            return;
        }
        AdsManager.RequestRewardedAd("Lives", _onAdReward);
    }

    public void CloseBtn() => Close();

    private void AdRewarded()
    {
        if (!_offerOpen)
            return;
        _offerOpen = false;
        InventoryManager.AdLifeWithAd();
        Close();
    }

    // Gives the time to the next life it showed (zero once the countdown is over).
    private TimeSpan ShowTime()
    {
        var left = InventoryManager.LifeTimerLeft;
        if (left <= TimeSpan.Zero)
        {
            // Lives still missing are due now and come back with the next ticks.
            SetText(timeTxt, InventoryManager.Lives >= InventoryManager.MaxLives ? LifeManager.FullText : "0m 0s");
            return TimeSpan.Zero;
        }
        var next = InventoryManager.NextLifeFromRemaining(left.TotalSeconds, PerLifeSeconds);
        SetText(timeTxt, string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", next.Minutes, next.Seconds));
        return next;
    }

    private void ShowCount() => SetText(totalLifeTxt, NumberText.Of(InventoryManager.Lives));

    // Closes this screen only, on whichever controller shows it (the scene's, or the overlay's over a failed
    // level); when it is no longer on top, the screen above stays.
    private void Close()
    {
        _offerOpen = false;
        var controller = MenuController.Instance;
        var overlay = MenuControllerDdl.Instance;
        if (controller != null && controller.currentMenu == type && ReferenceEquals(controller.GetMenu(type), this))
            controller.CloseMenu();
        else if (overlay != null && overlay.currentMenu == type && ReferenceEquals(overlay.GetMenu(type), this))
            overlay.CloseMenu();
        else
            SetDisable();
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null)
            text.Content = content;
    }
}
