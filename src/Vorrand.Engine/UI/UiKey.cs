namespace Vorrand.Engine.UI;

/// <summary>Keys the interface reacts to: focus moves and presses.</summary>
public enum UiKey
{
    /// <summary>Focus the next button.</summary>
    Tab,

    /// <summary>Focus the previous button (shift + tab).</summary>
    BackTab,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Press the focused button.</summary>
    Enter,
}
