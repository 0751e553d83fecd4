/*
 * Fills one map cell from its region and the player's level, and stores the cell's index when the
 * region is reached. MapMenu.ShowMenu runs Setup over the cells in ascending order, so the last
 * reached region's index is the one left for ScrollToIndex to read. The final region stays locked
 * at every level.
 */
using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>One region of the map: finished (tick), current (progress bar and "level/last"), or locked.</summary>
public sealed class MapItem : Component
{
    public Text? title;
    public Text? levelTxt;
    public Text? currentLevelTxt;
    public Image? icon;
    public GameObject? unlocked;
    public GameObject? locked;
    public GameObject? check;
    public Image? fillBar;

    /// <summary>The region is open to the player (reached and not the last).</summary>
    public bool IsReached { get; private set; }

    public void Setup(int index, MapData item, int currentLevel, bool isLast)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (title != null)
            title.Content = item.title;
        if (levelTxt != null)
        {
            levelTxt.Content = string.Format(CultureInfo.InvariantCulture, "Level {0}", item.startCount);
            levelTxt.GameObject.SetActive(!isLast);
        }
        if (icon != null)
            icon.Sprite = item.sprite;
        check?.SetActive(!isLast && item.endCount < currentLevel);
        if (fillBar != null)
        {
            // The fill's parent is the bar's track, so switching it hides the whole bar, not just
            // the fill.
            fillBar.GameObject.Transform.Parent?.GameObject.SetActive(!isLast && item.endCount >= currentLevel && currentLevel >= item.startCount);
            // Progress counts from zero, not from startCount: level 15 in a region of 11 to 20
            // fills 0.75. The test keeps a last level of zero from dividing.
            fillBar.FillAmount = item.endCount > 0 ? Math.Clamp(currentLevel / (float)item.endCount, 0f, 1f) : 0f;
        }
        IsReached = currentLevel >= item.startCount && !isLast;
        unlocked?.SetActive(IsReached);
        locked?.SetActive(!IsReached);
        if (icon != null)
            icon.Color = icon.Color.WithAlpha(IsReached ? 1f : 180f / 255f);
        if (!IsReached)
            return;
        if (currentLevelTxt != null)
            currentLevelTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(currentLevel, item.endCount), item.endCount);
        GameData.SetInt(GameData.MapIndexKey, index);
    }
}
