namespace Vorrand.Gameplay;

/// <summary>When the built-in bot spends a power-up it holds.</summary>
public enum PowerupBotUse
{
    /// <summary>Not at all: the compass (the bot knows where everything is) and the pre-level boosters.</summary>
    Never = 0,

    /// <summary>Whenever it is ready and in stock.</summary>
    Always = 1,

    /// <summary>Only once the countdown runs low.</summary>
    WhenTimeLow = 2,
}
