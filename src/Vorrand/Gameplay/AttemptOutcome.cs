namespace Vorrand.Gameplay;

/// <summary>Where one attempt at a level stands. Losing goes back to Playing only through a revive.</summary>
public enum AttemptOutcome
{
    /// <summary>The attempt runs: targets count, a bomb or the time-out loses it.</summary>
    Playing,

    /// <summary>The time ran out or a bomb was eaten: the loss flow is on and nothing else changes the attempt.</summary>
    Losing,

    /// <summary>The last target was eaten; nothing can cost the level any more.</summary>
    Won,
}
