using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.StarContest;
using Vorrand.Flow;
using Vorrand.Screens.Home;

namespace Vorrand.Screens.StarContest;

/// <summary>The contest's entry screen: what it is, the time left in the period, and the start button.</summary>
public sealed class StarContestStartMenu : Menu, IAutoOpenedMenu
{
    public Text? timeTxt;
    public Button? startBtn;
    public GameObject? startParent;
    public Button? closeBtn;

    private Action? _tick;
    private static readonly Action<Menu> ShowContest = static menu => (menu as IAutoOpenedMenu)?.ShowMenu();

    public StarContestStartMenu()
    {
        type = MenuType.StartStarContest;
    }

    protected override void Start()
    {
        OnButtonPressed(startBtn, StartBtn);
        OnButtonPressed(closeBtn, CloseBtn);
    }

    protected override void OnEnable()
    {
        startParent?.SetActive(true);
        Tick();
        EventHandler.OnSecondTick += _tick ??= Tick;
    }

    protected override void OnDisable()
    {
        if (_tick != null)
            EventHandler.OnSecondTick -= _tick;
    }

    /// <summary>Nothing to fill: the screen reads the period each second.</summary>
    public void ShowMenu() => Tick();

    private void Tick()
    {
        StarContestState.Tick();
        var left = StarContestState.Remaining;
        if (left >= TimeSpan.Zero)
        {
            if (timeTxt != null)
                timeTxt.Content = StarContestScreens.EndsIn(left);
            if (left <= TimeSpan.FromSeconds(1))
                startParent?.SetActive(false);
        }
        else if (!StarContestState.IsJoined && timeTxt != null)
        {
            timeTxt.Content = HomeFeatureButtons.FinishedText;
        }
    }

    /// <summary>Closes this screen and opens the contest on the overlay, where the search joins the player.</summary>
    public void StartBtn()
    {
        GameData.SetBool(GameData.StarContestFinishedKey, false);
        MenuController.Instance?.CloseMenu();
        ScreenGate.Open(MenuType.StarContest, ShowContest);
    }

    private void CloseBtn()
    {
        MenuController.Instance?.CloseMenu();
        GameManager.Instance?.CheckAndOpenMenu();
    }
}
