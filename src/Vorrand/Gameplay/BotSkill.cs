namespace Vorrand.Gameplay;

/// <summary>How well the built-in bot plays.</summary>
public enum BotSkill
{
    /// <summary>Sees everything at once, steers straight and plans its way: it should win every level.</summary>
    Expert = 0,

    /// <summary>Steers as a player does: late, with a turning thumb and a wandering aim (see <see cref="CasualHands"/>).</summary>
    Casual = 1,
}
