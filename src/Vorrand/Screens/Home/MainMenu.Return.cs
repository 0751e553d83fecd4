using System.Globalization;
using Extension.Scripts.Utility;
using System.Numerics;
using Vorrand.Art;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Flow;
using Vorrand.Rewards;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// What the home screen plays on its own when it comes back from a level: bags count into the treasure bar, the
/// level and stars fly into the chest bars, full chests open, eaten coins are paid out, a free power-up is handed
/// over, and only then does the click blocker lift and the queued screens open. Every step waits for the one
/// before it, and each branch ends in exactly one lifting of the blocker.
/// </summary>
public sealed partial class MainMenu
{
    private void RunReturnSequence()
    {
        int level = GameData.CurrentLevel;
        var gm = _gameManager;
        if (gm == null)
        {
            UpdateCommonUi(level);
            ShowClickBlocker(false, 0.3f, true);
            return;
        }
        if (gm.fromLevelComplete)
        {
            ActivePlayBtn(false);
            Later(0.3f, LevelWinSteps);
        }
        else if (gm.fromBonusLevelComplete)
            BonusPayout();
        else if (gm.fromEventGameOver)
        {
            gm.fromEventGameOver = false;
            Later(0.3f, SpecialEventBtn);
            UpdateCommonUi(level);
            ShowClickBlocker(false, 0.3f, true);
        }
        else if (gm.fromEventLevel)
            EventLevelReturn();
        else
        {
            _handsOverToLevel = level <= 2;
            if (_handsOverToLevel)
                Later(0.3f, () => LoadingTransition.Instance?.LevelAnimateOut(0.8f, 3.2f));
            UpdateCommonUi(level);
            Later(0.3f, () => StartBagRewardAnim(CheckChestReward));
        }
    }

    private bool _handsOverToLevel;

    // The delays of the sequence belong to the screen: gone with it, they never fire on a dead screen.
    private void Later(float seconds, Action action) => Delay.Create(this).Wait(seconds, action);

    private RectTransform FlyLayer => flyLayer ?? GameObject.RectTransform!;

    private void LevelWinSteps()
    {
        var gm = _gameManager!;
        if (levelText != null)
            levelText.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", Math.Max(1, GameData.CurrentLevel - 1));
        int bags = gm.collectedBag;
        int x = gm.levelXReward;
        bool doubled = InventoryManager.IsBag2X();
        int before = GameData.Backpack;
        // Booked before the count-up: the animation only shows bags already in the backpack.
        if (bags > 0)
            GameData.Backpack = (int)Math.Min((long)before + (long)bags * BagFactor(x, doubled), int.MaxValue);
        gm.collectedBag = 0;
        if (bags <= 0 || bagSpawnParent == null)
        {
            StartChestUpdateAnim();
            return;
        }
        UpdateBuzzUI(before, false);
        var counter = RewardObject.Create(bagSpawnParent, itemBuzzImage?.Sprite ?? Icons.Bag, 130f, name: "Bag Counter");
        counter.SetText(bags);
        var rect = counter.GameObject.RectTransform!;
        rect.LocalScale = Vector3.One;
        bagBg?.GameObject.SetActive(true);
        Fade(bagBg, 0f, 0.98f, 0.2f);

        Action shrink = () =>
        {
            float pause = (x > 0 ? 0.7f : 0.3f) + (doubled ? 0.8f : 0f);
            Tweens.Sequence()
                .AppendInterval(pause)
                .Append(rect.TweenScale(0.8f, 0.5f).SetEase(Ease.InBack))
                .InsertCallback(pause + 0.2f, () => Fade(bagBg, 0.98f, 0f, 0.3f, hideAfter: true))
                .SetTarget(this)
                .OnComplete(() =>
                {
                    FlyAnimation.Object(rect, bagAnimTarget ?? rect, 0f, 0.6f, () =>
                    {
                        if (!counter.IsDestroyed)
                            GameObject.Destroy(counter.GameObject);
                        UpdateBuzzUI(GameData.Backpack, true);
                        Later(0.3f, () => StartBagRewardAnim(StartChestUpdateAnim));
                    });
                });
        };
        Action stamps = () =>
        {
            if (x > 0)
                counter.XAnimation(x, doubled ? () => Later(0.1f, () => counter.XAnimation(2, shrink)) : shrink);
            else if (doubled)
                counter.XAnimation(2, shrink);
            else
                shrink();
        };
        rect.TweenScale(1.3f, 0.5f).SetEase(Ease.OutBack).SetTarget(this).OnComplete(stamps);
    }

    /// <summary>How many bags one eaten bag is worth: the level's multiplier (when it has one), doubled while double bags run.</summary>
    public static int BagFactor(int levelXReward, bool doubleBags) => Math.Max(1, levelXReward) * (doubleBags ? 2 : 1);

