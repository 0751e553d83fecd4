using System.Globalization;
using System.Numerics;
using Vorrand.Ads;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Screens.Outcome;

namespace Vorrand.Screens.PreLevel;

/// <summary>
/// The popup before a level: level number, difficulty, reward tag, plane-booster streak and the start buttons;
/// in its failed form (after a lost level) it is where the loss costs its life, once per failure.
/// </summary>
public sealed class PreLevelPopupMenu : Menu, IOutcomeScreen
{
    /// <summary>Level from which the plane booster's streak counts.</summary>
    public const int PlaneUnlockLevel = 20;

    /// <summary>Said when a retry finds no life and there is no screen to get one.</summary>
    public const string NoLivesText = "No lives left";

    /// <summary>The ribbon before a level starts.</summary>
    public const string ReadyTitle = "Ready?";

    /// <summary>What the failed form says about the life the loss took.</summary>
    public const string LifeLost = "You lost a life";

    /// <summary>The failed form while unlimited lives run.</summary>
    public const string NoLifeLost = "Unlimited lives: no life lost";

    public Image? bg;

    /// <summary>Backgrounds: 0 normal, 1 medium, 2 hard.</summary>
    public string?[] bgSprites = [null, null, null];
    public Button? closeButton;
    public Button? startButton;
    public Button? startButton2;
    public Button? startWithAdButton;
    public Button? tryAgainBtn;
    public Button? infoBtn;
    public Text? levelNumberText;
    public Text? levelDiff;
    public Slider? streakSlider;
    public Text? streakText;
    public Text? planeUnlockTxt;
    public GameObject? planeLock;
    public GameObject? planeUnlock;
    public GameObject? normalBtn;
    public GameObject? bigBtn;
    public GameObject? tryBtn;

    /// <summary>The ribbon: "Ready?" before a level, the level's number over its failure.</summary>
    public Text? titleText;

    /// <summary>The failed form's line about the life the loss cost.</summary>
    public Text? lifeLostText;
    public GameObject? tag3X;
    public GameObject? tag5X;

    /// <summary>The booster toggles shown on the popup; each keeps its own state.</summary>
    public Vorrand.Gameplay.BoosterBtn[] boosters = [];

    /// <summary>The level scene's manager, when the popup opens over a level.</summary>
    public IPlayedLevel level = GameplayLevel.Current;

    private Sequence? _seq;
    private int _xReward;
    private bool _fromGameOver;

    // The life of a failure is taken once, however often the failed form is set up before the popup closes.
    private bool _lifeTaken;
    private bool _lifeWasLost;

    // A start, retry or close is under way: a second tap (or a late ad reward) must not start twice.
    private bool _leaving;
    private Action? _onAdReward;
    private Action? _onRetryAdDone;
    private Action? _onCloseAdDone;

    /// <summary>The reward multiplier of the level shown: 0, 3 or 5.</summary>
    public int XReward => _xReward;

    /// <summary>The popup shows its failed form.</summary>
    public bool FromGameOver => _fromGameOver;

    public PreLevelPopupMenu()
    {
        type = MenuType.PreLevelPopup;
    }

    protected override void Awake()
    {
        base.Awake();
        _onAdReward = StartWithAdReward;
        _onRetryAdDone = RetryAfterAd;
        _onCloseAdDone = LeaveAfterAd;
    }

    protected override void Start()
    {
        OnButtonPressed(startButton, OnStartButtonPressed);
        OnButtonPressed(startButton2, OnStartButtonPressed);
        OnButtonPressed(startWithAdButton, StartWithAdButton);
        OnButtonPressed(tryAgainBtn, TryAgainBtn);
        OnButtonPressed(closeButton, OnCloseButtonPressed);
        OnButtonPressed(infoBtn, InfoBtnPressed);
    }

    protected override void OnDisable()
    {
        // Boosters are chosen for the start made from this popup; closed without one, nothing carries on
        // to a level started some other way.
        if (!_leaving)
            LevelServices.Session?.ClearBoosterChoice();
        _seq?.Kill();
        _seq = null;
        _lifeTaken = false;
        _lifeWasLost = false;
        _leaving = false;
    }

