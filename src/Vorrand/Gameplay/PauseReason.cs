namespace Vorrand.Gameplay;

/// <summary>Why a level is paused. The game runs again only once every reason has been let go.</summary>
[Flags]
public enum PauseReason
{
    None = 0,

    /// <summary>The pause screen is open.</summary>
    PauseScreen = 1,

    /// <summary>The offer for an empty power-up slot is open.</summary>
    PowerupOffer = 2,

    /// <summary>The revive offer is open.</summary>
    ReviveOffer = 4,

    /// <summary>The attempt is being lost: from the time-out or the bomb until a revive.</summary>
    Loss = 8,

    /// <summary>The level is won and its celebration shows.</summary>
    Win = 16,
}
