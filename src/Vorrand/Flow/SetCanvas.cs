using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Flow;

/// <summary>Chooses how a canvas scales: by height on screens at least as wide as 9:16, halfway for narrower ones.</summary>
public sealed class SetCanvas : Component
{
    public const float WideAspect = 9f / 16f;

    public CanvasScaler? canvasScaler;

    /// <summary>The match value for a canvas of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static float MatchFor(float width, float height) =>
        height > 0f && width / height >= WideAspect - 1e-4f ? 1f : 0.5f;

    protected override void Start()
    {
        var scaler = canvasScaler ?? GetComponent<CanvasScaler>();
        if (scaler == null)
            return;
        var size = GetComponent<Canvas>()?.Size ?? default;
        // Before the first layout the canvas has no size yet; the screen has the same shape.
        if (size.X <= 0f || size.Y <= 0f)
            size = UiScreen.Size;
        scaler.MatchWidthOrHeight = MatchFor(size.X, size.Y);
    }
}