    /// <summary>Sets the popup up; <paramref name="fromGamOver"/> for the failed form.</summary>
    public void ShowMenu(bool fromGamOver)
    {
        _fromGameOver = fromGamOver;
        _leaving = false;
        int l = GameData.CurrentLevel;
        if (fromGamOver)
        {
            SetText(levelNumberText, "Failed");
            SetText(titleText, string.Format(CultureInfo.InvariantCulture, "Level {0}", l));
            normalBtn?.SetActive(false);
            bigBtn?.SetActive(false);
            tryBtn?.SetActive(true);
            level.SetGameBegun(false);
            if (!_lifeTaken)
            {
                _lifeTaken = true;
                // Unlimited lives running: the loss costs nothing, and the popup must not say it did.
                _lifeWasLost = !InventoryManager.HasInfiniteLives;
                GameManager.Instance?.DropAttemptCoins();
                LevelLoss.Book();
                Analytics.LevelAnalytics.Failed();
            }
            SetText(lifeLostText, _lifeWasLost ? LifeLost : NoLifeLost);
        }
        else
        {
            SetText(levelNumberText, string.Format(CultureInfo.InvariantCulture, "Level {0}", l));
            SetText(titleText, ReadyTitle);
            bool big = l <= 14 || Rng.Value < 0.5f;
            bigBtn?.SetActive(big);
            normalBtn?.SetActive(!big);
            tryBtn?.SetActive(false);
        }
        CheckLevelXReward();
        ShowPlaneStreak(l);
    }

    /// <summary>The multiplier and badge from the level's difficulty: hard x5 on the first try, x3 after a fail; medium x3.</summary>
    public void CheckLevelXReward()
    {
        var content = GameManager.Instance?.currentLevelCollectiblesData ?? LevelServices.Session?.CurrentLevelCollectiblesData;
        var difficulty = content?.levelDifficulty ?? LevelDifficulty.Normal;
        _xReward = RewardFor(difficulty, GameData.IsFirstTryOnLevel != 0);
        tag3X?.SetActive(_xReward == 3);
        tag5X?.SetActive(_xReward == 5);
        levelDiff?.Transform.Parent?.GameObject.SetActive(difficulty != LevelDifficulty.Normal);
        SetText(levelDiff, difficulty == LevelDifficulty.Hard ? "Hard Level" : difficulty == LevelDifficulty.Medium ? "Medium Level" : "");
        int bgIndex = (int)difficulty;
        if (bg != null && bgIndex < bgSprites.Length && bgSprites[bgIndex] != null)
            bg.Sprite = bgSprites[bgIndex];
        var tag = _xReward == 5 ? tag5X : _xReward == 3 ? tag3X : null;
        if (tag != null)
            PlayTagAnim(tag);
    }

    /// <summary>The reward multiplier of a level of <paramref name="difficulty"/>.</summary>
    public static int RewardFor(LevelDifficulty difficulty, bool failedBefore) => difficulty switch
    {
        LevelDifficulty.Hard => failedBefore ? 3 : 5,
        LevelDifficulty.Medium => 3,
        _ => 0,
    };

    /// <summary>Wiggles the tag every couple of seconds, replacing any earlier wiggle.</summary>
    public void PlayTagAnim(GameObject tag)
    {
        _seq?.Kill();
        var t = tag.Transform;
        t.LocalRotation = Quaternion.Identity;
        var seq = Tweens.Sequence().AppendInterval(0.5f);
        float[] angles = [22f, -22f, 15f, -15f, 10f, -10f, 5f, -5f];
        for (int i = 0; i < angles.Length; i++)
            seq.Append(t.TweenLocalRotation(Roll(angles[i]), 0.2f).SetEase(Ease.InOutSine));
        seq.Append(t.TweenLocalRotation(Quaternion.Identity, 0.14f).SetEase(Ease.OutSine));
        seq.AppendInterval(1.5f);
        seq.SetLoops(-1).SetTarget(this);
        _seq = seq;
    }

