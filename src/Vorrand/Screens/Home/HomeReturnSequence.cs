using System.Collections;
using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Art;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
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
/// over, and only then does the click blocker lift and the queued screens open. It is one routine read top-down:
/// every step waits for the flight or screen before it, and each branch ends in exactly one lifting of the blocker.
/// It plays on the other parts of the screen, which it is handed, and owns the overlay it flies over.
/// </summary>
public sealed class HomeReturnSequence : Component
{
    // The parts it plays on.
    public required HomeTopBar topBar;
    public required HomePlayButton play;
    public required HomeBars bars;

    /// <summary>What the lifting of the blocker opens next when asked to: the screen's queued screens.</summary>
    public Action? showAutoMenu;

    // The overlay over the screen and its tab bar: dimmer, spawn points, tokens, fly layer and click blocker.
    public RectTransform? eventItemParent;
    public GameObject? eventCollectItem;
    public RectTransform? eventItemTarget;
    public RectTransform? bagSpawnParent;
    public Image? bagBg;
    public RectTransform? bagRewardSpawnParent;
    public RectTransform? coinsParent;
    public Text? coinTxt;

    /// <summary>The level token that flies to the level chest bar after a win (hidden until then), and its label.</summary>
    public RectTransform? levelTxt;
    public Text? levelTokenText;

    /// <summary>The three star tokens that fly to the star chest bar after a win (hidden until then).</summary>
    public List<Image> stars = [];

    public GameObject? clickBlocker;
    public GameObject? unlockPowerUp;
    public RectTransform? rewardParent;

    /// <summary>A full-screen layer above the whole home screen (tab bar included) for fly animations.</summary>
    public RectTransform? flyLayer;

    private GameManager? _gameManager;

    private bool _handsOverToLevel;

    /// <summary>A new player's home screen hands over to the level under the loading cover.</summary>
    public bool HandsOverToLevel => _handsOverToLevel;

    /// <summary>Puts the blocker up and plays the return for where the player comes from.</summary>
    internal void Run(GameManager? gm)
    {
        _gameManager = gm;
        clickBlocker?.SetActive(true);
        StartRoutine(ReturnSequence());
    }

    /// <summary>The blocker goes with the screen: its pending steps end with it, and it must not stay up over the tab bar.</summary>
    internal void Stop() => clickBlocker?.SetActive(false);

    /// <summary>The play button, level, treasure bar and both chest bars for <paramref name="level"/>, without animation.</summary>
    public void UpdateCommonUi(int level)
    {
        play.ActivePlayBtn(true);
        play.ShowLevel(level);
        bars.ShowAll(level);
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
        Delay.Create(this).Wait(duration, () =>
        {
            clickBlocker?.SetActive(show);
            if (showAutoMenu)
                this.showAutoMenu?.Invoke();
        });
    }

    // After an event level the blocker goes without the auto menus and the event screen opens.
    private void AfterEventSquash()
    {
        ShowClickBlocker(false, 0.2f, false);
        play.SpecialEventBtn();
    }

    private IEnumerator ReturnSequence()
    {
        int level = GameData.CurrentLevel;
        var gm = _gameManager;
        if (gm == null)
        {
            UpdateCommonUi(level);
            ShowClickBlocker(false, 0.3f, true);
            yield break;
        }
        if (gm.fromLevelComplete)
        {
            play.ActivePlayBtn(false);
            yield return Seconds(0.3f);
            yield return CountBags(gm);
            yield return FillChestBars(gm);
            yield return ChestsAndPayout();
        }
        else if (gm.fromBonusLevelComplete)
        {
            yield return BonusPayout(gm);
        }
        else if (gm.fromEventGameOver)
        {
            gm.fromEventGameOver = false;
            UpdateCommonUi(level);
            yield return Seconds(0.3f);
            play.SpecialEventBtn();
            ShowClickBlocker(false, 0f, true);
        }
        else if (gm.fromEventLevel)
        {
            // Its blocker lifts when the event button's squash ends.
            yield return EventLevelReturn();
        }
        else
        {
            Rewards.LevelBags.TakeToShow(); // bags of a win the game closed on: in the backpack, nothing to count up
            _handsOverToLevel = level <= 2;
            if (_handsOverToLevel)
                Delay.Create(this).Wait(0.3f, static () => LoadingTransition.Instance?.LevelAnimateOut(0.8f, 3.2f));
            UpdateCommonUi(level);
            yield return Seconds(0.3f);
            yield return ClaimTreasureTier();
            yield return ChestsAndPayout();
        }
    }

