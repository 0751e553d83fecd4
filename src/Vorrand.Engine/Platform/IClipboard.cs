namespace Vorrand.Engine.Platform;

/// <summary>A backend's system clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
