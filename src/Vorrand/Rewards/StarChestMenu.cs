using System.Globalization;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Rewards;

/// <summary>The star chest screen: the stars toward the next star chest, out of 20.</summary>
public sealed class StarChestMenu : ChestInfoMenu
{
    /// <summary>Stars a star chest needs.</summary>
    public const int StarsPerChest = 20;

    public Slider? slider;

    public StarChestMenu()
    {
        type = MenuType.StarChest;
    }

    protected override void Refresh()
    {
        // A damaged save could hold a negative total; the bar never runs backwards.
        int stars = Math.Max(0, GameData.TotalStars) % StarsPerChest;
        if (slider != null)
        {
            slider.MaxValue = StarsPerChest;
            slider.SetValueWithoutNotify(stars);
        }
        if (text != null)
            text.Content = string.Format(CultureInfo.InvariantCulture, "{0}/20", stars);
    }
}
