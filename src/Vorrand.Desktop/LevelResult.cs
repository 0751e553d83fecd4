namespace Vorrand.Desktop;

/// <summary>One finished level in the run report.</summary>
/// <param name="kind">"normal", "bonus" or "event".</param>
/// <param name="outcome">"won", "lost" or "quit".</param>
/// <param name="timeLeft">Whole seconds left on the level timer at the end.</param>
/// <param name="coins">Coins a bonus run paid; left out for other levels.</param>
public sealed record LevelResult(int level, string kind, string outcome, int stars, int timeLeft, int eaten, int revives,
    [property: System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)] int? coins = null);
