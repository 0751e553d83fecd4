namespace Vorrand.Events.StarContest;

/// <summary>How a contest rival earns its score.</summary>
public enum AIPersonality
{
    Balanced = 0,
    Aggressive = 1,
    Slow = 2,
    Burst = 3,
}
