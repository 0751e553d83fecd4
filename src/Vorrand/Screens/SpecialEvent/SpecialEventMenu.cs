using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.SpecialEvent;
using Vorrand.Flow;
using Vorrand.Rewards;
using Vorrand.Scenes.Event;
using Vorrand.Widgets;

namespace Vorrand.Screens.SpecialEvent;

/// <summary>
/// The event screen: the countdowns, the daily energy claim, the play button, the stage path with the bar toward the
/// next stage, the prizes of a completed stage and the restart of a completed event. Everything it changes is booked
/// by <see cref="SpecialEventProgress"/> before anything flies.
/// </summary>
public sealed class SpecialEventMenu : Menu, IAutoOpenedMenu
{
    public const string NoEnergy = "No enough energy!";
    public const string NotEnoughCoins = "Not enough coins";
    public const string Finished = "Finished";

    public Text? eventTimeTxt;
    public Text? dayTimeTxt;
    public Text? currencyTxt;
    public Button? playBtn;
    public Button? closeBtn;
    public Button? infoBtn;

    public GameObject? claimEnergyUi;
    public Text? energyTxt;
    public Text? energyInfoTxt;
    public Button? claimBtn;
    public RectTransform? eventItemTarget;
    public RectTransform? spawnPos;

    public Image? progressBar;
    public Text? progressTxt;
    public Image? collectible;

    /// <summary>One icon per stage, built from the prize list; each has its check mark in <see cref="checkMarks"/>.</summary>
    public Image?[] itemImage = [];
    public GameObject?[] checkMarks = [];

    /// <summary>Sprites of a stage to come, the current one and a done one.</summary>
    public string?[] itemSprite = [null, null, null];

    /// <summary>Segment i joins stage i to stage i + 1; it lights once stage i is done.</summary>
    public Image?[] pathImage = [];

    /// <summary>The segment each path piece belongs to (piece i is segment i when not given).</summary>
    public int[] pathSegment = [];
    public Color lockColor = new(0.55f, 0.5f, 0.65f, 1f);

    public GameObject? resetParent;
    public Button? resetEventBtn;
    public Text? resetPriceTxt;

    public GameObject? rewardPanel;
    public RectTransform? rewardParent;
    public Button? rewardClaimBtn;
    public Text? rewardTitle;

    public GameObject? infoObject;
    public Button? tapToContinueBtn;

    public SpecialEventScriptable? scriptable;

    private GameManager? _gameManager;
    private int _currentDay;
    private int _unClaimDay;
    private Sequence? _sequence;
    private Action? _onSecondTick;
    private Action? _onCurrency;
    private readonly List<RewardObject> _currentRewardItems = [];
    private int _shownStage = -1;
    private bool _starting;
    private bool _completedReported;
    private bool _filled;

    public SpecialEventMenu()
    {
        type = MenuType.SpecialEvent;
    }

    private SpecialEventScriptable? Stages => scriptable ??= SpecialEventScriptable.Instance;

    private int StageCount => Stages?.StageCount ?? 0;

    /// <summary>The event's current day (0 before it starts).</summary>
    public int CurrentDay => _currentDay;

    /// <summary>Days whose energy waits to be claimed.</summary>
    public int UnclaimedDays => _unClaimDay;

    /// <summary>The stage whose prizes are on show, or -1.</summary>
    public int ShownStage => _shownStage;

    protected override void Start()
    {
        OnButtonPressed(playBtn, PlayBtn);
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(infoBtn, InfoBtn);
        OnButtonPressed(claimBtn, ClaimBtn);
        OnButtonPressed(resetEventBtn, ResetEventBtn);
        OnButtonPressed(rewardClaimBtn, ClaimRewardBtn);
        OnButtonPressed(tapToContinueBtn, TapToContinueBtn);
    }

    protected override void OnEnable()
    {
        _gameManager = GameManager.Instance;
        _starting = false;
        _completedReported = false;
        if (playBtn != null)
            playBtn.Interactable = true;
        SecondTick();
        EventHandler.OnSecondTick += _onSecondTick ??= SecondTick;
        EventHandler.UpdateEventCurrency += _onCurrency ??= UpdateCurrency;
        if (resetPriceTxt != null)
            resetPriceTxt.Content = SpecialEventProgress.RestartPrice.ToString(CultureInfo.InvariantCulture);
        // Filled however it was opened; the opener's ShowMenu then only adds the rules on a first visit.
        _filled = false;
        if (GameData.EventInfoShow)
            UpdateData();
    }

