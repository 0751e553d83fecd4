using System.Globalization;
using Vorrand.Screens;

namespace Vorrand.Rewards;

/// <summary>The level chest screen: the level at which the next level chest opens.</summary>
public sealed class LevelChestMenu : ChestInfoMenu
{
    public LevelChestMenu()
    {
        type = MenuType.LevelChest;
    }

    protected override void Refresh()
    {
        if (text != null)
            text.Content = string.Format(CultureInfo.InvariantCulture, "Reach level {0} to open!", GameData.LevelChestReward);
    }
}
