namespace Vorrand.Events.GrandHunt;

/// <summary>How fast a hunt rival clears its levels.</summary>
public enum GhAIPersonality
{
    Balanced = 0,
    Aggressive = 1,
    Slow = 2,
    Burst = 3,
}
