using System.Globalization;
using System.Numerics;
using Vorrand.Ads;
using Vorrand.Art;
using Vorrand.DeviceServices;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.DailyReward;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Screens.Home;
using Vorrand.Widgets;

namespace Vorrand.Screens.DailyReward;

/// <summary>
/// The daily reward screen: a row of five rewards taken one after the other in a timed cycle. The first is free and
/// starts the cycle; each further one is paid for with a rewarded ad, and only an ad watched to its reward pays.
/// </summary>
public sealed class DailyRewardTimeBased : Menu, IAutoOpenedMenu
{
    public const string ClaimText = "Claim";
    public const string ClaimedText = "Claimed";
    public const string FreeText = "Free";

    /// <summary>Items the screen is built with: one per reward of a cycle.</summary>
    public const int DefaultItems = DailyRewardCycle.Items;

    public Button? closeBtn;
    public DailyRewardTimeBasedItem[] rewardItem = [];
    public ProgressBar? slider;

    /// <summary>The slider's position for each number of items taken.</summary>
    public float[] sliderValue = [0f, 0.25f, 0.5f, 0.75f, 1f];

    /// <summary>Where the coins fly, and the counter that counts them in (the home screen's).</summary>
    public RectTransform? coinTarget;
    public CoinCounter? coinManager;
    public RectTransform? flyLayer;

    public DailyRewardTimeBasedData? dailyRewardTimeBasedData;
    public bool _isUpdate;

    private Action? _onSecond;

    public DailyRewardTimeBased()
    {
        type = MenuType.DailyRewardTimeBase;
    }

    public static DailyRewardTimeBased? Instance { get; private set; }

    /// <summary>The item a claim tap or the bot would take now, or null when none can be taken.</summary>
    public DailyRewardTimeBasedItem? Claimable =>
        dailyRewardTimeBasedData is { } data && DailyRewardCycle.Next < rewardItem.Length && DailyRewardCycle.CanClaim(data, DailyRewardCycle.Next)
            ? rewardItem[DailyRewardCycle.Next]
            : null;

    public void ShowMenu()
    {
        _isUpdate = false;
        LoadData();
        Tick();
    }

    /// <summary>Reads the record (the remote one when sane) and refreshes every item and the slider.</summary>
    public void LoadData()
    {
        dailyRewardTimeBasedData = DailyRewardTimeBasedData.Load(LevelServices.Session?.RcScriptable?.timeBasedReward, DailyRewardCycle.Items);
        RefreshAll();
    }

    /// <summary>The claim button of item <paramref name="index"/>.</summary>
    public void ClaimBtn(int index)
    {
        if (dailyRewardTimeBasedData is not { } data || index < 0 || index >= rewardItem.Length)
            return;
        if (!DailyRewardCycle.CanClaim(data, index))
        {
            Shake(Claimable);
            return;
        }
        if (index == 0)
        {
            if (DailyRewardCycle.Claim(data, 0))
                Claimed(0);
            return;
        }
        // Paid only once the ad was watched to its reward; an ad closed early leaves the item claimable.
        AdsManager.RequestRewardedAd("DailyReward", () => OnAdReward(index));
    }

    public void CloseBtn() => MenuController.Instance?.CloseMenu();

    protected override void Awake()
    {
        base.Awake();
        Instance ??= this;
        _onSecond = Tick;
        OnButtonPressed(closeBtn, CloseBtn);
        for (int i = 0; i < rewardItem.Length; i++)
        {
            int index = i;
            rewardItem[i]._index = i;
            OnButtonPressed(rewardItem[i].claimBtn, () => ClaimBtn(index));
        }
    }

    protected override void OnEnable()
    {
        Sounds.Play(AudioType.Popup);
        EventHandler.OnSecondTick += _onSecond;
        ShowMenu();
    }

    protected override void OnDisable() => EventHandler.OnSecondTick -= _onSecond;

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private void OnAdReward(int index)
    {
        if (IsDestroyed || dailyRewardTimeBasedData is not { } data)
            return;
        if (DailyRewardCycle.Claim(data, index))
            Claimed(index);
        else
            RefreshAll();
    }

