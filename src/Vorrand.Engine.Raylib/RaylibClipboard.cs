using Vorrand.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>The window's clipboard (the window must be open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <summary>Copies the text as UTF-8; raylib stops at a NUL, so the text is cut there.</summary>
    public void SetText(string text)
    {
        int nul = text.IndexOf('\0');
        SetClipboardText(nul < 0 ? text : text[..nul]);
    }
}
