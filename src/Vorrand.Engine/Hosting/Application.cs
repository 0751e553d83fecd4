namespace Vorrand.Engine.Hosting;

/// <summary>The running program as the game sees it: the game may ask it to end after the current frame.</summary>
public static class Application
{
    /// <summary>Set once the game asked to end; the host stops after the frame in which it was asked.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// False while the window is in the background (another window has the focus, or it is minimised): the
    /// desktop's version of a phone app going to the background. A host without a window always has it.
    /// </summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Reports whether the window is in the foreground; the backend calls it every frame.</summary>
    public static void SetFocus(bool hasFocus) => HasFocus = hasFocus;

    /// <summary>Clears the request and gives the focus back (a new run, tests).</summary>
    public static void Reset()
    {
        QuitRequested = false;
        HasFocus = true;
    }
}