    private RectTransform FlyLayer => flyLayer ?? GameObject.RectTransform!;

    // The bags eaten in the level count up (with the level's multiplier and double bags), fly into the treasure
    // bar, and a tier they fill pays out.
    private IEnumerator CountBags(GameManager gm)
    {
        if (play.levelText != null)
            play.levelText.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", Math.Max(1, GameData.CurrentLevel - 1));
        int x = gm.levelXReward;
        bool doubled = InventoryManager.IsBag2X();
        // The win booked the bags into the backpack (and any still counted here are booked now): the count-up
        // only shows what is already there.
        Rewards.LevelBags.Book(gm);
        var (bags, added) = Rewards.LevelBags.TakeToShow();
        int before = Math.Max(0, GameData.Backpack - added);
        if (bags <= 0 || bagSpawnParent == null)
            yield break;
        bars.UpdateBuzzUI(before, false);
        var counter = RewardObject.Create(bagSpawnParent, bars.itemBuzzImage?.Sprite ?? Icons.Bag, 130f, name: "Bag Counter");
        counter.SetText(bags);
        var rect = counter.GameObject.RectTransform!;
        rect.LocalScale = Vector3.One;
        bagBg?.GameObject.SetActive(true);
        Fade(bagBg, 0f, 0.98f, 0.2f);

        var grown = new Landing();
        rect.TweenScale(1.3f, 0.5f).SetEase(Ease.OutBack).SetTarget(this).OnComplete(grown.Set);
        yield return grown.Wait();
        if (x > 0)
        {
            var stamped = new Landing();
            counter.XAnimation(x, stamped.Set);
            yield return stamped.Wait();
            if (doubled)
                yield return Seconds(0.1f);
        }
        if (doubled)
        {
            var stamped = new Landing();
            counter.XAnimation(2, stamped.Set);
            yield return stamped.Wait();
        }

        float pause = (x > 0 ? 0.7f : 0.3f) + (doubled ? 0.8f : 0f);
        var shrunk = new Landing();
        Tweens.Sequence()
            .AppendInterval(pause)
            .Append(rect.TweenScale(0.8f, 0.5f).SetEase(Ease.InBack))
            .InsertCallback(pause + 0.2f, () => Fade(bagBg, 0.98f, 0f, 0.3f, hideAfter: true))
            .SetTarget(this)
            .OnComplete(shrunk.Set);
        yield return shrunk.Wait();
        var flown = new Landing();
        FlyAnimation.Object(rect, bars.bagAnimTarget ?? rect, 0f, 0.6f, flown.Set);
        yield return flown.Wait();
        if (!counter.IsDestroyed)
            GameObject.Destroy(counter.GameObject);
        bars.UpdateBuzzUI(GameData.Backpack, true);
        yield return Seconds(0.3f);
        yield return ClaimTreasureTier();
    }

    /// <summary>How many bags one eaten bag is worth: the level's multiplier (when it has one), doubled while double bags run.</summary>
    public static int BagFactor(int levelXReward, bool doubleBags) => Math.Max(1, levelXReward) * (doubleBags ? 2 : 1);

