namespace Vorrand.Flow;

/// <summary>How this run was asked to play, from the command line.</summary>
public static class GameOptions
{
    /// <summary>The built-in bot plays.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>End the run when the level opened with --level reaches its outcome.</summary>
    public static bool FinishAfterLevel { get; set; }

    public static void Reset()
    {
        Autoplay = false;
        FinishAfterLevel = false;
    }
}
