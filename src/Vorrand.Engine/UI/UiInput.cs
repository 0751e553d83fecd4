namespace Vorrand.Engine.UI;

/// <summary>The keyboard seam: the backend reports the interface keys pressed this frame.</summary>
public static class UiInput
{
    /// <summary>Moves the focus or presses the focused button.</summary>
    public static void KeyPressed(UiKey key) => EventSystem.HandleKey(key);
}
