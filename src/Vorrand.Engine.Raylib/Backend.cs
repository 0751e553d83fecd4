namespace Vorrand.Engine.Raylib;

/// <summary>Facts about the desktop backend.</summary>
public static class Backend
{
    /// <summary>The virtual portrait screen every frame is drawn into, letterboxed into the window.</summary>
    public const int VirtualWidth = 720;

    public const int VirtualHeight = 1280;
}