    private void StartChestUpdateAnim()
    {
        var gm = _gameManager!;
        int level = GameData.CurrentLevel;
        int stars = Math.Clamp(gm.winStars, 0, 3);
        PlayBtnAnimation();
        gm.fromLevelComplete = false;
        if (levelTokenText != null)
            levelTokenText.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", Math.Max(1, level - 1));
        UpdateLevelChest(level - 1, false);
        UpdateStarChest(Mod(GameData.TotalStars - stars, StarsPerChest), false);

        FlyToken(levelTxt, levelChestSlider?.GameObject.RectTransform, 0f, () => UpdateLevelChest(level, true));
        if (stars == 0)
        {
            Later(0.9f, CheckChestReward);
            return;
        }
        for (int i = 0; i < this.stars.Count; i++)
        {
            var token = this.stars[i];
            if (token == null)
                continue;
            bool shown = i < stars;
            token.GameObject.SetActive(shown);
            if (!shown)
                continue;
            bool last = i + 1 == stars;
            FlyToken(token.RectTransform, starChestSlider?.GameObject.RectTransform, 0.15f * (i + 1), last ? StarsLanded : null);
        }
        // A missing token must not hold the sequence up.
        if (this.stars.Count < stars)
            StarsLanded();
    }

    private void StarsLanded()
    {
        int total = GameData.TotalStars;
        UpdateStarChest(total >= GameData.StarChestReward ? StarsPerChest : total % StarsPerChest, true);
        Later(0.35f, CheckChestReward);
    }

    // A token flies from where it was built to its bar, and is put back hidden for the next visit.
    private void FlyToken(RectTransform? token, RectTransform? bar, float delay, Action? landed)
    {
        if (token == null || bar == null)
        {
            landed?.Invoke();
            return;
        }
        var home = token.AnchoredPosition;
        var scale = token.LocalScale;
        token.GameObject.SetActive(true);
        FlyAnimation.Object(token, bar, delay, 0.7f, () =>
        {
            if (!token.GameObject.IsDestroyed)
            {
                token.GameObject.SetActive(false);
                token.AnchoredPosition = home;
                token.LocalScale = scale;
            }
            landed?.Invoke();
        });
    }

