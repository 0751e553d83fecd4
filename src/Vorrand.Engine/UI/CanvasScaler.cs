using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Picks the scale of the canvas on its object: with screen-size scaling the layout is authored at the reference
/// resolution and scaled so that width (match 0), height (match 1) or a blend between them fits the screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;
    private float _scaleFactor = 1f;
    private float _userScale = 1f;

    public CanvasScaleMode UiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout is authored at.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height; values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The scale in constant-pixel-size mode.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    /// <summary>
    /// The player's interface size on top of the fitted scale (1 = as authored); the canvas gets that much smaller
    /// in layout units, so everything on it draws larger.
    /// </summary>
    public float UserScale
    {
        get => _userScale;
        set => _userScale = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Canvas units to screen pixels for a screen of <paramref name="screen"/> pixels.</summary>
    public float ComputeScale(Vector2 screen)
    {
        if (UiScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return _scaleFactor * _userScale;
        // Blending in log space keeps a 2x-wide and a 2x-tall screen symmetric around match 0.5.
        float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match) * _userScale;
    }
}
