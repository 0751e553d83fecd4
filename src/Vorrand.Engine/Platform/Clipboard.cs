namespace Vorrand.Engine.Platform;

/// <summary>The system clipboard, when the backend has one (a window does; a headless run does not).</summary>
public static class Clipboard
{
    /// <summary>The backend's clipboard, or null.</summary>
    public static IClipboard? Backend { get; set; }

    /// <summary>True when text can be copied.</summary>
    public static bool IsAvailable => Backend != null;

    /// <summary>Copies <paramref name="text"/>; false when there is no clipboard.</summary>
    public static bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Backend is not { } backend)
            return false;
        backend.SetText(text);
        return true;
    }
}
