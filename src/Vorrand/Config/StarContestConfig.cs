namespace Vorrand.Config;

/// <summary>Remote tuning of the star contest's bots.</summary>
public sealed class StarContestConfig
{
    /// <summary>Most seconds of bot progress simulated at one time.</summary>
    public float maxPlayBotTime = 1800f;

    /// <summary>Upper bound of a bot's score gain per simulated second.</summary>
    public float maxBotScore = 0.15f;
}
