using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens;

namespace Vorrand.Widgets;

/// <summary>
/// Keeps a popup's panel inside the room its canvas leaves: the canvas less the band behind the banner ad (while one
/// can show) and a little air. A panel that does not fit where it was placed first moves into the room, and only
/// when it is still too big is it shrunk, uniformly, centred in the room; a panel that fits keeps its place and the
/// player's size. A large interface size leaves a canvas fewer layout units than the panels were drawn for. The
/// pop-in animation scales from the fitted size. Works out again only when the canvas, the banner or the panel's
/// own placement changes.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>Air kept to the canvas's left and right edges, in canvas units.</summary>
    public const float SideAir = 16f;

    /// <summary>Air kept to the canvas's top edge.</summary>
    public const float TopAir = 8f;

    /// <summary>How much of a panel's bottom edge may sit under the banner's strip: its padding, where no content goes.</summary>
    public const float Rim = Theme.PaddingLarge;

    /// <summary>The smallest the panel gets, however small the screen.</summary>
    public const float MinFit = 0.5f;

    /// <summary>Room the panel needs above its rectangle (the ribbon that sits on its top edge).</summary>
    public float above;

    /// <summary>
    /// For a layer stretched over the screen: the region, around its centre in its own units, that holds what has to
    /// stay in view. Null for a panel: its rectangle (and <see cref="above"/>) is what has to fit.
    /// </summary>
    public Rect? area;

    /// <summary>Where the banner state comes from; the overlay controller's policy when not set.</summary>
    public IBannerPolicy? adPolicy;

    private Canvas? _canvas;
    private float _fit = 1f;
    private Vector2 _shift;

    // What the last fit was worked out for; a change in any of them works it out again.
    private Vector2 _seenCanvas;
    private bool _seenBand;
    private Vector2 _seenParent;
    private Vector2 _seenSize;

    // Where the owner placed the panel, and what the fit made of it, to tell the owner's own moves from ours.
    private Vector2 _ownMin, _ownMax, _ownPosition;
    private Vector2 _placedMin, _placedMax, _placedPosition;
    private bool _placed;

    // The banner's state is read when the ads say it changed, not every frame.
    private bool _band;
    private Action? _bannerChanged;

    /// <summary>The panel's current share of its authored size.</summary>
    public float Fit => _fit;

    /// <summary>How far the panel was moved from where it was placed, in its parent's units.</summary>
    public Vector2 Shift => _shift;

    /// <summary>The share of <paramref name="extent"/> that fits into <paramref name="room"/>, between <see cref="MinFit"/> and 1.</summary>
    public static float FitFor(Vector2 extent, Vector2 room)
    {
        if (extent.X <= 0f || extent.Y <= 0f)
            return 1f;
        float fit = MathF.Min(room.X / extent.X, room.Y / extent.Y);
        return float.IsFinite(fit) ? Math.Clamp(fit, MinFit, 1f) : 1f;
    }

    /// <summary>
    /// The move that brings <paramref name="extent"/> into <paramref name="room"/> along one axis: none when it is
    /// inside, the least that puts it inside when it is not, and centred when it is wider than the room.
    /// </summary>
    public static float ShiftFor(float extentMin, float extentMax, float roomMin, float roomMax)
    {
        if (extentMax - extentMin > roomMax - roomMin)
            return (roomMin + roomMax - extentMin - extentMax) * 0.5f;
        if (extentMin < roomMin)
            return roomMin - extentMin;
        return extentMax > roomMax ? roomMax - extentMax : 0f;
    }

    /// <summary>The banner's band at the canvas's bottom while a banner can show, else 0 (in canvas units).</summary>
    public static float BandFor(IBannerPolicy? policy) =>
        CanvasAdjustment.BannerCanShow(policy ?? MenuControllerDdl.AdPolicy) ? MenuControllerDdl.BannerStripHeight : 0f;

    protected override void OnEnable()
    {
        _seenCanvas = default;
        BannerChanged();
        EventHandler.UpdateCanvas += _bannerChanged ??= BannerChanged;
    }

    protected override void OnDisable()
    {
        if (_bannerChanged != null)
            EventHandler.UpdateCanvas -= _bannerChanged;
    }

    private void BannerChanged()
    {
        _band = BandFor(adPolicy) > 0f;
        Refit();
    }

    protected override void LateUpdate() => Refit();

    private void Refit()
    {
        _canvas ??= Canvas.RootOf(Transform);
        var rect = GameObject.RectTransform;
        var canvasRect = _canvas?.GameObject.RectTransform;
        if (_canvas == null || canvasRect == null || rect == null || ReferenceEquals(canvasRect, rect))
            return;
        bool stretched = rect.AnchorMin != rect.AnchorMax;
        var canvasSize = canvasRect.SizeDelta;
        bool band = _band;
        var parentSize = rect.ParentRect?.Size ?? canvasSize;
        // The owner placing the panel anew (or a layer's edges) is the place to fit from from then on.
        bool moved = _placed && (stretched
            ? rect.OffsetMin != _placedMin || rect.OffsetMax != _placedMax
            : rect.AnchoredPosition != _placedPosition);
        if (!moved && canvasSize == _seenCanvas && band == _seenBand && parentSize == _seenParent && rect.SizeDelta == _seenSize)
            return;
        if (!_placed || moved)
        {
            _ownMin = rect.OffsetMin;
            _ownMax = rect.OffsetMax;
            _ownPosition = rect.AnchoredPosition;
        }
        _seenCanvas = canvasSize;
        _seenBand = band;
        _seenParent = parentSize;

        // Put back where the owner had it, to measure the panel as placed, at the player's size.
        if (stretched)
        {
            rect.OffsetMin = _ownMin;
            rect.OffsetMax = _ownMax;
        }
        else
        {
            rect.AnchoredPosition = _ownPosition;
        }

        // Measured in canvas units from the canvas's centre; the panel's ancestors are laid out unscaled.
        float k = _canvas.ScaleFactor > 0f ? _canvas.ScaleFactor : 1f;
        var half = canvasSize * 0.5f;
        var roomMin = new Vector2(-half.X + SideAir, -half.Y + (band ? MenuControllerDdl.BannerStripHeight : 0f));
        var roomMax = new Vector2(half.X - SideAir, half.Y - TopAir);
        var pivot = new Vector2(rect.Position.X - canvasRect.Position.X, rect.Position.Y - canvasRect.Position.Y) / k;
        var local = area ?? rect.Rect;
        var extentMin = pivot + local.Min;
        var extentMax = pivot + local.Max;
        if (!area.HasValue)
        {
            extentMax.Y += above;
            // The close cross sits on the corner and sticks out of it; it has to stay in reach too.
            for (int i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is not RectTransform child || child.GameObject.GetComponent<Button>() == null)
                    continue;
                var at = pivot + new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
                extentMin = Vector2.Min(extentMin, at + child.Rect.Min);
                extentMax = Vector2.Max(extentMax, at + child.Rect.Max);
            }
            // A panel's rim holds nothing but its frame: it may run under the banner's strip, as it always did.
            if (band)
                extentMin.Y += MathF.Min(Rim, local.Height * 0.5f);
        }

        float fit = FitFor(extentMax - extentMin, roomMax - roomMin);
        var shift = new Vector2(
            ShiftFor(pivot.X + (extentMin.X - pivot.X) * fit, pivot.X + (extentMax.X - pivot.X) * fit, roomMin.X, roomMax.X),
            ShiftFor(pivot.Y + (extentMin.Y - pivot.Y) * fit, pivot.Y + (extentMax.Y - pivot.Y) * fit, roomMin.Y, roomMax.Y));
        Place(rect, stretched, fit, shift);
        _seenSize = rect.SizeDelta;
    }

    private void Place(RectTransform rect, bool stretched, float fit, Vector2 shift)
    {
        if (!stretched)
        {
            rect.AnchoredPosition = _ownPosition + shift;
        }
        else
        {
            // A stretched layer grows as it shrinks, so what fills it (its dim) still covers the screen.
            var parentSize = rect.ParentRect?.Size ?? rect.Rect.Size;
            var grow = ((parentSize + 2f * Vector2.Abs(shift)) / fit - parentSize) * 0.5f;
            rect.OffsetMin = _ownMin + shift - grow;
            rect.OffsetMax = _ownMax + shift + grow;
        }
        _placedMin = rect.OffsetMin;
        _placedMax = rect.OffsetMax;
        _placedPosition = rect.AnchoredPosition;
        _placed = true;
        _shift = shift;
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
