namespace Vorrand.Engine.Hosting;

/// <summary>The running program as the game sees it: the game may ask it to end after the current frame.</summary>
public static class Application
{
    /// <summary>Set once the game asked to end; the host stops after the frame in which it was asked.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Clears the request (a new run, tests).</summary>
    public static void Reset() => QuitRequested = false;
}
