namespace Vorrand.Engine.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = Backend.VirtualWidth;
    public int Height { get; init; } = Backend.VirtualHeight;
    public string Title { get; init; } = "Vorrand";
    public bool VSync { get; init; } = true;

    /// <summary>Opens the sound device with the window; a bench that only draws leaves it closed.</summary>
    public bool Audio { get; init; } = true;
}
