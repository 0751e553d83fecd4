using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Events.SeasonPass;
using Vorrand.Events.SpecialEvent;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Screens.SeasonPass;
using Vorrand.Screens.SpecialEvent;

namespace Vorrand.Flow;

/// <summary>
/// What the bot taps on the special event and the season pass: it visits them from the home screen when there is
/// something to take or to play, claims energy and prizes, plays event levels while the energy lasts, restarts a
/// completed event when the coins allow, and collects reached pass tiers.
/// </summary>
internal static class LiveEventsBot
{
    /// <summary>The event or pass button when either has something for the player, else null.</summary>
    public static Button? HomeTap(MainMenu home)
    {
        if (ScreenBot.Usable(home.Play.specialEventBtn) is { } eventBtn && EventWants(GameManager.Instance))
            return eventBtn;
        // Below its level the pass button only says where it unlocks.
        if (GameData.CurrentLevel >= HomeFeatureButtons.SeasonPassLevel && ScreenBot.Usable(home.Features.molePassBtn) is { } passBtn
            && PassWants(BattlePassScriptable.Instance))
            return passBtn;
        return null;
    }

    /// <summary>The tap on an open event or pass screen.</summary>
    public static Button? ScreenTap(MenuController scene) => scene.GetMenu(scene.currentMenu) switch
    {
        SpecialEventStartMenu start => ScreenBot.Usable(start.startBtn) ?? ScreenBot.Usable(start.closeBtn),
        SpecialEventMenu screen => EventTap(screen),
        RestartEventMenu restart => GameData.Coins >= SpecialEventProgress.RestartPrice
            ? ScreenBot.Usable(restart.restartBtn)
            : ScreenBot.Usable(restart.cancelBtn),
        BattlePassMenu pass => PassTap(pass),
        _ => null,
    };

    private static bool EventWants(GameManager? gm)
    {
        if (gm == null || !gm.IsSpecialEventRunning())
            return false;
        if (SpecialEventProgress.PendingStages().Count > 0)
            return true;
        if (GameData.EventCompleted)
            return GameData.Coins >= SpecialEventProgress.RestartPrice;
        int day = EventDays.CurrentDay(WallClock.UtcNow, gm.SpecialEventStartTime, gm.SpecialEventEndTime);
        return GameData.EventCurrency > 0 || SpecialEventProgress.UnclaimedDays(day) > 0;
    }

    private static Button? EventTap(SpecialEventMenu screen)
    {
        if (screen.InfoOpen)
            return ScreenBot.Usable(screen.tapToContinueBtn);
        if (screen.Busy)
            return null;
        if (screen.RewardOpen)
            return ScreenBot.Usable(screen.rewardClaimBtn);
        if (screen.claimEnergyUi is { ActiveSelf: true })
            return ScreenBot.Usable(screen.claimBtn);
        if (GameData.EventCompleted && GameData.Coins >= SpecialEventProgress.RestartPrice && ScreenBot.Usable(screen.resetEventBtn) is { } reset)
            return reset;
        if (GameData.EventCurrency > 0 && ScreenBot.Usable(screen.playBtn) is { } play)
            return play;
        return ScreenBot.Usable(screen.closeBtn);
    }

    private static bool PassWants(BattlePassScriptable? pass)
    {
        if (pass == null || PassState() == _passSeen)
            return false;
        int done = GameData.PassCompleteIndex;
        if (done < pass.TierCount && GameData.PassBadgeCount >= pass.target[done])
            return true;
        for (int i = 0; i < done && i < pass.freePass.Count; i++)
        {
            if (pass.freePass[i].passItemType == PassItemType.Normal && !SeasonPassProgress.IsClaimed(i))
                return true;
        }
        return false;
    }

    private static Button? PassTap(BattlePassMenu pass)
    {
        // A chest the pass opened is collected by the bot's chest rule first. A reached tier is brought to the top
        // of the list before its tap, as a player scrolls to it; one that still will not take a tap is left.
        int waiting = FirstClaimable(BattlePassScriptable.Instance);
        if (waiting >= 0 && waiting != _tapped)
        {
            if (waiting != _scrolledTo)
            {
                _scrolledTo = waiting;
                pass.scrollViewManager?.ScrollToIndex(waiting);
                return null;
            }
            foreach (var cell in pass.ShownCells())
            {
                if (cell.Index == waiting && ScreenBot.Usable(cell.claimBtn2) is { } claim)
                {
                    _tapped = waiting;
                    return claim;
                }
            }
        }
        _scrolledTo = -1;
        _tapped = -1;
        _passSeen = PassState();
        return ScreenBot.Usable(pass.closeBtn);
    }

    private static int _tapped = -1;

    // The pass as the bot last left it: it goes back only once something changed, never round and round.
    private static (int, int, int) _passSeen = (-1, -1, -1);
    private static int _scrolledTo = -1;

    private static (int, int, int) PassState() => (GameData.PassCompleteIndex, GameData.PassBadgeCount, FirstClaimable(BattlePassScriptable.Instance));

    private static int FirstClaimable(BattlePassScriptable? pass)
    {
        if (pass == null)
            return -1;
        for (int i = 0; i < GameData.PassCompleteIndex && i < pass.freePass.Count; i++)
        {
            if (pass.freePass[i].passItemType == PassItemType.Normal && !SeasonPassProgress.IsClaimed(i))
                return i;
        }
        return -1;
    }
}
