namespace Vorrand.Engine.Platform;

/// <summary>The keyboard keys the game reacts to.</summary>
public enum Key
{
    None = 0,
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    F11,
    F12,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    T,
    P,
}
