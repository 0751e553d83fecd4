using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// The home screen's bars: the buzzing treasure's bag bar (its season, the tier in progress and that tier's
/// reward, locked below level 12) and the level chest and star chest with their fills.
/// </summary>
public sealed class HomeBars : Component
{
    /// <summary>Stars per star chest.</summary>
    public const int StarsPerChest = 20;

    /// <summary>Seconds a bar takes to move to a new value.</summary>
    public const float BarSeconds = 0.2f;

    /// <summary>Level from which the buzzing-treasure bar shows.</summary>
    public const int BuzzLevel = 12;

    /// <summary>Days of a buzzing-treasure season.</summary>
    public const int BuzzSeasonDays = 7;

    public BuzzingTreasureScriptable? buzzingTreasureData;
    public Button? buzzBtn;
    public GameObject? buzzLock;
    public Text? buzzTimeTxt;
    public Text? buzzCountTxt;
    public Text? buzzRewardText;
    public Image? buzzRewardImage;
    public ProgressBar? buzzSlider;

    /// <summary>The season's collectible on the bar; the bag counter of the return flies to it.</summary>
    public Image? itemBuzzImage;
    public RectTransform? bagAnimTarget;

    public Button? levelChestBtn;
    public ProgressBar? levelChestSlider;
    public Text? levelChestCount;
    public Button? starChestBtn;
    public ProgressBar? starChestSlider;
    public Text? starChestCount;

    internal void Bind(Menu menu)
    {
        menu.OnButtonPressed(buzzBtn, BuzzBtn);
        menu.OnButtonPressed(levelChestBtn, LevelChestBtn);
        menu.OnButtonPressed(starChestBtn, StarChestBtn);
    }

    internal void Offer()
    {
        HomeUi.Offer(levelChestBtn, true, MenuType.LevelChest);
        HomeUi.Offer(starChestBtn, true, MenuType.StarChest);
        // The chests' row closes up when neither chest is offered.
        levelChestBtn?.Transform.Parent?.GameObject.SetActive(levelChestBtn.GameObject.ActiveSelf || starChestBtn?.GameObject.ActiveSelf == true);
    }

    public void BuzzBtn() => ScreenGate.Open(MenuType.BuzzingTreasure);

    public void LevelChestBtn() => ScreenGate.Open(MenuType.LevelChest);

    public void StarChestBtn() => ScreenGate.Open(MenuType.StarChest);

    /// <summary>The treasure bar and both chest bars for <paramref name="level"/>, from the saved game, without animation.</summary>
    public void ShowAll(int level)
    {
        UpdateBuzzUI(GameData.Backpack, false);
        UpdateLevelChest(level, false);
        UpdateStarChest(GameData.TotalStars % StarsPerChest, false);
    }

    /// <summary>The treasure bar at <paramref name="value"/> bags of the tier in progress; moves there in 0.2 s with <paramref name="withAnimation"/>.</summary>
    public void UpdateBuzzUI(int value, bool withAnimation)
    {
        int c = Math.Max(value, 0);
        var tier = buzzingTreasureData?.TierAt(GameData.BuzzingTreasureComplete);
        if (tier == null)
        {
            // Every tier of the season is claimed (or there is no list): the bar stays full until the next season.
            HomeUi.SetText(buzzCountTxt, "Complete");
            SetBar(buzzSlider, 1f, 1f, false);
            buzzRewardImage?.GameObject.SetActive(false);
            HomeUi.SetText(buzzRewardText, "");
            return;
        }
        int total = Math.Max(tier.totalCount, 1);
        HomeUi.SetText(buzzCountTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(c, total), total));
        if (buzzRewardImage != null)
        {
            buzzRewardImage.GameObject.SetActive(true);
            buzzRewardImage.Sprite = tier.sprite;
        }
        HomeUi.SetText(buzzRewardText, tier.AmountLabel);
        SetBar(buzzSlider, withAnimation ? value : c, total, withAnimation);
    }

    /// <summary>The level chest bar at <paramref name="value"/> of the next chest's level.</summary>
    public void UpdateLevelChest(int value, bool withAnimation)
    {
        int max = GameData.LevelChestReward;
        int v = Math.Max(value, 0);
        HomeUi.SetText(levelChestCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", v, max));
        SetBar(levelChestSlider, v, Math.Max(max, 1), withAnimation);
    }

    /// <summary>The star chest bar at <paramref name="value"/> of 20.</summary>
    public void UpdateStarChest(int value, bool withAnimation)
    {
        int v = Math.Max(value, 0);
        HomeUi.SetText(starChestCount, string.Format(CultureInfo.InvariantCulture, "{0}/20", v));
        SetBar(starChestSlider, v, StarsPerChest, withAnimation);
    }

    /// <summary>The treasure bar's collectible and lock: from level 12 the bar with the season's collectible, below it the lock.</summary>
    internal void UpdateBuzzButton(int level, GameManager? gm)
    {
        bool open = level >= BuzzLevel;
        if (open && itemBuzzImage != null && gm?.collectibleData?.sprite is { } sprite)
            itemBuzzImage.Sprite = sprite;
        buzzBtn?.GameObject.SetActive(open);
        buzzLock?.SetActive(!open);
        // The bar is also the return sequence's target, so it shows; it only opens the treasure screen once that exists.
        if (buzzBtn != null)
            buzzBtn.Interactable = ScreenGate.IsRegistered(MenuType.BuzzingTreasure);
    }

    /// <summary>The season's countdown; a season that ran out starts the next one with an empty bar.</summary>
    internal void UpdateBuzzSeason(int level, GameManager? gm)
    {
        if (level < BuzzLevel)
            return;
        if (HomeCountdowns.Expired(GameData.BuzzingTreasureTimeKey))
        {
            // A new season: it ends with the current 7-day period, not 7 days from now.
            Timer.SetNextTime(GameData.BuzzingTreasureTimeKey, Utils.CalculateInitialSeasonEnd(BuzzSeasonDays));
            gm?.LoadCollectibleData();
            GameData.Backpack = 0;
            GameData.BuzzingTreasureComplete = 0;
            UpdateBuzzButton(level, gm);
            UpdateBuzzUI(0, false);
            HomeUi.SetText(buzzTimeTxt, Utils.TimeFormatText(Timer.RemindingTimeSpan(GameData.BuzzingTreasureTimeKey)));
            return;
        }
        HomeUi.SetText(buzzTimeTxt, Utils.TimeFormatText(HomeCountdowns.ClampedSeason(GameData.BuzzingTreasureTimeKey, BuzzSeasonDays)));
    }

    // Sets a bar to value / max at once, or moves it there in 0.2 s; a value at or below 0 drops to empty after 0.2 s.
    private static void SetBar(ProgressBar? bar, float value, float max, bool animate)
    {
        if (bar == null)
            return;
        Tweens.Kill(bar);
        float target = Math.Clamp(value / max, 0f, 1f);
        if (!animate)
        {
            bar.Value = target;
            return;
        }
        if (value <= 0f)
        {
            Tweens.DelayedCall(BarSeconds, () => bar.Value = 0f).SetTarget(bar);
            return;
        }
        Tweens.Float(bar.Value, target, BarSeconds, v => bar.Value = v).SetEase(Ease.Linear).SetTarget(bar);
    }
}
