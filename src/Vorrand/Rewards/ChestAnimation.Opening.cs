/*
 * Runs the opening half of a chest claim: it resets the widgets, plays the title and chest tweens,
 * and brings the rewards out above the chest. ResetChest must come before PlayChest, because it
 * fills in _chestTransform and shrinks the chest to zero. Partway through PlayChest's sequence,
 * OpenChest swaps the sprite, spawns the rewards and sets _released. The rewards wait in
 * _rewardsItem, where Collect relies on their order: coins at index 0, power-ups after.
 */
using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Rewards;

public sealed partial class ChestAnimation
{
    /// <summary>How far the rewards bob up and down once out, and how long one way takes.</summary>
    private const float BobHeight = 20f;
    private const float BobSeconds = 1f;

    // Everything a claim before this one left behind goes: tweens, rewards, hidden buttons.
    private void ResetChest()
    {
        _chestSequence?.Kill();
        _chestSequence = null;
        // Title, chest, button-fade and closing tweens are all targeted at this component, so this
        // stops them together; a leftover fade would go on lowering the alpha restored below.
        Tweens.Kill(this);
        ClearRewards();
        chestButton?.GameObject.SetActive(true);
        if (chestButton != null)
            chestButton.Interactable = true;
        if (x2Button != null)
        {
            x2Button.GameObject.SetActive(Rc.showChest2X);
            // Collecting fades this group to 0, so without the reset the button would come back
            // active but invisible.
            if (x2Button.GetComponent<CanvasGroup>() is { } group)
                group.Alpha = 1f;
        }
        if (bg != null && !bg.GameObject.ActiveSelf)
            bg.GameObject.SetActive(true);
        _chestTransform ??= chestImage?.RectTransform;
        if (_chestTransform != null)
            _chestTransform.LocalScale = Vector3.Zero;
        if (chestImage != null)
            chestImage.Sprite = At(closedChest, _chestType);
        // A chest type outside the titles array leaves the previous text in place.
        if (titleText != null && (int)_chestType >= 0 && (int)_chestType < titles.Length)
            titleText.Content = titles[(int)_chestType];
    }

    private void PlayTitle()
    {
        if (textTransform == null)
            return;
        textTransform.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(textTransform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack))
            .Append(textTransform.TweenPunchScale(Vector3.One, 0.5f, 0.2f, 10, 5f))
            .SetTarget(this);
    }

    private void PlayChest()
    {
        var chest = _chestTransform;
        // With no chest to animate, the rewards still have to come out, so both callbacks run at
        // once.
        if (chest == null)
        {
            OpenChest();
            OpenComplete();
            return;
        }
        // The sprite changes at the bottom of the squash, when the chest is 0.8 high, and the
        // stretch to 1.2 then hides the swap. Rewards therefore appear appearDuration + 0.1 +
        // compressDuration seconds after the start.
        _chestSequence = Tweens.Sequence()
            .Append(chest.TweenScale(1.1f, appearDuration).SetEase(Ease.OutBack))
            .Append(chest.TweenScale(1f, 0.1f).SetEase(Ease.OutQuad))
            .AppendCallback(PlayOpenSound)
            .Append(chest.TweenScale(new Vector3(1f, 0.8f, 1f), compressDuration).SetEase(Ease.InOutQuad))
            .AppendCallback(OpenChest)
            .Append(chest.TweenScale(new Vector3(1f, 1.2f, 1f), expandDuration).SetEase(Ease.OutBack))
            .Append(chest.TweenScale(1f, 0.2f).SetEase(Ease.OutSine))
            .AppendCallback(OpenComplete)
            .SetTarget(this);
    }

    private static void PlayOpenSound() => Sounds.Play(AudioType.ChestOpen);

    private void OpenChest()
    {
        if (chestImage != null)
            chestImage.Sprite = At(openChest, _chestType);
        SpawnShortArcRewards();
        // Set even when there is no rewardParent and nothing was spawned; Finish clears it.
        _released = true;
    }

    private static void OpenComplete() => Log.Info("✨ Chest Open Animation Complete!");

    /// <summary>The rewards rise from the chest to an arc above it, then bob there until collected.</summary>
    private void SpawnShortArcRewards()
    {
        ClearRewards();
        if (rewardParent == null)
            return;
        // Centres the row: three rewards give middle 1 and offsets of -1, 0 and 1 times spread,
        // two give -0.5 and 0.5. All rest at height arcRadius.
        float middle = (rewardCount - 1) / 2f;
        for (int i = 0; i < rewardCount; i++)
        {
            // Matches what Collect grants: the booster type counts only from three rewards up.
            string? sprite = i switch
            {
                0 => coin,
                1 => PowerupSprite(_powerupType),
                _ => PowerupSprite(_boosterType),
            };
            var reward = RewardObject.Create(rewardParent, sprite, rewardSize, name: "Chest Reward " + i.ToString(CultureInfo.InvariantCulture));
            if (i == 0)
                reward.SetText(_coins);
            else
                reward.SetText(_powerUpCount.ToString(CultureInfo.InvariantCulture));
            _rewardsItem.Add(reward);

            var rect = reward.GameObject.RectTransform!;
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalScale = Vector3.Zero;
            var target = new Vector2((i - middle) * spread, arcRadius);
            // Targeting the reward's own rect keeps these tweens running when those of the
            // component are killed. Bobbing waits for the longer of the scale and the move.
            Tweens.Sequence()
                .Append(rect.TweenScale(1f, rewardScaleTime).SetEase(Ease.OutBack))
                .Join(RewardTweens.Move(rect, target, rewardDuration).SetEase(Ease.OutQuad))
                .OnComplete(() =>
                {
                    if (!rect.GameObject.IsDestroyed)
                        RewardTweens.Bob(rect, BobHeight, BobSeconds);
                })
                .SetTarget(rect);
        }
    }

    private string? PowerupSprite(Gameplay.PowerupType type)
    {
        int i = (int)type;
        return i >= 0 && i < powerupSprites.Length ? powerupSprites[i] : null;
    }

    private void ClearRewards()
    {
        for (int i = 0; i < _rewardsItem.Count; i++)
        {
            var reward = _rewardsItem[i];
            if (reward.IsDestroyed)
                continue;
            // Stopped before the destroy so that no tween goes on driving a destroyed object.
            Tweens.Kill(reward.GameObject.Transform);
            GameObject.Destroy(reward.GameObject);
        }
        _rewardsItem.Clear();
    }
}
