using System.Globalization;

namespace Vorrand.Screens.Home;

public sealed partial class MainMenu
{
    /// <summary>Daily rewards in one cycle.</summary>
    public const int DailyRewardsPerCycle = 5;

    /// <summary>
    /// Daily rewards the player can still take: all five once the cycle's reset time has passed (or was never
    /// set), otherwise five less those taken, never below 0 nor above 5 whatever the saved count says.
    /// </summary>
    public static int ClaimableDailyRewards()
    {
        if (HomeCountdowns.Expired(GameData.DailyRewardTimeBasedResetTimeKey))
            return DailyRewardsPerCycle;
        return Math.Clamp(DailyRewardsPerCycle - GameData.DailyRewardTimeBasedItemToBeClaim, 0, DailyRewardsPerCycle);
    }

    /// <summary>The daily reward's badge: shown with the number of rewards ready, hidden when there are none.</summary>
    public void UpdateFreeRewardDot() => UpdateBadge(HomeFeatures.DailyReward);

    /// <summary>The free loot's badge: the free boxes in a row from the next one, hidden when none or past the table.</summary>
    public void UpdateFreeLootDot() => UpdateBadge(HomeFeatures.FreeLoot);

    /// <summary>The spin wheel's badge: shown while the free spin is ready.</summary>
    public void UpdateSpinDot() => UpdateBadge(HomeFeatures.Spin);

    internal int FreeLootInARow() => freeLoot?.FreeInARow(GameData.FreeLootIndex) ?? 0;

    private void UpdateBadge(HomeFeature feature)
    {
        if (feature.Badge != null && Part(feature) is { } part)
            ShowBadge(part.Badge, feature.Badge(this));
    }

    private static void ShowBadge(Engine.UI.Text? dot, int count)
    {
        if (dot == null)
            return;
        dot.Transform.Parent?.GameObject.SetActive(count > 0);
        if (count > 0)
            dot.Content = count.ToString(CultureInfo.InvariantCulture);
    }
}
