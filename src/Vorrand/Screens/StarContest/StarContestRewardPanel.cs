using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.StarContest;
using Vorrand.Rewards;
using Vorrand.Screens.Home;
using Vorrand.Widgets;

namespace Vorrand.Screens.StarContest;

/// <summary>
/// The home screen's panel of a finished contest's rewards: shown whenever rewards are pending and the home screen is in
/// front (so also again after a restart), collected with one tap, granted in one claim. It also runs both races'
/// per-second rule while the home screen is open.
/// </summary>
public sealed class StarContestRewardPanel : Component
{
    public GameObject? panel;
    public RectTransform? grid;
    public Button? starRewardBtn;

    private readonly List<GameObject> _rewardObjs = [];
    private Action? _tick;
    private Action? _collect;

    /// <summary>The live panel of the menu scene.</summary>
    public static StarContestRewardPanel? Instance { get; private set; }

    /// <summary>True while the panel shows rewards to collect.</summary>
    public bool IsShowing => panel is { ActiveSelf: true };

    /// <summary>The collect button, for the bot.</summary>
    public Button? CollectButton => starRewardBtn;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override void Start()
    {
        panel?.SetActive(false);
        if (starRewardBtn != null)
        {
            starRewardBtn.OnClick.RemoveAllListeners();
            starRewardBtn.OnClick.AddListener(_collect ??= Collect);
        }
    }

    protected override void OnEnable() => EventHandler.OnSecondTick += _tick ??= Tick;

    protected override void OnDisable()
    {
        if (_tick != null)
            EventHandler.OnSecondTick -= _tick;
    }

    private void Tick()
    {
        // The home screen keeps both races going: a contest or a hunt season that ends while it is open is decided here.
        StarContestState.Tick();
        TheGrandHuntStaticFunctions.Tick();
        if (IsShowing || !HomeInFront())
            return;
        var rewards = StarContestState.PendingRewards;
        if (rewards.Count > 0)
            ShowStarContestReward(rewards);
    }

    /// <summary>Shows the rewards, one object each with its count and its kind's label.</summary>
    public void ShowStarContestReward(IReadOnlyList<StarContestRewardData> rewards)
    {
        Clear();
        if (panel == null || grid == null)
            return;
        panel.SetActive(true);
        int perRow = rewards.Count < 5 ? rewards.Count : (rewards.Count + 1) / 2;
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            int row = i / Math.Max(1, perRow), col = i % Math.Max(1, perRow);
            int inRow = Math.Min(perRow, rewards.Count - row * perRow);
            var at = new Vector2((col - (inRow - 1) / 2f) * 130f, rewards.Count < 5 ? 0f : 70f - row * 140f);
            var ro = RewardObject.Create(grid, reward.sprite, 84f, at);
            ro.SetText(reward.Label);
            _rewardObjs.Add(ro.GameObject);
        }
        DeviceServices.Sounds.Play(DeviceServices.AudioType.Popup);
    }

    private void Collect()
    {
        StarContestState.CollectPending();
        Clear();
        panel?.SetActive(false);
    }

    private void Clear()
    {
        for (int i = 0; i < _rewardObjs.Count; i++)
            GameObject.Destroy(_rewardObjs[i]);
        _rewardObjs.Clear();
    }

    private static bool HomeInFront() =>
        MenuController.Instance?.currentMenu == MenuType.Main && MenuControllerDdl.Instance?.currentMenu is null or MenuType.None
        && MainMenu.Instance?.clickBlocker is not { ActiveInHierarchy: true };
}
