using System.Globalization;
using System.Numerics;
using Vorrand.Ads;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

public sealed partial class ChestAnimation
{
    /// <summary>Seconds a power-up takes to fly to the play button.</summary>
    public const float PowerUpFlySeconds = 0.7f;

    /// <summary>The 2X button: a rewarded ad, and when it has been watched the chest doubles and is collected.</summary>
    public void X2Btn()
    {
        if (!IsOpen || !Rc.showChest2X)
            return;
        int claim = _claimId;
        AdsManager.RequestRewardedAd("Chest", () => OnDoubleReward(claim));
    }

    /// <summary>The collect button: grants the chest as drawn.</summary>
    public void ChestBtn() => Collect();

    private void OnDoubleReward(int claim)
    {
        // The ad may end after the player collected, or after this chest made way for the next one.
        if (IsDestroyed || claim != _claimId || !IsOpen)
        {
            Log.Warning("[Chest] The 2X reward came after the chest was collected; nothing more is granted.");
            return;
        }
        _coins = Doubled(_coins);
        _powerUpCount = Doubled(_powerUpCount);
        if (x2Button != null)
            x2Button.Interactable = false;
        Collect();
    }

    private void Collect()
    {
        if (!IsOpen)
            return;
        _collected = true;
        // The opening may still be settling; the closing takes the chest and title from here.
        Tweens.Kill(this);
        _chestSequence = null;
        if (chestButton != null)
            chestButton.Interactable = false;
        if (x2Button != null)
            x2Button.Interactable = false;

        // The whole chest is booked before anything flies: the flights only show it.
        ChestClaims.Collect(_chestType, new ChestDraw(rewardCount, _coins, _powerupType, _boosterType), _powerUpCount, _coins);

        HideButtons();
        var layer = FlyLayer;
        bool coinsPaid = false;
        for (int i = 0; i < _rewardsItem.Count; i++)
        {
            var reward = _rewardsItem[i];
            if (reward.IsDestroyed)
                continue;
            Tweens.Kill(reward.GameObject.Transform);
            if (i == 0)
            {
                FlyCoins(reward, layer);
                coinsPaid = true;
            }
            else
            {
                FlyPowerUp(reward, layer, i * 0.1f);
            }
        }
        // With no coin object on show the coins are still the player's.
        if (!coinsPaid)
            RewardFly.Credited(layer, null, coinTarget, _coins, coinCounter, onCoinsArrived, null);
        // The flights own their objects now; the next claim must not destroy them mid-air.
        _rewardsItem.Clear();
        Close();
    }

    // A doubled amount holds at the largest int rather than wrapping round to a negative one.
    private static int Doubled(int amount) => (int)Math.Min(2L * amount, int.MaxValue);

    private RectTransform? FlyLayer => RewardFly.Live(flyLayer) ?? GameObject.RectTransform;

    private void FlyCoins(RewardObject reward, RectTransform? layer)
    {
        reward.SetText(_coins);
        var rect = reward.GameObject.RectTransform;
        var go = reward.GameObject;
        RewardFly.Credited(layer, rect, coinTarget, _coins, coinCounter, onCoinsArrived, () =>
        {
            if (!go.IsDestroyed)
                GameObject.Destroy(go);
        });
        go.SetActive(false);
    }

    // The object itself sits in the closing overlay, so a copy on the fly layer makes the trip.
    private void FlyPowerUp(RewardObject reward, RectTransform? layer, float delay)
    {
        string count = _powerUpCount.ToString(CultureInfo.InvariantCulture);
        reward.SetText(count);
        var target = RewardFly.Live(powerUpsTarget);
        var from = reward.GameObject.RectTransform;
        if (layer == null || target == null || from == null)
        {
            GameObject.Destroy(reward.GameObject);
            EventHandler.InvokeUpdatePlayBtnAnim();
            return;
        }
        var copy = RewardObject.Create(layer, reward.Sprite, rewardSize, name: "Flying " + reward.Name);
        copy.SetText(count);
        var rect = copy.GameObject.RectTransform!;
        rect.SetAnchors(layer.Pivot, layer.Pivot);
        rect.AnchoredPosition = FlyAnimation.CentreIn(from, layer);
        GameObject.Destroy(reward.GameObject);
        var go = copy.GameObject;
        FlyAnimation.Object(rect, target, delay, PowerUpFlySeconds, () =>
        {
            EventHandler.InvokeUpdatePlayBtnAnim();
            if (!go.IsDestroyed)
                GameObject.Destroy(go);
        });
    }

    private void HideButtons()
    {
        chestButton?.GameObject.SetActive(false);
        if (x2Button == null || !x2Button.GameObject.ActiveSelf)
            return;
        var group = x2Button.GetComponent<CanvasGroup>();
        if (group == null)
        {
            x2Button.GameObject.SetActive(false);
            return;
        }
        var button = x2Button;
        RewardTweens.Fade(group, 0f, 0.25f).OnComplete(() =>
        {
            if (!button.IsDestroyed)
                button.GameObject.SetActive(false);
        }).SetTarget(this);
    }

    private void Close()
    {
        if (bg != null)
            Utils.SetActiveFalse(bg);
        var seq = Tweens.Sequence();
        if (textTransform != null)
            seq.Join(textTransform.TweenScale(0f, 0.5f).SetEase(Ease.InBack));
        if (_chestTransform != null)
            seq.Join(_chestTransform.TweenScale(0f, 0.5f).SetEase(Ease.InBack));
        else
            seq.AppendInterval(0.5f);
        int claim = _claimId;
        seq.OnComplete(() => Finish(claim)).SetTarget(this);
    }

    private void Finish(int claim)
    {
        if (claim != _claimId || !_showing)
            return;
        content?.SetActive(false);
        _showing = false;
        _released = false;
        var callback = _claim;
        _claim = null;
        callback?.Invoke();
        if (!_showing && _waiting.Count > 0)
        {
            var (type, next) = _waiting.Dequeue();
            ClaimChestReward(type, next);
        }
    }
}
