using Vorrand.Engine.UI;
using Vorrand.Events.GrandHunt;
using Vorrand.Events.StarContest;
using Vorrand.Screens;
using Vorrand.Screens.GrandHunt;
using Vorrand.Screens.Home;
using Vorrand.Screens.StarContest;

namespace Vorrand.Flow;

/// <summary>
/// The bot's choices on the race screens: it joins the star contest and the grand hunt, goes on from their ends and
/// collects what they give, as a player would; otherwise it leaves them and plays.
/// </summary>
internal static class RaceBot
{
    /// <summary>The button to tap on a race screen or for a race on the home screen, or null to leave the choice to the rest of the bot.</summary>
    public static Button? Choose(MenuController? scene, MenuControllerDdl? overlay, Func<Button?, Button?> usable)
    {
        if (overlay?.currentMenu == MenuType.StarContest && overlay.GetMenu(MenuType.StarContest) is StarContestMenu contest)
        {
            if (contest.infoObject is { ActiveInHierarchy: true })
                return usable(contest.tapToContinue);
            if (contest.IsSearching)
                return null;
            return usable(contest.continueBtn) ?? usable(contest.closeBtn);
        }
        if (scene == null)
            return null;
        switch (scene.currentMenu)
        {
            case MenuType.StartStarContest when scene.GetMenu(MenuType.StartStarContest) is StarContestStartMenu start:
                return usable(start.startBtn) ?? usable(start.closeBtn);
            case MenuType.GrandHunt when scene.GetMenu(MenuType.GrandHunt) is TheGrandHuntMenu hunt:
                return usable(hunt.claimBtn) ?? usable(hunt.failedBtn) ?? usable(hunt.startBtn) ?? (hunt.closeBtns.Length > 0 ? usable(hunt.closeBtns[0]) : null);
            case MenuType.Main when scene.GetMenu(MenuType.Main) is MainMenu home && home.clickBlocker is not { ActiveInHierarchy: true }:
                if (StarContestRewardPanel.Instance is { IsShowing: true } prizes)
                    return usable(prizes.CollectButton);
                // A locked button only answers with a toast: the bot waits for the level that opens it.
                var rc = GameManager.Instance?.rcScriptable;
                int level = GameData.CurrentLevel;
                if (rc?.starEvent.IsUnlocked(level) == true && (!StarContestState.IsJoined || StarContestState.IsFinished)
                    && usable(home.Features.starContestBtn) is { } contestBtn)
                    return contestBtn;
                if (rc?.drillEvent.IsUnlocked(level) != true)
                    return null;
                bool huntNews = TheGrandHuntStaticFunctions.PendingChest > 0 || TheGrandHuntStaticFunctions.Result != TheGrandHuntStaticFunctions.ResultNone
                    || !TheGrandHuntStaticFunctions.IsPlayerParticipate || TheGrandHuntStaticFunctions.SeasonOver;
                return huntNews ? usable(home.Features.huntBtn) : null;
            default:
                return null;
        }
    }
}