    protected override void OnDisable()
    {
        if (_onSecondTick != null)
            EventHandler.OnSecondTick -= _onSecondTick;
        if (_onCurrency != null)
            EventHandler.UpdateEventCurrency -= _onCurrency;
        _sequence?.Kill();
        _sequence = null;
        Tweens.Kill(this);
    }

    /// <summary>Opens the screen: the rules first on the very first visit, else the screen's state.</summary>
    public void ShowMenu()
    {
        (_gameManager ??= GameManager.Instance)?.LoadEventCollectibleData();
        if (!GameData.EventInfoShow)
            InfoBtn();
        else if (!_filled)
            UpdateData();
    }

    /// <summary>Energy, the daily claim, the bar (animated after a won event level), the stages and owed prizes.</summary>
    public void UpdateData()
    {
        _filled = true;
        UpdateCurrency();
        CheckPass();
        bool animate = _gameManager is { fromEventLevel: true };
        if (_gameManager != null)
            _gameManager.fromEventLevel = false;
        CheckRewardReady(animate);
    }

    private DateTime EventStart => _gameManager?.SpecialEventStartTime ?? DateTime.MinValue;

    private DateTime EventEnd => _gameManager?.SpecialEventEndTime ?? DateTime.MinValue;

    private void SecondTick()
    {
        var now = WallClock.UtcNow;
        bool ended = _gameManager == null || _gameManager.IsSpecialEventEnded();
        SetText(eventTimeTxt, ended ? Finished : Utils.TimeFormatText(_gameManager!.SpecialEventTimeLeft()));
        if (ended)
            playBtn?.GameObject.SetActive(false);
        var next = EventDays.TimeToNextDay(now, EventStart, EventEnd);
        if (next > TimeSpan.Zero)
            SetText(dayTimeTxt, "Next energy in " + Utils.TimeFormatText(next));
        // A new day while the screen is open brings its energy to claim.
        if (_gameManager != null && EventDays.CurrentDay(now, EventStart, EventEnd) != _currentDay)
        {
            CheckPass();
            UpdateCurrency();
        }
    }

    private void UpdateCurrency()
    {
        int energy = GameData.EventCurrency;
        SetText(currencyTxt, energy.ToString(CultureInfo.InvariantCulture));
        currencyTxt?.GameObject.SetActive(energy > 0);
        bool last = EventDays.IsLastDay(WallClock.UtcNow, EventStart, EventEnd);
        dayTimeTxt?.GameObject.SetActive(energy <= 0 && !last);
    }

    /// <summary>Counts the days whose energy is unclaimed and shows the claim panel while there are any.</summary>
    public void CheckPass()
    {
        _currentDay = _gameManager == null ? 0 : EventDays.CurrentDay(WallClock.UtcNow, EventStart, EventEnd);
        _unClaimDay = SpecialEventProgress.UnclaimedDays(_currentDay);
        claimEnergyUi?.SetActive(_unClaimDay > 0);
        SetText(energyTxt, string.Format(CultureInfo.InvariantCulture, "x{0}", _unClaimDay * EventDays.EnergyPerDay));
        SetText(energyInfoTxt, _unClaimDay == 1
            ? "Daily dose of energy."
            : string.Format(CultureInfo.InvariantCulture, "Missing {0} days of energy.", _unClaimDay));
    }

    /// <summary>Claims the energy, booked at the tap; the token that flies to the counter only shows it.</summary>
    public void ClaimBtn()
    {
        claimEnergyUi?.SetActive(false);
        int energy = SpecialEventProgress.ClaimEnergy(_currentDay);
        _unClaimDay = 0;
        if (energy <= 0 || eventItemTarget == null || transform() is not { } parent)
            return;
        var token = RewardObject.Create(parent, Art.EventArt.Energy, 90f, spawnPos?.AnchoredPosition ?? Vector2.Zero, name: "Energy Token");
        token.SetText2("+" + energy.ToString(CultureInfo.InvariantCulture));
        var target = eventItemTarget;
        token.GameObject.SetActive(false);
        token.GameObject.AddComponent(new Gameplay.CollectibleAnimator { target = target, moveDuration = 0.6f, onArrived = () => Squash(target) });
        token.GameObject.SetActive(true);
    }

