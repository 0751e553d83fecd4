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
        TakeVerticalLimits();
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
        if (_target == null)
            return;
        // Gone or put away (eaten, or the level hidden): a pointer frozen on the spot would point at nothing.
        if (_target.GameObject.IsDestroyed || !_target.GameObject.ActiveInHierarchy)
        {
            _target = null;
            Hide();
            return;
        }
        _camera ??= Camera.Main;
        if (_camera == null)
            return;
        // The window can be resized while the compass runs.
        TakeVerticalLimits();
        float width = UiScreen.Width, height = UiScreen.Height;
        // A window narrower than both paddings keeps the pointer on its middle line.
        float pad = MathF.Min(horizontalPadding, width / 2f);
        float left = pad, right = width - pad;
        // The camera counts screen y down from the top; the interface counts it up from the bottom.
        var projected = _camera.WorldToScreenPoint(_target.Position);
        var p = new Vector2(projected.X, height - projected.Y);
        // Behind the camera the projection flips through the middle of the screen; mirror it back. Such a target
        // is never in view: a mirror that lands inside the screen is pushed out to its edge.
        bool behind = projected.Z < 0f;
        if (behind)
            p = new Vector2(width - p.X, height - p.Y);

        bool inside = p.X > left && p.X < right && p.Y > _lowerLimit && p.Y < _upperLimit;
        bool onScreen = inside && !behind;
        if (_image != null)
            _image.Sprite = onScreen ? _crossHairSprite : _circleSprite;
        _arrow?.SetActive(!onScreen);
        TargetIcon?.GameObject.SetActive(!onScreen);
        float angle = 0f;
        if (!onScreen)
        {
            // Placed and turned from the same point, so the arrow at the edge points the way it sits.
            var centre = new Vector2(width / 2f, height / 2f);
            var toward = p - centre;
            if (toward.LengthSquared() < 1f)
                toward = -Vector2.UnitY; // straight behind: down the screen, back toward the player
            if (inside)
                p = ToEdge(centre, toward, left, right, _lowerLimit, _upperLimit);
            p = new Vector2(Math.Clamp(p.X, left, right), Math.Clamp(p.Y, _lowerLimit, _upperLimit));
            angle = MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI - 90f;
        }
        if (Transform.Parent is RectTransform parent && parent.ScreenPointToLocalPoint(p, out var local) && Transform is RectTransform rect)
            rect.LocalPosition = new Vector3(local, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    // Where the ray from the centre along the direction leaves the padded box; the centre itself if it never does.
    private static Vector2 ToEdge(Vector2 centre, Vector2 toward, float left, float right, float bottom, float top)
    {
        float t = float.PositiveInfinity;
        if (toward.X > 0f)
            t = MathF.Min(t, (right - centre.X) / toward.X);
        else if (toward.X < 0f)
            t = MathF.Min(t, (left - centre.X) / toward.X);
        if (toward.Y > 0f)
            t = MathF.Min(t, (top - centre.Y) / toward.Y);
        else if (toward.Y < 0f)
            t = MathF.Min(t, (bottom - centre.Y) / toward.Y);
        if (float.IsInfinity(t) || t < 0f)
            t = 0f;
        return centre + toward * t;
    }

    // Screen y of the bottom and top of the pointer's parent; without one, the whole screen.
    private void TakeVerticalLimits()
    {
        if (Transform.Parent is RectTransform parent)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            parent.GetWorldCorners(corners);
            _lowerLimit = MathF.Min(corners[0].Y, corners[1].Y);
            _upperLimit = MathF.Max(corners[0].Y, corners[1].Y);
        }
        else
        {
            _lowerLimit = 0f;
            _upperLimit = UiScreen.Height;
        }
    }
}
