namespace Vorrand.Gameplay;

/// <summary>
/// Everything the game knows about one power-up kind, in one place: what the player reads, where it sits,
/// what it costs, how long it runs, when it unlocks, and how the bot treats it.
/// </summary>
/// <param name="Type">The kind; its name is part of the saved keys.</param>
/// <param name="Title">The name the player sees.</param>
/// <param name="Description">What it does, as the player reads it.</param>
/// <param name="Caption">The short line under a pre-level tile; empty for the bar's kinds.</param>
/// <param name="Row">The bar or the pre-level popup.</param>
/// <param name="Slot">Its place in that row from the left (on the bar, key 1 presses slot 0).</param>
/// <param name="Price">Coins for a pack of three.</param>
/// <param name="Seconds">How long the effect runs in a level; 0 for the pre-level boosters.</param>
/// <param name="UnlockLevel">The level a win reaches to unlock it (and give the first three).</param>
/// <param name="Icon">Sprite name of its icon.</param>
/// <param name="TutorialLevel">The level that opens with its free first use; 0 for none.</param>
/// <param name="BotUse">When the bot spends it.</param>
public sealed record PowerupKind(
    PowerupType Type,
    string Title,
    string Description,
    string Caption,
    PowerupRow Row,
    int Slot,
    int Price,
    float Seconds,
    int UnlockLevel,
    string Icon,
    int TutorialLevel,
    PowerupBotUse BotUse)
{
    /// <summary>Preference key of its stock, as saves have always spelled it.</summary>
    public string Key { get; } = Type + "PowerUpKey";
}
