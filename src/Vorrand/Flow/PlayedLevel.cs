namespace Vorrand.Flow;

/// <summary>One finished level of this run, as the run report lists it.</summary>
/// <param name="Kind">"normal", "bonus" or "event".</param>
/// <param name="Outcome">"won", "lost" or "quit".</param>
/// <param name="Coins">Coins a bonus run paid (0 for other levels).</param>
public sealed record PlayedLevel(int Level, string Kind, string Outcome, int Stars, int TimeLeft, int Eaten, int Revives, int Coins = 0);
