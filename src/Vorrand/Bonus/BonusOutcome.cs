namespace Vorrand.Bonus;

/// <summary>Where a bonus run stands. It leaves Playing once, and nothing brings it back.</summary>
public enum BonusOutcome
{
    /// <summary>The run is on: objects count and the countdown runs.</summary>
    Playing,

    /// <summary>Every counted object was swallowed.</summary>
    Cleared,

    /// <summary>The countdown ran out (or a bomb went in, which ends a bonus run the same way).</summary>
    TimeUp,
}
