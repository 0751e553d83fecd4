using Vorrand.Art;
using Vorrand.Engine.Platform;

namespace Vorrand.Widgets;

/// <summary>
/// Draws toasts for <see cref="Toast"/>: a dark capsule with white text (plain) or a cream card with an icon
/// (styled; the image is a sprite name, a star when none is given). Messages shorter than
/// <see cref="MinSeconds"/> are held that long, so the pop-in and fade-out always fit. Every toast is also logged,
/// as the log-only presenter did, so runs without a window keep the trail.
/// </summary>
public sealed class ToastPresenter : IToastPresenter
{
    public const float MinSeconds = 0.6f;
    public const float DefaultSeconds = 2f;

    private ToastLayer? _layer;

    /// <summary>The layer toasts are drawn on, made on first use and again after the old one was destroyed.</summary>
    public ToastLayer Layer
    {
        get
        {
            if (_layer == null || _layer.IsDestroyed || _layer.GameObject.IsDestroyed)
                _layer = ToastLayer.Create();
            return _layer;
        }
    }

    public void Show(string message, float seconds)
    {
        Log.Info("Toast: " + message);
        Layer.Push(message ?? "", Hold(seconds), styled: false, null);
    }

    public void ShowStyled(string message, float seconds, object? image)
    {
        Log.Info("Toast: " + message);
        Layer.Push(message ?? "", Hold(seconds), styled: true, image as string ?? Icons.Star);
    }

    private static float Hold(float seconds) => float.IsFinite(seconds) ? MathF.Max(MinSeconds, seconds) : DefaultSeconds;
}
