using Vorrand.Engine.Platform;

namespace Vorrand.Events.Races;

/// <summary>The one personality draw of both races: 40 % balanced, 30 % aggressive, 20 % slow, 10 % burst.</summary>
public static class RacePersonality
{
    /// <summary>0 balanced, 1 aggressive, 2 slow, 3 burst, from an integer drawn uniformly in 0..99.</summary>
    public static int Draw(IRandomSource random) => FromRoll(random.Range(0, 100));

    /// <summary>The personality of a roll in 0..99.</summary>
    public static int FromRoll(int roll) => roll switch
    {
        < 40 => 0,
        < 70 => 1,
        < 90 => 2,
        _ => 3,
    };
}
