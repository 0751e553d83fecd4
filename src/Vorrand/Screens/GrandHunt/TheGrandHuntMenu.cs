using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.GrandHunt;
using Vorrand.Flow;
using Vorrand.Rewards;

namespace Vorrand.Screens.GrandHunt;

/// <summary>
/// The grand hunt screen: the stage on offer with its start button, the race's rows while it runs, and how it ended
/// (the winner's chest to claim, or the failed panel). The race is <see cref="TheGrandHuntStaticFunctions"/>; this only shows it.
/// </summary>
public sealed class TheGrandHuntMenu : Menu, IAutoOpenedMenu
{
    public GameObject? openPanel;
    public Text? stageOpenPanelTxt;
    public Text? ruleTxt;
    public Image? chestIcon;
    public Button? startBtn;
    public GameObject? contentPanel;
    public Text? stageContentPanelTxt;
    public Text? targetTxt;
    public Image? prizeIcon;
    public Text[] endTimeTxt = [];
    public TheGrandHuntItem[] grandHuntItems = [];
    public GameObject? rewardPanel;
    public RectTransform? rewardTarget;
    public Image? rewardChest;
    public Button? claimBtn;
    public GameObject? failedPanel;
    public Button? failedBtn;
    public Button[] closeBtns = [];

    private static TheGrandHuntMenu? _instance;
    private readonly List<GameObject> _rewardObjects = [];
    private Action? _tick;

    public TheGrandHuntMenu()
    {
        type = MenuType.GrandHunt;
    }

    public static TheGrandHuntMenu? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void Awake()
    {
        base.Awake();
        _instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected override void Start()
    {
        OnButtonPressed(startBtn, StartBtn);
        OnButtonPressed(claimBtn, ClaimBtn);
        OnButtonPressed(failedBtn, FailedBtn);
        for (int i = 0; i < closeBtns.Length; i++)
            OnButtonPressed(closeBtns[i], CloseBtn);
    }

    protected override void OnEnable()
    {
        EventHandler.InvokeHideInfoPopup();
        Tick();
        EventHandler.OnSecondTick += _tick ??= Tick;
    }

    protected override void OnDisable()
    {
        if (_tick != null)
            EventHandler.OnSecondTick -= _tick;
    }

    /// <summary>Shows what the saved hunt stands at: a result to see, a race running, or the stage on offer.</summary>
    public void ShowMenu()
    {
        TheGrandHuntStaticFunctions.Decide();
        rewardPanel?.SetActive(false);
        failedPanel?.SetActive(false);
        openPanel?.SetActive(false);
        contentPanel?.SetActive(false);
        if (TheGrandHuntStaticFunctions.PendingChest > 0)
            ShowReward();
        else if (TheGrandHuntStaticFunctions.Result == TheGrandHuntStaticFunctions.ResultLost)
            ShowRace(failed: true);
        else if (TheGrandHuntStaticFunctions.IsPlayerParticipate)
            ShowRace(failed: false);
        else
            ShowOpen();
        DeviceServices.Sounds.Play(DeviceServices.AudioType.Popup);
    }

    private void ShowOpen()
    {
        int stage = TheGrandHuntStaticFunctions.Stage;
        openPanel?.SetActive(true);
        if (stageOpenPanelTxt != null)
            stageOpenPanelTxt.Content = string.Format(CultureInfo.InvariantCulture, "Stage {0}", stage);
        if (ruleTxt != null)
            ruleTxt.Content = string.Format(CultureInfo.InvariantCulture, "Win {0} levels in a row before your {1} rivals do. Lose once and you start again!",
                TheGrandHuntStaticFunctions.GetStageCompleteTarget(stage), TheGrandHuntStaticFunctions.GetStagePlayerCount(stage) - 1);
        if (chestIcon != null)
            chestIcon.Sprite = TheGrandHuntStaticFunctions.Data.ChestOf(stage).chestIcon;
    }

    private void ShowRace(bool failed)
    {
        contentPanel?.SetActive(true);
        failedPanel?.SetActive(failed);
        Refresh();
    }

    /// <summary>The rows from the saved race, in the race's order (the player first).</summary>
    public void Refresh()
    {
        int stage = TheGrandHuntStaticFunctions.Stage;
        int target = TheGrandHuntStaticFunctions.GetStageCompleteTarget(stage);
        var list = TheGrandHuntStaticFunctions.GetGrandHuntUsersData();
        if (stageContentPanelTxt != null)
            stageContentPanelTxt.Content = string.Format(CultureInfo.InvariantCulture, "Stage {0}", stage);
        if (prizeIcon != null)
            prizeIcon.Sprite = TheGrandHuntStaticFunctions.Data.ChestOf(stage).chestIcon;
        if (targetTxt != null)
            targetTxt.Content = string.Format(CultureInfo.InvariantCulture, "First to {0} wins in a row takes the chest", target);
        for (int i = 0; i < grandHuntItems.Length; i++)
        {
            bool shown = i < list.Count;
            grandHuntItems[i].GameObject.SetActive(shown);
            if (shown)
                grandHuntItems[i].Bind(list[i], target);
        }
    }

    private void ShowReward()
    {
        ClearRewards();
        rewardPanel?.SetActive(true);
        int stage = TheGrandHuntStaticFunctions.PendingChest;
        var chest = TheGrandHuntStaticFunctions.Data.ChestOf(stage);
        if (rewardChest != null)
            rewardChest.Sprite = chest.chestIcon;
        if (rewardTarget == null)
            return;
        var rewards = chest.rewardValues;
        // Up to three a row, each row centred.
        for (int i = 0; i < rewards.Count; i++)
        {
            int row = i / 3, col = i % 3;
            int inRow = Math.Min(3, rewards.Count - row * 3);
            var at = new System.Numerics.Vector2((col - (inRow - 1) / 2f) * 140f, 60f - row * 140f);
            var ro = RewardObject.Create(rewardTarget, rewards[i].sprite, 80f, at);
            ro.SetText(rewards[i].Label);
            _rewardObjects.Add(ro.GameObject);
        }
    }

    private void Tick()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        bool racing = TheGrandHuntStaticFunctions.IsPlayerParticipate;
        TheGrandHuntStaticFunctions.Tick();
        var left = TheGrandHuntStaticFunctions.Remaining;
        string text = StarContest.StarContestScreens.EndsIn(left >= TimeSpan.Zero ? left : null);
        for (int i = 0; i < endTimeTxt.Length; i++)
            endTimeTxt[i].Content = text;
        if (racing && !TheGrandHuntStaticFunctions.IsPlayerParticipate)
            ShowMenu(); // decided while open: the chest or the failed panel
        else if (racing && contentPanel is { ActiveSelf: true })
            Refresh();
    }

    private void StartBtn()
    {
        TheGrandHuntStaticFunctions.StartRace();
        ShowMenu();
    }

    private void ClaimBtn()
    {
        TheGrandHuntStaticFunctions.ClaimChest();
        ClearRewards();
        ShowMenu();
    }

    private void FailedBtn()
    {
        TheGrandHuntStaticFunctions.AcknowledgeLoss();
        ShowMenu();
    }

    private void CloseBtn()
    {
        MenuController.Instance?.CloseMenu();
        GameManager.Instance?.CheckAndOpenMenu();
    }

    private void ClearRewards()
    {
        for (int i = 0; i < _rewardObjects.Count; i++)
            GameObject.Destroy(_rewardObjects[i]);
        _rewardObjects.Clear();
    }
}