    // Once a second: a cycle that ran out starts over (with a new power-up kind once per opening), else the first
    // item's button counts down.
    private void Tick()
    {
        if (dailyRewardTimeBasedData is not { } data)
            return;
        if (DailyRewardCycle.ResetWhenOver(data))
        {
            if (!_isUpdate)
            {
                _isUpdate = true;
                DailyRewardCycle.DrawPowerUp();
                RefreshAll();
                MainMenu.Instance?.Features.UpdateFreeRewardDot();
            }
            return;
        }
        if (rewardItem.Length > 0 && rewardItem[0].btnText is { } label)
        {
            var left = DailyRewardCycle.Left(data);
            label.Content = left < TimeSpan.FromHours(1)
                ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds)
                : string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m", (int)left.TotalHours, left.Minutes);
        }
    }

    private void Claimed(int index)
    {
        var item = rewardItem[index];
        var reward = dailyRewardTimeBasedData!.reward[index];
        if (reward.IsCoins && item.image != null)
            RewardFly.Credited(RewardFly.Live(flyLayer) ?? GameObject.RectTransform, item.image.GameObject.RectTransform, coinTarget, reward.value, coinManager, null, null);
        else if (item.image?.GameObject.RectTransform is { } icon)
            Pop(icon);
        Sounds.Play(AudioType.Coin);
        RefreshAll();
        MainMenu.Instance?.Features.UpdateFreeRewardDot();
        if (index == 0)
            Tick();
    }

    private void RefreshAll()
    {
        for (int i = 0; i < rewardItem.Length; i++)
            Refresh(rewardItem[i]);
        int next = DailyRewardCycle.Next;
        if (slider != null && next < sliderValue.Length)
            slider.AnimateTo(sliderValue[next], 0.4f);
        else if (slider != null)
            slider.AnimateTo(1f, 0.4f);
    }

    private void Refresh(DailyRewardTimeBasedItem item)
    {
        var state = DailyRewardCycle.StateOf(item._index);
        item._state = state;
        item.adImage?.SetActive(state == DailyRewardState.Claim && item._index > 0);
        item.checkImage?.SetActive(state == DailyRewardState.Claimed);
        if (item.btnText != null)
        {
            item.btnText.Content = state switch
            {
                DailyRewardState.Claim => ClaimText,
                DailyRewardState.Claimed => ClaimedText,
                _ => FreeText,
            };
            item.btnText.ResizeTextMaxSize = state == DailyRewardState.Claimed ? 45 : 55;
        }
        if (item.btnImage != null && item.btnSprite.Length >= 3)
            item.btnImage.Sprite = state == DailyRewardState.Claim ? item.btnSprite[item._index == 0 ? 0 : 1] : item.btnSprite[2];
        if (item.claimBtn != null)
            item.claimBtn.Interactable = state != DailyRewardState.Claimed;
        if (item.card != null)
            item.card.Color = state == DailyRewardState.Claim ? Theme.RowHighlight : state == DailyRewardState.Claimed ? Theme.RowAlternate : Theme.Row;
        if (item.isUseLock)
            item.lockImage?.SetActive(state == DailyRewardState.Lock);
        if (dailyRewardTimeBasedData is not { } data || item._index >= data.reward.Count)
            return;
        var reward = data.reward[item._index];
        string value = reward.value.ToString(CultureInfo.InvariantCulture);
        if (item.image != null)
        {
            // The ad-free time's white triangle would vanish on a white row.
            if (item.image.image != null)
                item.image.image.Color = reward.IsRemoveAd ? Theme.Blue : Theme.TextLight;
            item.image.Sprite = reward.IsRemoveAd ? Icons.Play
                : reward.IsPowerUp ? PowerupCatalogue.IconsByType[(int)GameData.DailyRewardTimePowerUp % PowerupCatalogue.IconsByType.Length]
                : Icons.Coin;
        }
        if (item.rewardValue != null)
        {
            item.rewardValue.Content = reward.IsRemoveAd
                ? (GameData.TemRemoveAd && DailyRewardCycle.Next < 4 ? "+" + value + "m" : value + "m")
                : reward.IsPowerUp ? "x" + value : value;
        }
    }

    // The item that can be taken now nods at a tap on another.
    private void Shake(DailyRewardTimeBasedItem? item)
    {
        if (item?.GameObject.RectTransform is not { } rect)
            return;
        Tweens.Kill(rect);
        rect.LocalScale = Vector3.One;
        Tweens.Sequence()
            .Append(rect.TweenScale(0.9f, 0.3f).SetEase(Ease.OutBack))
            .Append(rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .SetTarget(rect);
    }

    private void Pop(RectTransform icon)
    {
        Tweens.Kill(icon);
        icon.LocalScale = Vector3.One;
        Tweens.Sequence()
            .Append(icon.TweenScale(1.35f, 0.18f).SetEase(Ease.OutQuad))
            .Append(icon.TweenScale(1f, 0.35f).SetEase(Ease.OutBack))
            .SetTarget(this);
    }
}
