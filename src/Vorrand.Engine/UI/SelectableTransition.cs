namespace Vorrand.Engine.UI;

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Tints the target graphic with the state's colour.</summary>
    ColorTint,

    /// <summary>Shrinks the element by the pressed scale while it is held.</summary>
    Scale,
}
