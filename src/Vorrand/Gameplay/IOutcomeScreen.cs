namespace Vorrand.Gameplay;

/// <summary>A loss screen set up with one flag once open: the revive offer (from a bomb) and the failed pre-level popup.</summary>
public interface IOutcomeScreen
{
    /// <summary>Sets the screen up: ReviveMenu takes fromBomb, PreLevelPopupMenu takes its failed form.</summary>
    void ShowMenu(bool flag);
}
