using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Levels;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

public sealed partial class MainMenu
{
    /// <summary>Stars per star chest.</summary>
    public const int StarsPerChest = 20;

    /// <summary>Seconds a bar takes to move to a new value.</summary>
    public const float BarSeconds = 0.2f;

    /// <summary>The play button, level, treasure bar and both chest bars for <paramref name="level"/>, without animation.</summary>
    public void UpdateCommonUi(int level)
    {
        ActivePlayBtn(true);
        SetText(levelText, LevelLabel(level));
        UpdateBuzzUI(GameData.Backpack, false);
        UpdateLevelChest(level, false);
        UpdateStarChest(GameData.TotalStars % StarsPerChest, false);
    }

    /// <summary>"Level {0}".</summary>
    public static string LevelLabel(int level) => string.Format(CultureInfo.InvariantCulture, "Level {0}", level);

    /// <summary>
    /// The play button's look from the difficulty of the next level (fetched anew with <paramref name="isUpdate"/>,
    /// else the level just played); with <paramref name="isUpdate"/> it also chooses the play or the bonus button.
    /// </summary>
    public void ActivePlayBtn(bool isUpdate)
    {
        var content = isUpdate ? _gameManager?.GetCurrentLevelCollectiblesData() : _gameManager?.currentLevelCollectiblesData;
        int d = Math.Clamp((int)(content?.levelDifficulty ?? LevelDifficulty.Normal), 0, 2);
        diffImage?.GameObject.SetActive(d != 0);
        if (diffImage != null && At(diffSprites, d) is { } badge)
            diffImage.Sprite = badge;
        if (playBtnImage != null && At(btnSprites, d) is { } sprite)
            playBtnImage.Sprite = sprite;
        if (d < textMat.Length)
        {
            Outline(diffText, textMat[d]);
            Outline(levelText, textMat[d]);
        }
        if (d == 2)
            SetText(diffText, "Hard");
        else if (d == 1)
            SetText(diffText, "Medium");
        if (!isUpdate)
            return;
        // The bonus button only stands in for Play while its screen is part of the game.
        bool bonus = _gameManager?.isBonusLevel == true && ScreenGate.IsRegistered(MenuType.BonusLevel);
        playButton?.GameObject.SetActive(!bonus);
        bonusLevelButton?.GameObject.SetActive(bonus);
    }

    /// <summary>The treasure bar at <paramref name="value"/> bags of the tier in progress; moves there in 0.2 s with <paramref name="withAnimation"/>.</summary>
    public void UpdateBuzzUI(int value, bool withAnimation)
    {
        int c = Math.Max(value, 0);
        var tier = buzzingTreasureData?.TierAt(GameData.BuzzingTreasureComplete);
        if (tier == null)
        {
            // Every tier of the season is claimed (or there is no list): the bar stays full until the next season.
            SetText(buzzCountTxt, "Complete");
            SetBar(buzzSlider, 1f, 1f, false);
            buzzRewardImage?.GameObject.SetActive(false);
            SetText(buzzRewardText, "");
            return;
        }
        int total = Math.Max(tier.totalCount, 1);
        SetText(buzzCountTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(c, total), total));
        if (buzzRewardImage != null)
        {
            buzzRewardImage.GameObject.SetActive(true);
            buzzRewardImage.Sprite = tier.sprite;
        }
        SetText(buzzRewardText, tier.AmountLabel);
        SetBar(buzzSlider, withAnimation ? value : c, total, withAnimation);
    }

    /// <summary>The level chest bar at <paramref name="value"/> of the next chest's level.</summary>
    public void UpdateLevelChest(int value, bool withAnimation)
    {
        int max = GameData.LevelChestReward;
        int v = Math.Max(value, 0);
        SetText(levelChestCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", v, max));
        SetBar(levelChestSlider, v, Math.Max(max, 1), withAnimation);
    }

    /// <summary>The star chest bar at <paramref name="value"/> of 20.</summary>
    public void UpdateStarChest(int value, bool withAnimation)
    {
        int v = Math.Max(value, 0);
        SetText(starChestCount, string.Format(CultureInfo.InvariantCulture, "{0}/20", v));
        SetBar(starChestSlider, v, StarsPerChest, withAnimation);
    }

    /// <summary>The play button's squash; when it ends the button shows the current level and its look.</summary>
    public void PlayBtnAnimation()
    {
        if (playParent == null)
        {
            AfterPlaySquash();
            return;
        }
        Squash(playParent, AfterPlaySquash);
    }

    /// <summary>The same squash on the special event button; then the blocker goes (no auto menus) and the event screen opens.</summary>
    public void EventBtnAnimation()
    {
        if (specialEventBtn?.GameObject.RectTransform is not { } rect)
        {
            AfterEventSquash();
            return;
        }
        Squash(rect, AfterEventSquash);
    }

    /// <summary>
    /// After <paramref name="duration"/> seconds shows or hides the click blocker, then, with
    /// <paramref name="showAutoMenu"/>, opens the next automatic screen.
    /// </summary>
    public void ShowClickBlocker(bool show, float duration, bool showAutoMenu)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            clickBlocker?.SetActive(show);
            return;
        }
        // Each call has its own wait: a later call must not cancel an earlier one's auto menus.
        Extension.Scripts.Utility.Delay.Create(this).Wait(duration, () =>
        {
            clickBlocker?.SetActive(show);
            if (showAutoMenu)
                ShowAutoMenu();
        });
    }

    /// <summary>The treasure bar's collectible and lock: from level 12 the bar with the season's collectible, below it the lock.</summary>
    private void UpdateBuzzButton()
    {
        bool open = _currentLevel >= BuzzLevel;
        if (open && itemBuzzImage != null && _gameManager?.collectibleData?.sprite is { } sprite)
            itemBuzzImage.Sprite = sprite;
        buzzBtn?.GameObject.SetActive(open);
        buzzLock?.SetActive(!open);
        // The bar is also the return sequence's target, so it shows; it only opens the treasure screen once that exists.
        if (buzzBtn != null)
            buzzBtn.Interactable = ScreenGate.IsRegistered(MenuType.BuzzingTreasure);
    }

    private void AfterPlaySquash()
    {
        ActivePlayBtn(true);
        SetText(levelText, LevelLabel(GameData.CurrentLevel));
    }

    private void AfterEventSquash()
    {
        ShowClickBlocker(false, 0.2f, false);
        SpecialEventBtn();
    }

    private static void Squash(RectTransform rect, Action done)
    {
        Tweens.Kill(rect);
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(rect.TweenScale(new Vector3(0.85f, 1.2f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .Append(rect.TweenScale(new Vector3(1.2f, 0.85f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .Append(rect.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack, 1.5f))
            .SetTarget(rect)
            .OnComplete(done);
    }

    // Sets a bar to value / max at once, or moves it there in 0.2 s; a value at or below 0 drops to empty after 0.2 s.
    private void SetBar(ProgressBar? bar, float value, float max, bool animate)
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

    private static string? At(string?[] list, int index) => index < list.Length ? list[index] : null;

    private static void Outline(Text? text, Engine.Rendering.Color color)
    {
        if (text != null)
            text.EffectColor = color;
    }
}