    // The level flies into the level chest's bar and each star won into the star chest's.
    private IEnumerator FillChestBars(GameManager gm)
    {
        int level = GameData.CurrentLevel;
        int stars = Math.Clamp(gm.winStars, 0, 3);
        play.PlayBtnAnimation();
        gm.fromLevelComplete = false;
        if (levelTokenText != null)
            levelTokenText.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", Math.Max(1, level - 1));
        bars.UpdateLevelChest(level - 1, false);
        bars.UpdateStarChest(Mod(GameData.TotalStars - stars, HomeBars.StarsPerChest), false);

        // The level's bar fills when its token lands; the stars do not wait for it.
        FlyToken(levelTxt, bars.levelChestSlider?.GameObject.RectTransform, 0f, () => bars.UpdateLevelChest(level, true));
        if (stars == 0)
        {
            yield return Seconds(0.9f);
            yield break;
        }
        var landed = new Landing();
        for (int i = 0; i < this.stars.Count && i < stars; i++)
        {
            var token = this.stars[i];
            bool last = i + 1 == stars;
            if (token == null)
            {
                // A missing token must not hold the sequence up.
                if (last)
                    landed.Set();
                continue;
            }
            token.GameObject.SetActive(true);
            FlyToken(token.RectTransform, bars.starChestSlider?.GameObject.RectTransform, 0.15f * (i + 1), last ? landed.Set : null);
        }
        for (int i = stars; i < this.stars.Count; i++)
            this.stars[i]?.GameObject.SetActive(false);
        if (this.stars.Count < stars)
            landed.Set();
        yield return landed.Wait();
        int total = GameData.TotalStars;
        bars.UpdateStarChest(total >= GameData.StarChestReward ? HomeBars.StarsPerChest : total % HomeBars.StarsPerChest, true);
        yield return Seconds(0.35f);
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

    // The treasure tier the backpack now covers is claimed and its reward flies to its counter.
    private IEnumerator ClaimTreasureTier()
    {
        int index = GameData.BuzzingTreasureComplete;
        var tier = bars.buzzingTreasureData?.TierAt(index);
        // Every tier of the season claimed, or a tier that asks for no bags (which would pay out at every visit).
        if (tier == null || tier.totalCount <= 0 || GameData.Backpack < tier.totalCount)
            yield break;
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
        bars.UpdateBuzzUI(GameData.Backpack, true);

        var parent = bagRewardSpawnParent ?? FlyLayer;
        var reward = RewardObject.Create(parent, tier.sprite, 110f, name: "Tier Reward");
        if (bars.buzzRewardImage != null)
            reward.GameObject.RectTransform!.AnchoredPosition = FlyAnimation.CentreIn(bars.buzzRewardImage.RectTransform, parent);
        reward.SetText2(tier.AmountLabel);
        var rect = reward.GameObject.RectTransform!;
        var flown = new Landing();
        switch (tier.rewardType)
        {
            case BtRewardType.Life:
                FlyAnimation.Object(rect, topBar.lifeTarget ?? rect, 0.3f, 0.6f, flown.Set);
                break;
            case BtRewardType.Coin:
                reward.GameObject.SetActive(false);
                RewardFly.Credited(FlyLayer, rect, topBar.CoinTarget, amount, topBar.coinCounter, null, flown.Set);
                break;
            default:
                FlyAnimation.Object(rect, play.powerUpsTarget ?? rect, 0.3f, 0.6f, flown.Set);
                break;
        }
        yield return flown.Wait();
        if (!reward.IsDestroyed)
            GameObject.Destroy(reward.GameObject);
    }

    // Full chests open one after the other, then the level's coins are paid out and a free power-up is handed
    // over; the blocker lifts at the end.
    private IEnumerator ChestsAndPayout()
    {
        int level = GameData.CurrentLevel;
        // Thresholds move and their chests are booked together; a chest booked in an earlier run that was never
        // collected opens now.
        var (levelMoved, starMoved) = ChestClaims.BookDue();
        if (levelMoved)
            bars.UpdateLevelChest(level, true);
        if (starMoved)
            bars.UpdateStarChest(GameData.TotalStars % HomeBars.StarsPerChest, true);
        bool levelReady = ChestClaims.Pending(ChestType.Level) > 0;
        bool starReady = ChestClaims.Pending(ChestType.Star) > 0;
        if (levelReady && ChestAnimation.Instance is { } levelChest)
        {
            var opened = new Landing();
            levelChest.ClaimChestReward(ChestType.Level, opened.Set);
            yield return opened.Wait();
            yield return Seconds(1.2f);
        }
        float payoutDelay = 0.05f;
        var starOpened = new Landing();
        bool starShown = false;
        if (starReady && ChestAnimation.Instance is { } starChest)
        {
            starChest.ClaimChestReward(ChestType.Star, starOpened.Set);
            starShown = true;
        }
        // Taken as the star chest opens: what the level won is spent on the bars and chests.
        if (_gameManager != null)
        {
            _gameManager.winStars = 0;
            _gameManager.levelXReward = 0;
        }
        if (starShown)
        {
            yield return starOpened.Wait();
            payoutDelay = 1.5f;
        }
        yield return CoinPayout(payoutDelay);
    }

    private IEnumerator CoinPayout(float delay)
    {
        // Coins of a level won before the game was closed are still owed and offered here.
        if (LevelCoins.Book(_gameManager) <= 0)
        {
            yield return FreePowerUp(0.05f);
            yield break;
        }
        if (CoinXMultiplier.Instance is not { } coinX)
        {
            // No payout overlay in this scene: the eaten coins are still the player's.
            LevelCoins.Pay(1);
            yield return FreePowerUp(0.05f);
            yield break;
        }
        yield return Seconds(delay);
        var paid = new Landing();
        coinX.ShowCoinX(paid.Set, topBar.coinCounter);
        yield return paid.Wait();
        yield return FreePowerUp(0.3f);
    }

    // The last step of a return from a level: the power-up this level hands over, then the one lift of the blocker.
    private IEnumerator FreePowerUp(float duration)
    {
        var panel = unlockPowerUp?.GetComponent<UnlockPowerUp>();
        if (panel == null || UnlockPowerUp.Pending(GameData.CurrentLevel) is not { } type)
        {
            ShowClickBlocker(false, duration, true);
            yield break;
        }
        yield return Seconds(duration);
        clickBlocker?.SetActive(false);
        unlockPowerUp!.SetActive(true);
        var claimed = new Landing();
        panel.ShowPowerUp(type, rewardParent, play.powerUpsTarget, () => clickBlocker?.SetActive(true), claimed.Set);
        yield return claimed.Wait();
        ShowClickBlocker(false, 0.3f, true);
    }

    private IEnumerator BonusPayout(GameManager gm)
    {
        gm.fromBonusLevelComplete = false;
        int coins = (int)MathF.Max(0f, gm.bonusCoins);
        UpdateCommonUi(GameData.CurrentLevel);
        // The completion screen's claim has booked these coins already: the fly-out below only shows them.
        gm.bonusCoins = 0;
        if (coinsParent == null)
        {
            ShowClickBlocker(false, 0.05f, true);
            yield break;
        }
        coinsParent.GameObject.SetActive(true);
        coinsParent.LocalScale = Vector3.Zero;
        if (coinTxt != null)
            coinTxt.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", coins);
        coinsParent.TweenScale(1f, 0.3f).SetDelay(0.2f).SetEase(Ease.OutBack).SetTarget(this);
        yield return Seconds(0.6f);
        var paid = new Landing();
        RewardFly.Credited(FlyLayer, coinsParent, topBar.CoinTarget, coins, topBar.coinCounter, null, paid.Set);
        yield return paid.Wait();
        var shown = coinsParent;
        shown.TweenScale(0f, 0.2f).SetEase(Ease.InBack).SetTarget(this).OnComplete(() => shown.GameObject.SetActive(false));
        ShowClickBlocker(false, 0.05f, true);
    }

    private IEnumerator EventLevelReturn()
    {
        UpdateCommonUi(GameData.CurrentLevel);
        if (eventCollectItem == null || eventItemParent == null || eventItemTarget == null)
        {
            ShowClickBlocker(false, 0.2f, false);
            play.SpecialEventBtn();
            yield break;
        }
        var item = GameObject.Instantiate(eventCollectItem, eventItemParent);
        item.SetActive(true);
        if (item.GetComponent<Image>() is { } image && _gameManager?.eventCollectibleData?.sprite is { } sprite)
            image.Sprite = sprite;
        var rect = item.RectTransform!;
        rect.LocalScale = Vector3.Zero;
        var grown = new Landing();
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(rect.TweenScale(1f, 0.5f).SetEase(Ease.OutBack))
            .SetTarget(this)
            .OnComplete(grown.Set);
        yield return grown.Wait();
        var flown = new Landing();
        FlyAnimation.Object(rect, eventItemTarget, 0f, 0.6f, flown.Set);
        yield return flown.Wait();
        if (!item.IsDestroyed)
            GameObject.Destroy(item);
        play.EventBtnAnimation(AfterEventSquash);
    }

    private static WaitForSeconds Seconds(float seconds) => new(seconds);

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

    // A flight, tween or screen the sequence waits for: its end callback sets it, the routine waits on it.
    private sealed class Landing
    {
        private bool _done;

        public Landing() => Set = () => _done = true;

        public Action Set { get; }

        // Goes on at once when the end came already; otherwise looks again each frame.
        public IEnumerator Wait()
        {
            while (!_done)
                yield return null;
        }
    }
}
