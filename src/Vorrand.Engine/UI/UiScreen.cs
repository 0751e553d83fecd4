using System.Numerics;

namespace Vorrand.Engine.UI;

/// <summary>
/// The virtual screen the interface is laid out on, in pixels with the origin at the lower-left corner and
/// y up. The backend sets it to its render target; pointer positions use the same space.
/// </summary>
public static class UiScreen
{
    /// <summary>Size of a fresh start: a portrait phone screen.</summary>
    public static readonly Vector2 DefaultSize = new(720f, 1280f);

    private static Vector2 _size = DefaultSize;

    public static float Width => _size.X;

    public static float Height => _size.Y;

    public static Vector2 Size => _size;

    /// <summary>Width divided by height.</summary>
    public static float Aspect => _size.Y > 0f ? _size.X / _size.Y : 0f;

    /// <summary>Counts size changes, so canvases know when to rescale.</summary>
    public static int Version { get; private set; }

    /// <summary>Changes the screen size; sizes below one pixel are raised to one.</summary>
    public static void SetSize(float width, float height)
    {
        var size = new Vector2(MathF.Max(1f, width), MathF.Max(1f, height));
        if (size == _size)
            return;
        _size = size;
        Version++;
    }

    internal static void Reset()
    {
        _size = DefaultSize;
        Version++;
    }
}
