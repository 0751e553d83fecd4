using System.Numerics;
using System.Text;

namespace Vorrand.Engine.Platform;

/// <summary>
/// Keyboard and pointer state of the current frame, filled by the backend (or a test) at the start of
/// each frame. A press and a release inside one frame both count: the backend reports edges, not levels.
/// </summary>
public static class Input
{
    private const int MaxPointers = 10;
    private static readonly Pointer[] Pointers = new Pointer[MaxPointers];
    private static readonly bool[] Held = new bool[64];
    private static readonly bool[] Pressed = new bool[64];
    private static readonly bool[] Released = new bool[64];
    private static int _pointerCount;

    // Characters typed this frame as UTF-16; grown once for a burst (a paste), never shrunk.
    private static char[] _typed = new char[32];
    private static int _typedLength;

    /// <summary>Pointers known this frame (down, or just lifted).</summary>
    public static int PointerCount => _pointerCount;

    public static Pointer GetPointer(int index) => Pointers[index];

    /// <summary>Position of the mouse (pointer 0), also while no button is down.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Mouse-wheel movement this frame (positive y scrolls up).</summary>
    public static Vector2 ScrollDelta { get; private set; }

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>The characters typed this frame, in order (UTF-16: a character outside the basic plane is a surrogate pair).</summary>
    public static ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedLength);

    /// <summary>
    /// True once a key went down, until a pointer presses or the mouse moves: the screens show their keys while the
    /// player is on the keyboard.
    /// </summary>
    public static bool KeyboardUsedLast { get; private set; }

    public static bool GetKey(Key key) => Held[(int)key];

    public static bool GetKeyDown(Key key) => Pressed[(int)key];

    public static bool GetKeyUp(Key key) => Released[(int)key];

    /// <summary>Clears the edges of the last frame and drops pointers that were lifted in it.</summary>
    public static void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        ScrollDelta = Vector2.Zero;
        _typedLength = 0;
        int write = 0;
        for (int i = 0; i < _pointerCount; i++)
        {
            var p = Pointers[i];
            if (!p.IsDown)
                continue;
            Pointers[write++] = p with { Delta = Vector2.Zero, WentDown = false, WentUp = false };
        }
        _pointerCount = write;
    }

    public static void KeyDown(Key key)
    {
        if (!Held[(int)key])
            Pressed[(int)key] = true;
        Held[(int)key] = true;
        KeyboardUsedLast = true;
    }

    public static void KeyUp(Key key)
    {
        if (Held[(int)key])
            Released[(int)key] = true;
        Held[(int)key] = false;
    }

    /// <summary>Reports where pointer <paramref name="id"/> is and whether it is down.</summary>
    public static void SetPointer(int id, Vector2 position, bool down)
    {
        // The backend reports the mouse every frame; only a press or a real move means the player took it up.
        if (down || (id == 0 && Vector2.DistanceSquared(position, MousePosition) > 4f))
            KeyboardUsedLast = false;
        if (id == 0)
            MousePosition = position;
        int index = IndexOf(id);
        if (index < 0)
        {
            if (!down || _pointerCount == MaxPointers)
                return;
            Pointers[_pointerCount++] = new Pointer(id, position, Vector2.Zero, true, true, false);
            return;
        }
        var p = Pointers[index];
        Pointers[index] = p with
        {
            Position = position,
            Delta = p.Delta + (position - p.Position),
            IsDown = down,
            WentUp = p.WentUp || (p.IsDown && !down),
        };
    }

    /// <summary>Reports one typed character by its Unicode code point; values that are no character are dropped.</summary>
    public static void TypeCharacter(int codePoint)
    {
        if (!Rune.IsValid(codePoint))
            return;
        var rune = new Rune(codePoint);
        if (_typedLength + 2 > _typed.Length)
            Array.Resize(ref _typed, _typed.Length * 2);
        _typedLength += rune.EncodeToUtf16(_typed.AsSpan(_typedLength));
    }

    /// <summary>Reports a run of typed text, character by character.</summary>
    public static void TypeText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            TypeCharacter(rune.Value);
    }

    /// <summary>Reports mouse-wheel movement; several reports in one frame add up.</summary>
    public static void AddScroll(Vector2 delta) => ScrollDelta += delta;

    /// <summary>Forgets every key and pointer (a new host, a test).</summary>
    public static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(Pressed);
        Array.Clear(Released);
        Array.Clear(Pointers);
        _pointerCount = 0;
        MousePosition = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        _typedLength = 0;
        KeyboardUsedLast = false;
    }

    private static int IndexOf(int id)
    {
        for (int i = 0; i < _pointerCount; i++)
            if (Pointers[i].Id == id)
                return i;
        return -1;
    }
}
