using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Gameplay;

/// <summary>
/// One on-screen pointer per remaining target while the compass runs: a crosshair over a target in view,
/// an arrow with the target's icon at the screen edge for one out of view.
/// </summary>
public sealed class CompassPointer : Component
{
    public string? _circleSprite;
    public string? _crossHairSprite;
    public GameObject? _arrow;
    public Image? TargetIcon;
    public float horizontalPadding = 50f;
    public float verticalPadding = 600f;

    private Transform? _target;
    private Image? _image;
    private Camera? _camera;
    private float _lowerLimit;
    private float _upperLimit;

    /// <summary>The object pointed at, or null.</summary>
    public Transform? Target => _target;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _camera = Camera.Main;
        if (Transform.Parent is RectTransform parent)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            parent.GetWorldCorners(corners);
            _lowerLimit = MathF.Min(corners[0].Y, corners[1].Y);
            _upperLimit = MathF.Max(corners[0].Y, corners[1].Y);
        }
        else
        {
            _upperLimit = UiScreen.Height;
        }
        GameObject.SetActive(false);
    }

    /// <summary>Points at <paramref name="target"/> and pops the pointer in; null only forgets the target.</summary>
    public void SetTarget(Transform? target)
    {
        _target = target;
        if (target == null)
            return;
        Show();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (_target == null || _target.GameObject.IsDestroyed)
            return;
        _camera ??= Camera.Main;
        if (_camera == null)
            return;
        float width = UiScreen.Width, height = UiScreen.Height;
        // The camera counts screen y down from the top; the interface counts it up from the bottom.
        var projected = _camera.WorldToScreenPoint(_target.Position);
        var seen = new Vector2(projected.X, height - projected.Y);
        var p = seen;
        // Behind the camera the projection flips; mirror it so the arrow points the way to turn.
        if (projected.Z < 0f)
            p = new Vector2(width - p.X, height - p.Y);

        bool onScreen = p.X > horizontalPadding && p.X < width - horizontalPadding && p.Y > _lowerLimit && p.Y < _upperLimit;
        if (_image != null)
            _image.Sprite = onScreen ? _crossHairSprite : _circleSprite;
        _arrow?.SetActive(!onScreen);
        TargetIcon?.GameObject.SetActive(!onScreen);
        float angle = 0f;
        if (!onScreen)
        {
            p = new Vector2(Math.Clamp(p.X, horizontalPadding, width - horizontalPadding), Math.Clamp(p.Y, _lowerLimit, _upperLimit));
            angle = MathF.Atan2(seen.Y - height / 2f, seen.X - width / 2f) * 180f / MathF.PI - 90f;
        }
        if (Transform.Parent is RectTransform parent && parent.ScreenPointToLocalPoint(p, out var local) && Transform is RectTransform rect)
            rect.LocalPosition = new Vector3(local, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }
}
