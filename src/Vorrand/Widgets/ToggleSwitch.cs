using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>An on / off switch: a track that turns green when on and a knob that slides across.</summary>
public sealed class ToggleSwitch : Component
{
    private Action<bool>? _onChanged;
    private Action<float>? _moveKnob;
    private float _knobAt;

    public Toggle? toggle;
    public Image? track;
    public RectTransform? knob;

    public Toggle Toggle => toggle ?? throw new InvalidOperationException($"'{Name}' has no toggle.");

    public static ToggleSwitch Create(Transform parent, bool isOn, Vector2? size = null)
    {
        var s = size ?? new Vector2(104f, 52f);
        var trackImage = UiKit.Image(parent, UiSprites.Track, Theme.Track, ImageType.Sliced, "Switch", raycast: true);
        trackImage.RectTransform.SizeDelta = s;
        var go = trackImage.GameObject;
        var toggle = go.AddComponent(new Toggle { Transition = SelectableTransition.None });
        var knob = UiKit.Image(trackImage.RectTransform, UiSprites.Knob, Color.White, name: "Knob");
        knob.RectTransform.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(s.Y + 8f));
        var view = go.AddComponent(new ToggleSwitch { toggle = toggle, track = trackImage, knob = knob.RectTransform });
        toggle.SetIsOnWithoutNotify(isOn);
        view.Snap(isOn);
        return view;
    }

    protected override void Awake()
    {
        _onChanged = on => Slide(on);
        toggle?.OnValueChanged.AddListener(_onChanged);
    }

    protected override void OnDestroy()
    {
        if (_onChanged != null)
            toggle?.OnValueChanged.RemoveListener(_onChanged);
    }

    protected override void OnCloned(Component template)
    {
        _onChanged = null;
        _moveKnob = null;
    }

    /// <summary>Puts the knob and colour where the state says, without animation.</summary>
    public void Snap(bool on)
    {
        Tweens.Kill(this);
        Place(on ? 1f : 0f);
    }

    private void Slide(bool on)
    {
        Tweens.Kill(this);
        _moveKnob ??= Place;
        Tweens.Float(_knobAt, on ? 1f : 0f, 0.18f, _moveKnob).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
    }

    private void Place(float t)
    {
        _knobAt = t;
        if (knob == null || track == null)
            return;
        var size = track.RectTransform.Size;
        float r = size.Y * 0.5f;
        knob.AnchoredPosition = new Vector2(r + (size.X - 2f * r) * t, 0f);
        track.Color = Color.Lerp(Theme.Track, Theme.Green, t);
    }
}
