using Vorrand.Art;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// The live features of the home screen, one row each, in the order they stand down their column. A new feature
/// is one more row here (with its screen); the buttons, locks, badges, countdowns and taps follow from it.
/// </summary>
public static class HomeFeatures
{
    public static readonly HomeFeature DailyReward = new("Daily Reward", "the daily reward", Icons.Gift, "Daily", HomeFeatureSide.Left,
        MenuType.DailyRewardTimeBase)
    {
        RemoteUnlock = HomeBtnType.DailyReward,
        Badge = static _ => HomeFeatureButtons.ClaimableDailyRewards(),
    };

    public static readonly HomeFeature Spin = new("Spin", "the spin wheel", HomeSprites.Wheel, "Spin", HomeFeatureSide.Left, MenuType.Spin)
    {
        RemoteUnlock = HomeBtnType.Spin,
        Badge = static _ => Events.SpinWheel.SpinWheel.IsFreeSpinReady ? 1 : 0,
    };

    public static readonly HomeFeature FreeLoot = new("Free Loot", "free loot", Icons.Chest, "Loot", HomeFeatureSide.Left, MenuType.FreeLoot)
    {
        RemoteUnlock = HomeBtnType.FreeLoot,
        Badge = static buttons => buttons.FreeLootInARow(),
        Tick = static buttons => buttons.UpdateFreeLootReset(),
    };

    // Joined, the button shows the leaderboard; before that, the entry screen.
    public static readonly HomeFeature StarContest = new("Star Contest", "the star contest", Icons.Trophy, "Contest", HomeFeatureSide.Right,
        MenuType.StarContest)
    {
        RemoteUnlock = HomeBtnType.StarEvent,
        ScreenNow = static _ => GameData.IsBool(GameData.StarContestIsPlayerParticipateKey) ? MenuType.StarContest : MenuType.StartStarContest,
        Tick = static buttons => buttons.UpdateStarContestTime(),
    };

    public static readonly HomeFeature GrandHunt = new("Grand Hunt", "the grand hunt", Icons.MedalGold, "Hunt", HomeFeatureSide.Right, MenuType.GrandHunt)
    {
        RemoteUnlock = HomeBtnType.DrillEevent,
        Tick = static buttons => buttons.UpdateGrandHuntTime(),
    };

    public static readonly HomeFeature SeasonPass = new("Season Pass", "the season pass", Icons.Crown, "Pass", HomeFeatureSide.Right, MenuType.BattlePass)
    {
        UnlockLevel = HomeFeatureButtons.SeasonPassLevel,
        FillsScreen = false,
    };

    public static readonly HomeFeature[] All = [DailyReward, Spin, FreeLoot, StarContest, GrandHunt, SeasonPass];
}