    private RectTransform? transform() => eventItemTarget?.ParentRect;

    private void Squash(RectTransform target)
    {
        target.LocalScale = Vector3.One;
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(target.TweenScale(new Vector3(0.85f, 1.2f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .Append(target.TweenScale(new Vector3(1.2f, 0.85f, 1f), 0.12f).SetEase(Ease.InOutSine))
            .Append(target.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack, 1.5f))
            .SetTarget(this);
    }

    /// <summary>Starts an event level for one energy; without energy a toast says so.</summary>
    public void PlayBtn()
    {
        RewardInfoPopup.Instance?.Hide();
        if (_starting)
            return;
        if (GameData.EventCurrency <= 0)
        {
            Toast.Show(NoEnergy, 1.5f);
            return;
        }
        if (!SpecialEventProgress.TrySpendEnergy())
            return;
        _starting = true;
        if (playBtn != null)
            playBtn.Interactable = false;
        if (_gameManager != null)
        {
            _gameManager.isEventLevel = true;
            _gameManager.isBonusLevel = false;
        }
        if (LoadingTransition.Instance is { } transition)
            transition.LevelAnimation(EventScene.BuildIndex, 0.9f, 0.1f, 0.9f, 0.1f, null);
        else
            SceneManager.LoadSceneAsync(EventScene.BuildIndex);
    }

    /// <summary>The bar toward the next stage; after a won level it runs up to the new count and a full stage shows its prizes.</summary>
    public void CheckRewardReady(bool updatePre)
    {
        _sequence?.Kill();
        _sequence = null;
        int n = GameData.EventItemCollect;
        bool stageDone = SpecialEventProgress.PendingStages().Count > 0;
        int to = stageDone && n == 0 ? SpecialEventProgress.ItemsPerStage : n;
        if (!updatePre || to <= 0)
        {
            UpdateCurrent();
            ShowOwedStage();
            return;
        }
        SetBar(to - 1);
        var bar = progressBar;
        var seq = Tweens.Sequence();
        if (bar != null)
            seq.Append(Tweens.Float(to - 1, to, 0.8f, v => bar.FillAmount = v / SpecialEventProgress.ItemsPerStage).SetEase(Ease.Linear));
        else
            seq.AppendInterval(0.8f);
        seq.AppendCallback(() => SetBar(to));
        if (to >= SpecialEventProgress.ItemsPerStage && bar != null)
            seq.AppendInterval(0.4f).Append(Tweens.Float(1f, 0f, 0.4f, v => bar.FillAmount = v));
        seq.OnComplete(() =>
        {
            _sequence = null;
            UpdateCurrent();
            ShowOwedStage();
        });
        seq.SetTarget(this);
        _sequence = seq;
    }

    private void SetBar(int count)
    {
        if (progressBar != null)
            progressBar.FillAmount = Math.Clamp(count / (float)SpecialEventProgress.ItemsPerStage, 0f, 1f);
        SetText(progressTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Max(0, count), SpecialEventProgress.ItemsPerStage));
    }

    /// <summary>The prizes of the oldest completed stage not yet collected, kept owed until the tap; none shows nothing.</summary>
    public void ShowOwedStage()
    {
        var owed = SpecialEventProgress.PendingStages();
        ClearRewards();
        if (owed.Count == 0 || rewardParent == null)
        {
            _shownStage = -1;
            rewardPanel?.SetActive(false);
            return;
        }
        _shownStage = owed[0];
        rewardPanel?.SetActive(true);
        SetText(rewardTitle, string.Format(CultureInfo.InvariantCulture, "Stage {0} complete!", _shownStage + 1));
        var rewards = Stages?.RewardsOf(_shownStage) ?? [];
        float step = 150f;
        float x0 = -(rewards.Count - 1) * step * 0.5f;
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = RewardObject.Create(rewardParent, rewards[i].sprite, 96f, new Vector2(x0 + i * step, 0f));
            reward.SetText2(rewards[i].AmountLabel);
            var rect = reward.GameObject.RectTransform!;
            rect.LocalScale = Vector3.Zero;
            Tweens.Sequence().AppendInterval(0.15f * i).Append(rect.TweenScale(1f, 0.35f).SetEase(Ease.OutBack)).SetTarget(this);
            _currentRewardItems.Add(reward);
        }
    }

