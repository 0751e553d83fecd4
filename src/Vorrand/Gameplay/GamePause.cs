namespace Vorrand.Gameplay;

/// <summary>
/// How screens pause the level under them: each holds its own reason and lets go of it, so closing one screen
/// never resumes a game that something else still holds (a loss, the win, another screen).
/// </summary>
public static class GamePause
{
    /// <summary>Pauses the level for <paramref name="reason"/>.</summary>
    public static void Hold(PauseReason reason)
    {
        if (Level is { } level)
            level.HoldPause(reason);
        else
            EventHandler.InvokeIsGamePause(true); // no level under the screen: nothing else can hold it
    }

    /// <summary>Lets go of <paramref name="reason"/>; the level runs again once no other reason is held.</summary>
    public static void Release(PauseReason reason)
    {
        if (Level is { } level)
            level.ReleasePause(reason);
        else
            EventHandler.InvokeIsGamePause(false);
    }

    private static BaseGameplayManager? Level => BaseGameplayManager.Instance is { IsDestroyed: false } level ? level : null;
}
