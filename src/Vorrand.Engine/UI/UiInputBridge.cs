using System.Numerics;
using Vorrand.Engine.Platform;

namespace Vorrand.Engine.UI;

/// <summary>
/// Hands the frame's <see cref="Input"/> to the interface: pointer presses, moves and releases become
/// <see cref="EventSystem"/> events (Input counts y down from the top, the interface y up from the bottom), the
/// wheel scrolls what is under the mouse, typed text and Backspace go to the focused text field, and Tab, the
/// arrows and Enter move and use the keyboard focus.
/// The frame loop runs it right after the backend polled input, so tests can drive screens through Input too.
/// </summary>
public static class UiInputBridge
{
    private static readonly (Key Key, UiKey UiKey)[] KeyMap =
    [
        (Key.Tab, UiKey.Tab), (Key.Up, UiKey.Up), (Key.Down, UiKey.Down), (Key.Left, UiKey.Left),
        (Key.Right, UiKey.Right), (Key.Enter, UiKey.Enter),
    ];

    /// <summary>A virtual-screen point (y down) in interface space (y up).</summary>
    public static Vector2 ToUi(Vector2 screenPoint) => new(screenPoint.X, UiScreen.Height - screenPoint.Y);

    /// <summary>Raises this frame's pointer, wheel and key events.</summary>
    public static void Dispatch()
    {
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if (p.WentDown)
                EventSystem.PointerDown(p.Id, ToUi(p.Position - p.Delta)); // where it touched, before this frame's moves
            if (p.Delta != Vector2.Zero && (p.IsDown || p.WentUp))
                EventSystem.PointerMove(p.Id, ToUi(p.Position));
            if (p.WentUp)
                EventSystem.PointerUp(p.Id, ToUi(p.Position));
        }
        if (Input.ScrollDelta != Vector2.Zero)
            EventSystem.Scroll(ToUi(Input.MousePosition), Input.ScrollDelta);
        // Typing goes to the field being edited before Enter submits it.
        if (EventSystem.Focused is InputField field)
        {
            var typed = Input.TypedText;
            bool backspace = Input.GetKeyDown(Key.Backspace);
            if (typed.Length > 0 || backspace)
                field.ReceiveTyping(typed, backspace);
        }
        for (int i = 0; i < KeyMap.Length; i++)
        {
            if (Input.GetKeyDown(KeyMap[i].Key))
                UiInput.KeyPressed(KeyMap[i].UiKey);
        }
    }
}
