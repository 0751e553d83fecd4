using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Ads;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;

namespace Vorrand.Screens.Outcome;

/// <summary>
/// The win screen: stars from the time left, the bookkeeping of a won level (streaks, statistics, the level
/// counter, milestone power-ups), progress to the next unlock, and the way on. A win is booked once per screen
/// instance, however often it is shown; continue leaves once.
/// </summary>
public sealed class LevelCompleteMenu : Menu
{
    /// <summary>From this level on a won level counts toward the plane booster.</summary>
    public const int BoosterStreakFromLevel = 20;

    public Button? continueButton;
    public Text? timeRemainingText;
    public Text? levelNumberText;

    /// <summary>The three star slots.</summary>
    public Image?[] stars = [null, null, null];
    public GameObject? particle;
    public RectTransform? unlockItemParent;
    public Image? unlockItemImage;
    public Image? unlockItemBg;
    public Image? progressBar;
    public Text? unlockItemText;

    /// <summary>The time-left row; hidden for a level without a clock.</summary>
    public GameObject? timeRow;

    /// <summary>The coins eaten in the level, counted up after the stars landed.</summary>
    public Text? coinsText;

    /// <summary>Seconds the coin tally takes to count up.</summary>
    public const float CoinTallySeconds = 1f;

    // Stars drop into their slots from this far above.
    private const float StarFlyHeight = 170f;

    /// <summary>Unlock panel backgrounds: 0 in progress, 1 reached.</summary>
    public string?[] unlockItemsBgSprite = [null, null];

    /// <summary>The level just won; the scene's level manager unless set.</summary>
    public IPlayedLevel level = GameplayLevel.Current;

    private Sequence? _sequence;
    private List<UnlockMechanicsData> _unlockLevels = [];
    private Delay? _disableLevel;
    private Action? _disableLevelAction;
    private Action? _continueAfterAd;
    private bool _booked;

    // Where each star rests; the fly-in starts above it.
    private readonly Dictionary<RectTransform, Vector2> _starSlots = [];
    private bool _continued;

    // The run's level as it was before this win advanced it: the one the interstitial start level is compared with.
    private int _playedForAds;

    /// <summary>Coins eaten in the level, which the tally counts up to.</summary>
    public int Coins { get; private set; }

    /// <summary>Stars the win earned (0 until booked).</summary>
    public int EarnedStars { get; private set; }

    /// <summary>The level that was won.</summary>
    public int PlayedLevel { get; private set; }

    public LevelCompleteMenu()
    {
        type = MenuType.LevelComplete;
    }

    protected override void Awake()
    {
        base.Awake();
        _disableLevel = Delay.Create(this);
        _disableLevelAction = () => level.DisableLevel();
        _continueAfterAd = ContinueAfterAd;
    }

    protected override void Start() => OnButtonPressed(continueButton, OnContinueButtonPressed);

