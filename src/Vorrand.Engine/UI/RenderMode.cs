namespace Vorrand.Engine.UI;

/// <summary>How a canvas is put on screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything after the 3D scene.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn by a camera right after its 3D view (without a camera it behaves as an overlay).</summary>
    ScreenSpaceCamera,
}