    private void StartBagRewardAnim(Action onComplete)
    {
        int index = GameData.BuzzingTreasureComplete;
        var tier = buzzingTreasureData?.TierAt(index);
        // Every tier of the season claimed, or a tier that asks for no bags (which would pay out at every visit).
        if (tier == null || tier.totalCount <= 0 || GameData.Backpack < tier.totalCount)
        {
            onComplete();
            return;
        }
        int amount = tier.rewardAmount;
        // The tier, its mark and its reward are one claim, booked before the reward flies.
        using (var claim = GameData.BeginClaim())
        {
            var before = GrantLedger.Snapshot();
            GameData.Backpack -= tier.totalCount;
            GameData.BuzzingTreasureComplete = index + 1;
            RewardGrant.Grant((RewardType)(int)tier.rewardType, amount, asTime: tier.rewardClaimType == BtRewardClaimType.Time);
            GrantLedger.Book(GrantLedger.TreasureTier, before);
            claim.Complete();
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Ready bag reward {0}", index + 1));
        UpdateBuzzUI(GameData.Backpack, true);

        var parent = bagRewardSpawnParent ?? FlyLayer;
        var reward = RewardObject.Create(parent, tier.sprite, 110f, name: "Tier Reward");
        if (buzzRewardImage != null)
            reward.GameObject.RectTransform!.AnchoredPosition = FlyAnimation.CentreIn(buzzRewardImage.RectTransform, parent);
        reward.SetText2(tier.AmountLabel);
        var rect = reward.GameObject.RectTransform!;
        Action destroy = () =>
        {
            if (!reward.IsDestroyed)
                GameObject.Destroy(reward.GameObject);
        };
        switch (tier.rewardType)
        {
            case BtRewardType.Life:
                FlyAnimation.Object(rect, lifeTarget ?? rect, 0.3f, 0.6f, () =>
                {
                    destroy();
                    onComplete();
                });
                break;
            case BtRewardType.Coin:
                reward.GameObject.SetActive(false);
                RewardFly.Credited(FlyLayer, rect, CoinTarget, amount, coinCounter, null, () =>
                {
                    destroy();
                    onComplete();
                });
                break;
            default:
                FlyAnimation.Object(rect, powerUpsTarget ?? rect, 0.3f, 0.6f, () =>
                {
                    destroy();
                    onComplete();
                });
                break;
        }
    }

    private RectTransform? CoinTarget => coinCounter?.coin?.RectTransform ?? coinCounter?.GameObject.RectTransform;

    private void CheckChestReward()
    {
        int level = GameData.CurrentLevel;
        // Thresholds move and their chests are booked together; a chest booked in an earlier run that was never
        // collected opens now.
        var (levelMoved, starMoved) = ChestClaims.BookDue();
        if (levelMoved)
            UpdateLevelChest(level, true);
        if (starMoved)
            UpdateStarChest(GameData.TotalStars % StarsPerChest, true);
        bool levelReady = ChestClaims.Pending(ChestType.Level) > 0;
        bool starReady = ChestClaims.Pending(ChestType.Star) > 0;
        if (levelReady && ChestAnimation.Instance is { } chest)
            chest.ClaimChestReward(ChestType.Level, () => Later(1.2f, () => CheckStarChestReward(starReady)));
        else
            CheckStarChestReward(starReady);
    }

    private void CheckStarChestReward(bool ready)
    {
        if (ready && ChestAnimation.Instance is { } chest)
            chest.ClaimChestReward(ChestType.Star, () => CoinX2(1.5f));
        else
            CoinX2(0.05f);
        if (_gameManager != null)
        {
            _gameManager.winStars = 0;
            _gameManager.levelXReward = 0;
        }
    }

    private void CoinX2(float delay)
    {
        // Coins of a level won before the game was closed are still owed and offered here.
        if (LevelCoins.Book(_gameManager) <= 0)
        {
            CheckAndShowUnlockPowerUp(0.05f);
            return;
        }
        if (CoinXMultiplier.Instance is not { } coinX)
        {
            // No payout overlay in this scene: the eaten coins are still the player's.
            LevelCoins.Pay(1);
            CheckAndShowUnlockPowerUp(0.05f);
            return;
        }
        Later(delay, () => coinX.ShowCoinX(() => CheckAndShowUnlockPowerUp(0.3f), coinCounter));
    }

    private void CheckAndShowUnlockPowerUp(float duration)
    {
        var panel = unlockPowerUp?.GetComponent<UnlockPowerUp>();
        if (panel == null || UnlockPowerUp.Pending(GameData.CurrentLevel) is not { } type)
        {
            ShowClickBlocker(false, duration, true);
            return;
        }
        Later(duration, () =>
        {
            clickBlocker?.SetActive(false);
            unlockPowerUp!.SetActive(true);
            panel.ShowPowerUp(type, rewardParent, powerUpsTarget,
                () => clickBlocker?.SetActive(true),
                () => ShowClickBlocker(false, 0.3f, true));
        });
    }

    private void BonusPayout()
    {
        var gm = _gameManager!;
        gm.fromBonusLevelComplete = false;
        int coins = (int)MathF.Max(0f, gm.bonusCoins);
        UpdateCommonUi(GameData.CurrentLevel);
        // Paid before anything shows: the fly-out below only shows coins already in the balance.
        var before = GrantLedger.Snapshot();
        InventoryManager.AddCoins(coins);
        GrantLedger.Book(GrantLedger.BonusLevel, before);
        gm.bonusCoins = 0;
        if (coinsParent == null)
        {
            ShowClickBlocker(false, 0.05f, true);
            return;
        }
        coinsParent.GameObject.SetActive(true);
        coinsParent.LocalScale = Vector3.Zero;
        if (coinTxt != null)
            coinTxt.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", coins);
        coinsParent.TweenScale(1f, 0.3f).SetDelay(0.2f).SetEase(Ease.OutBack).SetTarget(this);
        Later(0.6f, () => RewardFly.Credited(FlyLayer, coinsParent, CoinTarget, coins, coinCounter, null, () =>
        {
            coinsParent.TweenScale(0f, 0.2f).SetEase(Ease.InBack).SetTarget(this)
                .OnComplete(() => coinsParent.GameObject.SetActive(false));
            ShowClickBlocker(false, 0.05f, true);
        }));
    }

    private void EventLevelReturn()
    {
        UpdateCommonUi(GameData.CurrentLevel);
        if (eventCollectItem == null || eventItemParent == null || eventItemTarget == null)
        {
            ShowClickBlocker(false, 0.2f, false);
            SpecialEventBtn();
            return;
        }
        var item = GameObject.Instantiate(eventCollectItem, eventItemParent);
        item.SetActive(true);
        if (item.GetComponent<Image>() is { } image && _gameManager?.eventCollectibleData?.sprite is { } sprite)
            image.Sprite = sprite;
        var rect = item.RectTransform!;
        rect.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(rect.TweenScale(1f, 0.5f).SetEase(Ease.OutBack))
            .SetTarget(this)
            .OnComplete(() => FlyAnimation.Object(rect, eventItemTarget, 0f, 0.6f, () =>
            {
                if (!item.IsDestroyed)
                    GameObject.Destroy(item);
                EventBtnAnimation();
            }));
    }

    private void Fade(Image? image, float from, float to, float seconds, bool hideAfter = false)
    {
        if (image == null)
            return;
        var c = image.Color;
        Tweens.Float(from, to, seconds, a => image.Color = c.WithAlpha(a)).SetTarget(this)
            .OnComplete(() =>
            {
                if (hideAfter && !image.GameObject.IsDestroyed)
                    image.GameObject.SetActive(false);
            });
    }

    private static int Mod(int value, int by) => ((value % by) + by) % by;
}