    /// <summary>Collects the prizes on show (granted in one claim with their mark), then the next owed stage if any.</summary>
    public void ClaimRewardBtn()
    {
        if (_shownStage < 0)
            return;
        SpecialEventProgress.CollectStage(Stages);
        _shownStage = -1;
        for (int i = 0; i < _currentRewardItems.Count; i++)
        {
            var rect = _currentRewardItems[i].GameObject.RectTransform!;
            rect.TweenScale(0f, 0.3f).SetEase(Ease.InBack).SetTarget(this);
        }
        Tweens.Sequence().AppendInterval(0.35f).AppendCallback(() =>
        {
            ShowOwedStage();
            UpdateCurrent();
        }).SetTarget(this);
    }

    private void ClearRewards()
    {
        for (int i = 0; i < _currentRewardItems.Count; i++)
            GameObject.Destroy(_currentRewardItems[i].GameObject);
        _currentRewardItems.Clear();
    }

    /// <summary>The stage view: the restart panel once completed, else the bar, the stage icons and the lit path.</summary>
    public void UpdateCurrent()
    {
        int done = Math.Clamp(GameData.EventItemCompleted, 0, Math.Max(StageCount, 0));
        bool completed = GameData.EventCompleted;
        // Counted once per opening that shows the completed state, not at every refresh while it stays.
        if (completed && !_completedReported)
        {
            _completedReported = true;
            Analytics.FirebaseEventHandler.Instance?.FootballEventCompleted();
        }
        resetParent?.SetActive(completed);
        bool ended = _gameManager == null || _gameManager.IsSpecialEventEnded();
        playBtn?.GameObject.SetActive(!completed && !ended);
        if (!completed)
            SetBar(GameData.EventItemCollect);
        if (collectible != null && _gameManager?.eventCollectibleData?.sprite is { } sprite)
            collectible.Sprite = sprite;
        for (int i = 0; i < itemImage.Length; i++)
        {
            var icon = itemImage[i];
            if (icon == null)
                continue;
            int look = i > done ? 0 : i == done ? 1 : 2;
            if (look < itemSprite.Length && itemSprite[look] is { } s)
                icon.Sprite = s;
            icon.Color = i > done ? lockColor : Color.White;
            if (i < checkMarks.Length)
                checkMarks[i]?.SetActive(i < done);
        }
        for (int i = 0; i < pathImage.Length; i++)
        {
            int segment = i < pathSegment.Length ? pathSegment[i] : i;
            if (pathImage[i] is { } piece)
                piece.Color = segment < done ? Theme.Gold : lockColor;
        }
    }

    /// <summary>Starts the completed event over for the restart price; short of coins a toast says so.</summary>
    public void ResetEventBtn()
    {
        if (!SpecialEventProgress.TryRestart())
        {
            Toast.Show(NotEnoughCoins, 1.5f);
            return;
        }
        _gameManager?.LoadEventCollectibleData();
        UpdateCurrency();
        UpdateCurrent();
    }

    /// <summary>The rules panel.</summary>
    public void InfoBtn()
    {
        RewardInfoPopup.Instance?.Hide();
        infoObject?.SetActive(true);
    }

    /// <summary>Closes the rules; the first time it also marks them seen and fills the screen.</summary>
    public void TapToContinueBtn()
    {
        infoObject?.SetActive(false);
        if (!GameData.EventInfoShow)
        {
            GameData.EventInfoShow = true;
            UpdateData();
        }
    }

    public void CloseBtn()
    {
        RewardInfoPopup.Instance?.Hide();
        MenuController.Instance?.CloseMenu();
        _gameManager?.CheckAndOpenMenu();
    }

    /// <summary>The bar is still running up after a won level.</summary>
    public bool Busy => _sequence != null;

    /// <summary>The rules panel is open.</summary>
    public bool InfoOpen => infoObject is { ActiveSelf: true };

    /// <summary>The prizes of a completed stage wait for their tap.</summary>
    public bool RewardOpen => _shownStage >= 0 && rewardPanel is { ActiveSelf: true };

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.Content = value;
    }
}
