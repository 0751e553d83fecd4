namespace Vorrand.Events.BuzzingTreasure;

/// <summary>How one row of the treasure track looks.</summary>
public enum TierLook
{
    /// <summary>Done, and the tier after it too: both line pieces done.</summary>
    Done = 0,

    /// <summary>The last tier done: its line toward the next row still open.</summary>
    LastDone = 1,

    /// <summary>The tier being filled: open, highlighted, no lock.</summary>
    InProgress = 2,

    /// <summary>A later tier: open, highlighted and locked.</summary>
    Locked = 3,
}
