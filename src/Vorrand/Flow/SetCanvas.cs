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
        scaler.UserScale = Accessibility.UiScale;
    }
}
