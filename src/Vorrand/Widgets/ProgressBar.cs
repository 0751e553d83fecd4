using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// A sunken track with a glossy fill that grows from the left to <see cref="Value"/>; the fill never gets
/// narrower than it is tall, so its rounded ends stay round. An optional label sits on top.
/// </summary>
public sealed class ProgressBar : Component
{
    private float _value;
    private float _shown = -1f;
    private Action<float>? _setShown;

    public RectTransform? fill;
    public Text? label;

    /// <summary>Share filled, 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Show(_value);
        }
    }

    /// <summary>Moves the fill to <paramref name="value"/> over <paramref name="seconds"/> of real time.</summary>
    public void AnimateTo(float value, float seconds = 0.5f)
    {
        float from = _shown < 0f ? _value : _shown;
        _value = Math.Clamp(value, 0f, 1f);
        Tweens.Kill(this);
        _setShown ??= Show;
        Tweens.Float(from, _value, seconds, _setShown).SetEase(Ease.OutCubic).SetUpdate(true).SetTarget(this);
    }

    /// <summary>A bar of <paramref name="size"/> in <paramref name="fillColor"/>; the track is dark on a coloured background, light on a panel.</summary>
    public static ProgressBar Create(Transform parent, Vector2 size, Color fillColor, bool onPanel = true, string? text = null)
    {
        var track = UiKit.Image(parent, UiSprites.Track, onPanel ? Theme.Track : Theme.DarkTrack, ImageType.Sliced, "Progress Bar");
        track.RectTransform.SizeDelta = size;
        var fillImage = UiKit.Image(track.RectTransform, UiSprites.BarFill, fillColor, ImageType.Sliced, "Fill");
        var bar = track.GameObject.AddComponent(new ProgressBar { fill = fillImage.RectTransform });
        if (text != null)
            bar.label = UiKit.Label(track.RectTransform, text, Theme.SmallSize, Theme.TextLight).Outlined(Theme.TextOutline, 2f);
        bar.Show(0f);
        return bar;
    }

    protected override void OnDisable() => Tweens.Kill(this);

    protected override void OnCloned(Component template) => _setShown = null;

    private void Show(float value)
    {
        _shown = value;
        if (fill == null || fill.ParentRect is not { } track)
            return;
        var size = track.Size;
        const float inset = 3f;
        float height = size.Y - 2f * inset;
        float width = (size.X - 2f * inset) * value;
        fill.GameObject.SetActive(value > 0.001f);
        fill.Place(inset, inset, MathF.Max(height, width), height);
    }
}
