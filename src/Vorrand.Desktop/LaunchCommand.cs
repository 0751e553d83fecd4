namespace Vorrand.Desktop;

/// <summary>What the executable was asked to do.</summary>
public enum LaunchCommand
{
    /// <summary>Start the game (in a window, or headless).</summary>
    Run = 0,

    /// <summary>Print the usage and exit.</summary>
    Help = 1,

    /// <summary>Bake level recipes into level assets and exit.</summary>
    BakeLevels = 2,

    /// <summary>Print a summary of the analytics events in the data folder and exit.</summary>
    AnalyticsSummary = 3,

    /// <summary>Play levels headless with the bot and print the clock it left (the difficulty curve), then exit.</summary>
    Curve = 4,
}
