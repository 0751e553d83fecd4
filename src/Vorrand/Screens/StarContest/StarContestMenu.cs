using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.StarContest;
using Vorrand.Flow;

namespace Vorrand.Screens.StarContest;

/// <summary>
/// The contest screen on the overlay stack: the opponent search when the player joins, the leaderboard of fifty with
/// the player's row pinned and scrolled to, the streak multiplier, the countdown, and the end view with the rank and
/// its reward. The contest itself is <see cref="StarContestState"/>; this screen only shows it.
/// </summary>
public sealed class StarContestMenu : Menu, IAutoOpenedMenu
{
    /// <summary>Moves of the lens before the search finds the players.</summary>
    public const int SearchMoves = 5;

    public float moveRadius = 2f;
    public float duration = 1f;
    public Vector2 centerPositionOfSearchIcon;

    public GameObject? searchPanel;
    public RectTransform? lensSearch;
    public GameObject? starContestPanel;
    public RecyclingScrollView? list;
    public StarContestRow? player;
    public GameObject? multiplierPanel;
    public Text[] multiplierTexts = [];
    public Image[] multiplierSelected = [];
    public Text? endTime;
    public GameObject? endPanel;
    public Text? rankTxt;
    public Image? rewardImage;
    public Text? rewardValue;
    public Text? rewardRxt;
    public Button? continueBtn;
    public Button? closeBtn;
    public Button? infoBtn;
    public GameObject? infoObject;
    public Button? tapToContinue;

    private static StarContestMenu? _instance;
    private List<StarContestUserData> _entries = [];
    private int _searchLoopCompleteCount;
    private Tween? _moveTween;
    private Action? _tick;
    private Action? _searchStep;
    private Action<GameObject, int>? _bindRow;

    public StarContestMenu()
    {
        type = MenuType.StarContest;
        host = ScreenHost.Overlay;
    }

    /// <summary>The live contest screen; the level screens reach it during a level.</summary>
    public static StarContestMenu? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>True while the opponent search runs.</summary>
    public bool IsSearching => _moveTween is { IsActive: true };

