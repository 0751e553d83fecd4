namespace Vorrand.Events.SpinWheel;

/// <summary>The three ways to spin.</summary>
public enum SpinKind
{
    /// <summary>The free spin of each cooldown; it starts the next cooldown.</summary>
    Free = 0,

    /// <summary>The extra spin after five won levels in the cooldown.</summary>
    FiveLevels = 1,

    /// <summary>A spin for a watched rewarded ad.</summary>
    Ad = 2,
}
