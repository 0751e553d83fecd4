namespace Vorrand.Engine.UI;

/// <summary>The visual state of a selectable.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>Holds the keyboard focus.</summary>
    Selected,
    Pressed,
    Disabled,
}