    /// <summary>The entries shown, in rank order.</summary>
    public IReadOnlyList<StarContestUserData> Entries => _entries;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null)
            _instance = this;
    }

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(continueBtn, ContinueBtn);
        OnButtonPressed(infoBtn, () => infoObject?.SetActive(true));
        OnButtonPressed(tapToContinue, () => infoObject?.SetActive(false));
    }

    protected override void OnEnable()
    {
        Tick();
        EventHandler.OnSecondTick += _tick ??= Tick;
    }

    protected override void OnDisable()
    {
        if (_tick != null)
            EventHandler.OnSecondTick -= _tick;
        // The search belongs to the open screen: closed, it stops and nobody joins behind the player's back.
        StopSearch();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>Opens the contest view: the leaderboard when joined, else the search that joins.</summary>
    public void ShowMenu()
    {
        closeBtn?.GameObject.SetActive(true);
        endPanel?.SetActive(false);
        infoObject?.SetActive(false);
        if (StarContestState.IsJoined)
        {
            searchPanel?.SetActive(false);
            starContestPanel?.SetActive(true);
            _entries = StarContestState.Load();
            if (StarContestState.CheckEnd())
                EventEnd();
            else
                ShowRunning();
        }
        else
        {
            starContestPanel?.SetActive(false);
            searchPanel?.SetActive(true);
            _searchLoopCompleteCount = 0;
            SearchStep();
        }
        DeviceServices.Sounds.Play(DeviceServices.AudioType.Popup);
    }

    /// <summary>A won level, booked with the contest (the level-complete screen books it through the races).</summary>
    public static void UpdatePlayerScore(bool test)
    {
        int stars = GameManager.Instance?.winStars ?? 1;
        StarContestState.UpdatePlayerScore(test ? Rng.Range(1, 4) : stars, GameManager.Instance?.levelXReward ?? 1);
    }

    /// <summary>A lost or quit level resets the streak step; a win steps it up.</summary>
    public static void UpdateCurrentMultiplier(bool playerWins) => StarContestState.UpdateCurrentMultiplier(playerWins);

    /// <summary>The player's own entry, or null while not joined.</summary>
    public StarContestUserData? GetPlayerData() => _entries.Find(static e => e.IsPlayer);

    private void SearchStep()
    {
        if (lensSearch == null)
        {
            Joined();
            return;
        }
        Analytics.FirebaseEventHandler.Instance?.StarContestStart();
        var angle = Rng.Range(0f, MathF.Tau);
        var target = centerPositionOfSearchIcon + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Rng.Range(0f, moveRadius);
        var lens = lensSearch;
        _moveTween = Tweens.To(() => lens.AnchoredPosition, p => lens.AnchoredPosition = p, target, duration)
            .SetEase(Ease.InOutSine).SetDelay(Rng.Range(0.05f, 0.1f)).SetTarget(this).OnComplete(_searchStep ??= SearchMoved);
    }

    private void SearchMoved()
    {
        _searchLoopCompleteCount++;
        if (_searchLoopCompleteCount < SearchMoves)
            SearchStep();
        else
            Joined();
    }

    private void StopSearch()
    {
        if (_moveTween is { IsActive: true } tween)
            tween.Kill();
        _moveTween = null;
        _searchLoopCompleteCount = 0;
    }

    private void Joined()
    {
        _moveTween = null;
        _entries = StarContestState.Join();
        searchPanel?.SetActive(false);
        starContestPanel?.SetActive(true);
        ShowRunning();
        infoObject?.SetActive(true);
        if (StarContestState.CheckEnd())
            EventEnd();
    }

    private void ShowRunning()
    {
        multiplierPanel?.SetActive(true);
        endPanel?.SetActive(false);
        int step = StarContestState.CurrentMultiplier;
        for (int i = 0; i < multiplierSelected.Length; i++)
            multiplierSelected[i].GameObject.SetActive(i == step);
        Refresh();
    }

    private void Refresh()
    {
        if (list != null)
        {
            if (!list.IsInitialized)
                list.Initialize(_entries.Count, _bindRow ??= BindRow);
            else
                list.SetItemCount(_entries.Count);
            list.RefreshShownItems();
        }
        int rank = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].IsPlayer)
            {
                rank = i;
                player?.Bind(_entries[i], i);
            }
        }
        // The player's row is what the player looks for: a row above it stays in view for context.
        list?.ScrollToIndex(Math.Max(0, rank - 1));
    }

    private void BindRow(GameObject row, int index)
    {
        if (index >= 0 && index < _entries.Count)
            row.GetComponent<StarContestRow>()?.Bind(_entries[index], index);
    }

    /// <summary>The end view: the decided rank and its reward; only continue leaves.</summary>
    public void EventEnd()
    {
        _entries = StarContestState.Load();
        Refresh();
        multiplierPanel?.SetActive(false);
        endPanel?.SetActive(true);
        closeBtn?.GameObject.SetActive(false);
        int rank = StarContestState.FinalRank;
        Analytics.FirebaseEventHandler.Instance?.StarContestEnd(rank);
        if (rankTxt != null)
            rankTxt.Content = string.Format(CultureInfo.InvariantCulture, "#{0}", rank);
        var reward = StarContestState.Data.RewardOf(rank);
        StarContestRow.ShowReward(reward, rewardImage, rewardValue);
        rewardRxt?.GameObject.SetActive(reward == null);
    }

    private void Tick()
    {
        if (!IsShown)
            return;
        var left = StarContestState.Remaining;
        if (endTime != null)
            endTime.Content = StarContestScreens.EndsIn(left >= TimeSpan.Zero && !StarContestState.IsFinished ? left : null);
        bool wasEnded = endPanel is { ActiveSelf: true };
        StarContestState.Tick();
        if (!wasEnded && StarContestState.IsJoined && StarContestState.IsFinished && !IsSearching)
            EventEnd();
    }

    private bool IsShown => starContestPanel != null && GameObject.ActiveInHierarchy;

    private void CloseBtn()
    {
        MenuControllerDdl.Instance?.CloseMenu();
        GameManager.Instance?.CheckAndOpenMenu();
    }

    private void ContinueBtn()
    {
        StarContestState.Continue();
        Home.MainMenu.Instance?.Features.UpdateStartContestBtn();
        _entries = [];
        MenuControllerDdl.Instance?.CloseMenu();
    }
}
