namespace Vorrand.Config;

/// <summary>Remote tuning of the grand hunt's bots.</summary>
public sealed class GrandHuntConfig
{
    /// <summary>Most seconds of bot progress simulated at one time.</summary>
    public float maxPlayBotTime = 1800f;

    /// <summary>Longest time a bot needs for one level; also the least time between two simulations.</summary>
    public float maxBotPerLevelTime = 360f;
}
