using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// Shrinks a popup's panel as far as it takes to stay on screen: at a large interface size a narrow window has fewer
/// layout units than the panel was drawn for. A panel that fits keeps its authored size; its pop-in animation scales
/// from the fitted size.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>Room kept around the panel: the ribbon on top, a little air at the sides and below.</summary>
    public Vector2 margin = new(32f, 150f);

    /// <summary>The smallest the panel gets, however small the screen.</summary>
    public const float MinFit = 0.5f;

    private RectTransform? _canvas;
    private Vector2 _seenCanvas;
    private float _fit = 1f;

    /// <summary>The panel's current share of its authored size.</summary>
    public float Fit => _fit;

    /// <summary>The share of <paramref name="panel"/> that fits <paramref name="room"/> with <paramref name="margin"/> kept free.</summary>
    public static float FitFor(Vector2 panel, Vector2 room, Vector2 margin)
    {
        if (panel.X <= 0f || panel.Y <= 0f || room.X <= 0f || room.Y <= 0f)
            return 1f;
        float fit = MathF.Min((room.X - margin.X) / panel.X, (room.Y - margin.Y) / panel.Y);
        return Math.Clamp(fit, MinFit, 1f);
    }

    protected override void OnEnable()
    {
        _seenCanvas = default;
        Refit();
    }

    protected override void LateUpdate() => Refit();

    private void Refit()
    {
        _canvas ??= Canvas.RootOf(Transform)?.GameObject.RectTransform;
        var rect = GameObject.RectTransform;
        if (_canvas == null || rect == null)
            return;
        var room = _canvas.SizeDelta;
        if (room == _seenCanvas)
            return;
        _seenCanvas = room;
        float fit = FitFor(rect.SizeDelta, room, margin);
        if (fit == _fit)
            return;
        // Whatever the pop animation has reached is kept, only measured against the new fit.
        var scale = rect.LocalScale;
        float ratio = fit / _fit;
        rect.LocalScale = new Vector3(scale.X * ratio, scale.Y * ratio, scale.Z);
        _fit = fit;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is TweenUI tween)
                tween.BaseScale = fit;
    }
}
