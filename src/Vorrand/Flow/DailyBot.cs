using Vorrand.Engine.UI;
using Vorrand.Events.DailyReward;
using Vorrand.Events.FreeLoot;
using Vorrand.Rewards;
using Vorrand.Screens;
using Vorrand.Screens.BuzzingTreasure;
using Vorrand.Screens.DailyReward;
using Vorrand.Screens.FreeLoot;
using Vorrand.Screens.Home;
using Vorrand.Screens.SpinWheel;
using Wheel = Vorrand.Events.SpinWheel.SpinWheel;

namespace Vorrand.Flow;

/// <summary>
/// The bot's daily round on the home screen: it opens the daily reward, the wheel, the free loot and the treasure
/// when each has something for it, takes what is there as a player would, and closes them again.
/// </summary>
internal static class DailyBot
{
    // A screen it just left is not opened again for a while, so an ad that will not come cannot trap it.
    private static readonly TimeSpan Revisit = TimeSpan.FromMinutes(20);
    private static readonly Dictionary<MenuType, DateTime> LastVisit = [];
    private static int _treasureSeen = -1;

    /// <summary>The feature button worth a tap on the home screen now, or null to go on playing.</summary>
    public static Button? OnHome(MainMenu home)
    {
        for (int i = 0; i < home.Features.featureButtons.Count; i++)
        {
            var part = home.Features.featureButtons[i];
            if (Worth(part.Feature.Screen) && Due(part.Feature.Screen))
                return Mark(part.Feature.Screen, part.Button);
        }
        if (GameData.BuzzingTreasureComplete != _treasureSeen && home.Bars.buzzBtn is { } buzz && Due(MenuType.BuzzingTreasure)
            && buzz.GameObject.ActiveInHierarchy && ScreenGate.IsRegistered(MenuType.BuzzingTreasure))
        {
            _treasureSeen = GameData.BuzzingTreasureComplete;
            return Mark(MenuType.BuzzingTreasure, buzz);
        }
        return null;
    }

    /// <summary>What to tap on one of these screens, or null when it is none of them (or nothing is to be tapped yet).</summary>
    public static Button? OnScreen(MenuController scene, MenuControllerDdl? overlay, out bool handled)
    {
        handled = true;
        if (overlay is { currentMenu: MenuType.Reward2X } && overlay.GetMenu(MenuType.Reward2X) is Reward2XMenu reward)
            return reward.IsCollected ? null : reward.closeBtn;
        switch (scene.GetMenu(scene.currentMenu))
        {
            case DailyRewardTimeBased daily:
                return daily.Claimable?.claimBtn ?? daily.closeBtn;
            case SpinWheelMenu wheel:
                if (wheel.IsTurning || overlay?.currentMenu == MenuType.Reward2X)
                    return null;
                if (wheel.freeBtn is { } free && free.GameObject.ActiveInHierarchy)
                    return free;
                return GameData.FreeSpinLevel >= Wheel.LevelsForSpin ? wheel.free2Btn : wheel.closeBtn;
            case FreeLootMenu loot:
                return loot.Next?.claimBtn ?? loot.closeBtn;
            case BuzzingTreasureMenu treasure:
                return treasure.closeBtn;
            default:
                handled = false;
                return null;
        }
    }

    private static bool Worth(MenuType screen) => screen switch
    {
        MenuType.DailyRewardTimeBase => HomeFeatureButtons.ClaimableDailyRewards() > 0,
        MenuType.Spin => Wheel.IsFreeSpinReady || GameData.FreeSpinLevel >= Wheel.LevelsForSpin || Wheel.Pending != null,
        MenuType.FreeLoot => FreeLootScriptable.Instance is { } table && GameData.FreeLootIndex < table.freeLootData.Count && !FreeLootClaims.IsUp(),
        _ => false,
    };

    private static bool Due(MenuType screen) =>
        !LastVisit.TryGetValue(screen, out var at) || GameClock.UtcNow - at >= Revisit || GameClock.UtcNow < at;

    private static Button Mark(MenuType screen, Button button)
    {
        LastVisit[screen] = GameClock.UtcNow;
        return button;
    }
}