    public void OnStartButtonPressed()
    {
        if (_leaving)
            return;
        _leaving = true;
        ResetData();
        LevelExit.ToLevel();
        CloseSelf();
    }

    public void StartWithAdButton()
    {
        if (_leaving)
            return;
        AdsManager.RequestRewardedAd("PreLevel", _onAdReward);
    }

    /// <summary>Plays the failed level again; with no life left the get-more-lives screen opens over the popup instead.</summary>
    public void TryAgainBtn()
    {
        if (_leaving)
            return;
        if (!InventoryManager.HasSufficientLife())
        {
            OpenGetMoreLives();
            return;
        }
        _leaving = true;
        ResetData();
        Interstitial(_onRetryAdDone!);
    }

    public void OnCloseButtonPressed()
    {
        if (!_fromGameOver)
        {
            CloseSelf();
            return;
        }
        if (_leaving)
            return;
        _leaving = true;
        Interstitial(_onCloseAdDone!);
    }

    public void InfoBtnPressed() => LevelServices.OverlayScreens?.OpenMenu(MenuType.SuperPlaneInfo);

    /// <summary>Hands the multiplier to the level; a plain start never begins with the bigger hole.</summary>
    public void ResetData()
    {
        if (GameManager.Instance is not { } gm)
            return;
        gm.levelXReward = _xReward;
        gm.preHoleSize3X = false;
    }

    private void StartWithAdReward()
    {
        // The popup may have closed, or a start begun, while the ad ran.
        if (_leaving || !GameObject.ActiveInHierarchy)
            return;
        _leaving = true;
        if (GameManager.Instance is { } gm)
        {
            gm.levelXReward = _xReward;
            gm.preHoleSize3X = true;
        }
        LevelExit.ToLevel();
        CloseSelf();
    }

    private void RetryAfterAd()
    {
        LevelExit.ToLevel();
        CloseSelf();
    }

    private void LeaveAfterAd()
    {
        LevelExit.ToMenu();
        CloseSelf();
    }

    // Up to the interstitial start level a failure leads on without an ad, as a win does.
    private static void Interstitial(Action done)
    {
        var ads = AdsManager.Instance;
        if (ads == null || !ads.IsPastInterstitialStart(GameData.CurrentLevel))
            done();
        else
            ads.ShowInterstitialAd(AdTypeEnum.Interstitial, done);
    }

    private static void OpenGetMoreLives()
    {
        var overlay = MenuControllerDdl.Instance;
        if (overlay != null && overlay.GetMenu(MenuType.AddLife) is { IsDestroyed: false })
        {
            overlay.OpenMenu(MenuType.AddLife);
            return;
        }
        Log.Warning("[PreLevel] No lives left and no get-more-lives screen; the level stays closed.");
        Vorrand.Widgets.Toast.Show(NoLivesText, 1.5f);
    }

    private void ShowPlaneStreak(int l)
    {
        bool locked = l < PlaneUnlockLevel;
        planeLock?.SetActive(locked);
        planeUnlock?.SetActive(!locked);
        streakSlider?.GameObject.SetActive(!locked);
        if (locked)
        {
            SetText(planeUnlockTxt, "Unlock at Level 20");
            return;
        }
        int streak = Math.Clamp(GameData.BoosterStreak, 0, 3);
        if (streakSlider != null)
        {
            streakSlider.MaxValue = 3;
            streakSlider.Value = streak;
        }
        SetText(streakText, string.Format(CultureInfo.InvariantCulture, "{0}/3", streak));
    }

    private void CloseSelf()
    {
        var overlay = MenuControllerDdl.Instance;
        if (overlay != null && overlay.currentMenu == type)
            overlay.CloseMenu();
        else
            SetDisable();
    }

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static void SetText(Text? label, string value)
    {
        if (label != null)
            label.Content = value;
    }
}
