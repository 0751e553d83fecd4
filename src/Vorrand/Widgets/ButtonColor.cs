namespace Vorrand.Widgets;

/// <summary>The button colours: green for the main action, blue for the others, orange for buying, pink for warnings.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Pink,
}
