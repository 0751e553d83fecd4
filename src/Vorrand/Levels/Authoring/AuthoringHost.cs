namespace Vorrand.Levels.Authoring;

/// <summary>Whether the game itself is running; the authoring tools clear it so paths may re-arrange live.</summary>
public static class AuthoringHost
{
    /// <summary>True while the game runs (the default); authoring sessions set it false.</summary>
    public static bool IsGameRunning { get; set; } = true;
}
