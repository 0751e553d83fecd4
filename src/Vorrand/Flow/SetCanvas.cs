using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Flow;

/// <summary>
/// Chooses how a canvas scales: by height on screens at least as wide as 9:16, halfway for narrower ones, times
/// the player's interface size. A window can change shape while it runs and the size can change in the settings,
/// so the choice is made again whenever either changes.
/// </summary>
public sealed class SetCanvas : Component
{
    public const float WideAspect = 9f / 16f;

    public CanvasScaler? canvasScaler;

    private int _screenVersion = -1;
    private int _settingsVersion = -1;

    /// <summary>The match value for a canvas of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static float MatchFor(float width, float height) =>
        height > 0f && width / height >= WideAspect - 1e-4f ? 1f : 0.5f;

    /// <summary>The smallest canvas, in layout units, that the home screen and the HUD still lay out on without overlaps.</summary>
    public static readonly Vector2 MinLayout = new(640f, 1200f);

    /// <summary>
    /// The player's size as far as a canvas of <paramref name="canvas"/> layout units (at 100 %) can take it: the
    /// screens are laid out for a portrait phone, so a bigger interface stops where they would start to overlap.
    /// </summary>
    public static float UserScaleFor(float wanted, Vector2 canvas)
    {
        if (!(wanted > 1f) || canvas.X <= 0f || canvas.Y <= 0f)
            return 1f;
        float room = MathF.Min(canvas.X / MinLayout.X, canvas.Y / MinLayout.Y);
        return Math.Clamp(room, 1f, wanted);
    }

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (_screenVersion != UiScreen.Version || _settingsVersion != Accessibility.Version)
            Apply();
    }

    private void Apply()
    {
        _screenVersion = UiScreen.Version;
        _settingsVersion = Accessibility.Version;
        var scaler = canvasScaler ?? GetComponent<CanvasScaler>();
        if (scaler == null)
            return;
        // The canvas takes the screen's shape; before its first layout it has no size of its own yet.
        var size = UiScreen.Size;
        scaler.MatchWidthOrHeight = MatchFor(size.X, size.Y);
        scaler.UserScale = 1f;
        scaler.UserScale = UserScaleFor(Accessibility.UiScale, size / scaler.ComputeScale(size));
    }
}
