using Vorrand.Engine.Platform;

namespace Vorrand.Screens.Home;

public sealed partial class MainMenu
{
    /// <summary>Window of the screens that open by themselves at most hourly.</summary>
    public static readonly TimeSpan HourlyWindow = TimeSpan.FromHours(1);

    /// <summary>Window of the screens that open by themselves at most every ten hours.</summary>
    public static readonly TimeSpan TenHourWindow = TimeSpan.FromHours(10);

    /// <summary>
    /// Queues the screens that open by themselves, once per app run (the game manager's permission) and within
    /// the 1-hour and 10-hour windows, in a fixed order; only registered screens are queued.
    /// </summary>
    public void AddAutoMenuOpen(int level)
    {
        if (_gameManager is not { readyShowAutoMenu: true } gm)
            return;
        gm.readyShowAutoMenu = false;
        bool h1 = HomeCountdowns.Clamped(GameData.ShowAutoMenuTimeKey, HourlyWindow) <= TimeSpan.Zero;
        bool h10 = HomeCountdowns.Clamped(GameData.ShowAutoMenuTime10HourKey, TenHourWindow) <= TimeSpan.Zero;

        if (level >= HomePlayButton.SpecialEventLevel && Play.SpecialEventRuns && h1)
            Queue(gm, MenuType.SpecialEventStart);
        if (h1 && Features.IsFreeLootUnlocked)
            Queue(gm, MenuType.FreeLoot);
        if (h10 && Features.IsBuzzOfferUnlocked)
            Queue(gm, MenuType.BuzzingTreasure);
        if (h10 && Features.IsStarContestUnlocked && !GameData.IsBool(GameData.StarContestIsPlayerParticipateKey))
            Queue(gm, MenuType.StartStarContest);
        if (Features.IsGrandHuntUnlocked && HomeCountdowns.Expired(GameData.GrandHuntTimeKey) && Features.IsInGrandHunt)
            Queue(gm, MenuType.GrandHunt);

        // A window restarts only once it was open: restarting one still running would push its screens back
        // at every visit, and a player who comes back every few hours would never see them.
        var now = GameClock.UtcNow;
        if (h1)
            Timer.SetNextTime(GameData.ShowAutoMenuTimeKey, now + HourlyWindow);
        if (h10)
            Timer.SetNextTime(GameData.ShowAutoMenuTime10HourKey, now + TenHourWindow);
    }

    private static void Queue(Flow.GameManager gm, MenuType type)
    {
        if (ScreenGate.IsRegistered(type))
            gm.AddMenu(type);
    }

    /// <summary>
    /// Opens the next queued screen (each one, when closed, asks for the next); with an empty queue offers the
    /// rating prompt once past level 2 when it is due. Nothing opens while another screen covers the home screen.
    /// </summary>
    public void ShowAutoMenu()
    {
        if (!IsFrontScreen())
            return;
        if (_gameManager?.CheckAndOpenMenu() is { } opened && opened != MenuType.None)
            return;
        // A screen asked for on the command line opens once, as its button would.
        if (Flow.GameOptions.OpenOnHome is var asked and not MenuType.None)
        {
            Flow.GameOptions.OpenOnHome = MenuType.None;
            if (!ScreenGate.Open(asked, static menu => (menu as Flow.IAutoOpenedMenu)?.ShowMenu()))
                Log.Warning($"[Home] --open {asked}: that screen is not registered here.");
            return;
        }
        if (!GameData.IsRatingShow || _currentLevel <= 2 || _ratePending || !ScreenGate.IsRegistered(MenuType.RateUs))
            return;
        _ratePending = true;
        _rateDelay?.Wait(0.2f, OpenRateUs);
    }

    private void OpenRateUs()
    {
        _ratePending = false;
        if (IsFrontScreen())
            ScreenGate.Open(MenuType.RateUs);
    }

    // The home screen is on top of the scene's screens and no overlay screen is open.
    private bool IsFrontScreen() =>
        MenuController.Instance?.currentMenu == MenuType.Main && MenuControllerDdl.Instance?.currentMenu is null or MenuType.None;
}