    protected override void OnEnable()
    {
        // The screen may be shown again (a switch back and forth): the level was won once and is booked once.
        if (_booked)
            return;
        _booked = true;
        HideContinue();
        unlockItemParent?.GameObject.SetActive(false);
        // A level opened straight from the command line has not passed the home screen, which loads them.
        GameManager.Instance?.LoadUnlockMechanicsData();
        _unlockLevels = GameManager.Instance?.unlockMechanics?.SortedLevels() ?? [];

        int played = level.CurrentLevel;
        PlayedLevel = played;
        _playedForAds = GameData.CurrentLevel;
        // The first level has no clock: no time row rather than a "00:00" that was never counted down.
        bool clock = GameData.CurrentLevel != 1 || level.IsEventLevel;
        timeRow?.SetActive(clock);
        if (timeRemainingText != null)
            timeRemainingText.Content = clock ? level.GetFormattedTime() : "";
        Coins = GameManager.Instance?.AttemptCoins ?? 0;
        ShowCoins(0);
        if (levelNumberText != null)
            levelNumberText.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", played);

        // The win is one claim: stars, level, streaks, milestone, the bags into the backpack and the coins eaten,
        // owed until the home screen pays.
        using (var claim = GameData.BeginClaim())
        {
            var before = GrantLedger.Snapshot();
            ShowStar(StarsFor(level.TimeRemaining, level.TotalTime), played);
            BookWin();
            if (!level.IsEventLevel)
                Events.Races.RaceAttempt.BookWin(EarnedStars, GameManager.Instance?.levelXReward ?? 1);
            Rewards.LevelBags.Book(GameManager.Instance);
            Rewards.LevelCoins.Book(GameManager.Instance);
            Events.SeasonPass.SeasonPassProgress.AddBadges(EarnedStars);
            GrantLedger.Book(GrantLedger.LevelWin, before);
            claim.Complete();
        }
        Analytics.LevelAnalytics.Won(played);
        _disableLevel?.Wait(0.25f, _disableLevelAction);
        PlayConfettiVfx();
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>Counts the stars and reveals them one by one; the last earned one starts the next-unlock display.</summary>
    public void ShowStar(int count, int playedLevel)
    {
        count = Math.Clamp(count, 1, 3);
        EarnedStars = count;
        GameData.TotalStars += count;
        if (GameManager.Instance is { } gm)
            gm.winStars = count;
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star == null)
                continue;
            star.GameObject.SetActive(i < count);
            star.Color = star.Color.WithAlpha(0f);
            var image = star;
            bool earned = i < count;
            var seq = Tweens.Sequence().AppendInterval(0.2f + 0.4f * (i + 1));
            seq.Append(Tweens.Float(0f, 1f, 0.1f, a => image.Color = image.Color.WithAlpha(a)));
            if (earned)
            {
                seq.AppendCallback(static () =>
                {
                    Sounds.Play(AudioType.Star);
                    Haptic.PlayHaptic(HapticPreset.MediumImpact);
                });
            }
            image.Transform.LocalScale = new Vector3(1.5f);
            seq.Append(image.Transform.TweenScale(Vector3.One, 0.3f).SetEase(Ease.InBack));
            // Each star drops into its slot as it grows in, one after the other.
            if (image.Transform is RectTransform rect)
            {
                var slot = _starSlots.TryGetValue(rect, out var home) ? home : _starSlots[rect] = rect.AnchoredPosition;
                rect.AnchoredPosition = slot + new Vector2(0f, StarFlyHeight);
                seq.Join(Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, slot, 0.3f).SetEase(Ease.OutQuad));
            }
            if (i == count - 1)
            {
                seq.AppendCallback(() => ShowUnlockNewItem(GetNextUnlockIndex(playedLevel)));
                seq.AppendCallback(StartCoinTally);
            }
            seq.SetTarget(this);
        }
        if (count == 3)
            GameData.TotalThreeStarWins += 1;
        if (stars.Length < count || stars[count - 1] == null)
        {
            ShowUnlockNewItem(GetNextUnlockIndex(playedLevel));
            StartCoinTally();
        }
    }

    /// <summary>Counts the coin row up from 0 to the coins eaten, with the coin sound at both ends.</summary>
    public void StartCoinTally()
    {
        if (Coins <= 0)
        {
            ShowCoins(0);
            return;
        }
        Sounds.Play(AudioType.Coin);
        Tweens.Float(0f, Coins, CoinTallySeconds, v => ShowCoins((int)MathF.Round(v)))
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                ShowCoins(Coins);
                Sounds.Play(AudioType.Coin);
            })
            .SetTarget(this);
    }

    private void ShowCoins(int coins)
    {
        if (coinsText != null)
            coinsText.Content = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Three stars above 60 % of the time left, two above 40 %, else one; a level without a clock earns three.
    /// Compared without dividing, so exactly 60 % of 60 s is two stars and not a rounding away from three.
    /// </summary>
    public static int StarsFor(int remainingSeconds, float totalSeconds)
    {
        if (!(totalSeconds > 0f))
            return 3;
        double share = remainingSeconds * 100.0;
        return share > 60.0 * totalSeconds ? 3 : share > 40.0 * totalSeconds ? 2 : 1;
    }

    /// <summary>The first unlock above <paramref name="currentLevel"/>: its index and level, or (-1, the level).</summary>
    public (int Index, int Level) GetNextUnlockIndex(int currentLevel)
    {
        for (int i = 0; i < _unlockLevels.Count; i++)
        {
            if (_unlockLevels[i].level > currentLevel)
                return (i, _unlockLevels[i].level);
        }
        return (-1, currentLevel);
    }

    /// <summary>Fills the next-unlock bar by this win's step; without a next unlock only the continue button comes.</summary>
    public void ShowUnlockNewItem((int Index, int Level) pair)
    {
        if (pair.Index < 0 || unlockItemParent == null)
        {
            unlockItemParent?.GameObject.SetActive(false);
            ShowContinueBtn();
            return;
        }
        unlockItemParent.GameObject.SetActive(true);
        int c = GameData.CurrentLevel;
        int p = pair.Index == 0 ? 0 : _unlockLevels[pair.Index - 1].level;
        int u = _unlockLevels[pair.Index].level;
        int progress = c - p;
        int total = Math.Max(1, u - p);
        SetProgressText(Math.Max(progress - 1, 0), total);
        if (unlockItemImage != null)
            unlockItemImage.Sprite = _unlockLevels[pair.Index].sprite;
        SetBackground(0);
        if (progressBar != null)
            progressBar.FillAmount = Math.Max(progress - 1, 0) / (float)total;

        _sequence?.Kill();
        var bar = progressBar;
        var panel = unlockItemParent;
        var seq = Tweens.Sequence().AppendInterval(0.3f);
        if (bar != null)
            seq.Append(Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, progress / (float)total, 1f).SetEase(Ease.Linear));
        seq.Join(panel.TweenScale(new Vector3(1.1f), 0.25f).SetEase(Ease.Linear));
        seq.Insert(0.55f, panel.TweenScale(Vector3.One, 0.25f).SetEase(Ease.Linear));
        seq.AppendCallback(() =>
        {
            SetProgressText(progress, total);
            ShowContinueBtn();
            if (c == u)
                SetBackground(1);
        });
        seq.SetTarget(this);
        _sequence = seq;
    }

    /// <summary>Pops the continue button in and lets it be pressed.</summary>
    public void ShowContinueBtn()
    {
        if (continueButton == null)
            return;
        var holder = continueButton.Transform.Parent ?? continueButton.Transform;
        holder.TweenScale(Vector3.One, 0.3f).SetTarget(this);
        continueButton.Interactable = true;
    }

    /// <summary>Leaves the level: straight on, or through an interstitial when one is due.</summary>
    public void OnContinueButtonPressed()
    {
        if (_continued)
            return;
        _continued = true;
        if (continueButton != null)
            continueButton.Interactable = false;
        var ads = AdsManager.Instance;
        if (ads == null || !ads.IsLevelEndInterstitialDue(_playedForAds))
        {
            LoadScene(GameData.CurrentLevel);
            return;
        }
        ads.ShowInterstitialAd(AdTypeEnum.Interstitial, _continueAfterAd);
    }

    // The ad changes nothing about where the win leads: the next of the first levels, or the menu.
    private void ContinueAfterAd() => LoadScene(GameData.CurrentLevel);

    /// <summary>The first two levels follow each other; from level 3 on the menu comes between.</summary>
    public void LoadScene(int nextLevel)
    {
        if (nextLevel < 3)
        {
            GameManager.Instance?.GetCurrentLevelCollectiblesData();
            LevelExit.ToLevel();
            return;
        }
        ToMenuAfterAd();
    }

    /// <summary>Plays the confetti effect (with its child effects) when the screen has one.</summary>
    public void PlayConfettiVfx()
    {
        if (particle == null)
            return;
        if (particle.ActiveSelf && particle.GetComponent<Widgets.ConfettiBurst>() is { } burst)
            burst.Fire();
        else
            particle.SetActive(true);
    }

    // Bookkeeping of the won level, in the order the statistics screen expects them to change.
    private void BookWin()
    {
        GameData.CurrentStreak += 1;
        if (GameData.CurrentLevel >= BoosterStreakFromLevel)
            GameData.BoosterStreak += 1;
        GameData.LongestWinStreak = Math.Max(GameData.LongestWinStreak, GameData.CurrentStreak);
        if (GameData.IsFirstTryOnLevel != 0)
            GameData.IsFirstTryOnLevel = 0;
        else
            GameData.TotalFirstTryWins += 1;
        if (level.IsEventLevel)
            return; // event levels keep their own count
        // The last level is played again and again; its number never runs over into the negative.
        int newLevel = (int)Math.Min((long)GameData.CurrentLevel + 1, GameManager.MaxLevel);
        GameData.CurrentLevel = newLevel;
        level.CurrentLevel = newLevel;

        var spin = LevelServices.Session?.RcScriptable?.spin;
        if (spin != null && spin.IsUnlocked(newLevel) && Timer.RemindingTimeSpan(GameData.LastFreeTurnTimeTicksKey) > TimeSpan.Zero)
            GameData.FreeSpinLevel += 1;

        if (MilestonePowerup(newLevel) is { } milestone)
            InventoryManager.AddPowerup(milestone, 3);
    }

    /// <summary>The power-up given when a win reaches <paramref name="newLevel"/>, if any.</summary>
    public static PowerupType? MilestonePowerup(int newLevel) => PowerupCatalogue.UnlockedAt(newLevel)?.Type;

    private void ToMenuAfterAd()
    {
        if (LevelServices.Session is { } session)
            session.FromLevelComplete = true;
        GameManager.Instance?.ReadyShowMenu();
        LevelExit.ToMenu();
    }

    private void HideContinue()
    {
        if (continueButton == null)
            return;
        var holder = continueButton.Transform.Parent ?? continueButton.Transform;
        holder.LocalScale = Vector3.Zero;
        continueButton.Interactable = false;
    }

    private void SetProgressText(int progress, int total)
    {
        if (unlockItemText != null)
            unlockItemText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, total);
    }

    private void SetBackground(int index)
    {
        if (unlockItemBg != null && index < unlockItemsBgSprite.Length && unlockItemsBgSprite[index] != null)
            unlockItemBg.Sprite = unlockItemsBgSprite[index];
    }
}
