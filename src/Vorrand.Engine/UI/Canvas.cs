using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// The root of a screen-element tree. A root canvas covers the whole screen: its rectangle is the screen
/// divided by the scale of the <see cref="CanvasScaler"/> on its object, so children lay out in reference units.
/// Canvases draw and take pointers in order: camera canvases below overlays, then by sorting order, then
/// by the order they were enabled.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Roots = [];
    private static bool _orderDirty;
    private static int _enableCounter;

    private RenderMode _renderMode;
    private Component? _worldCamera;
    private int _sortingOrder;
    private int _enableOrder;
    private bool _registered;

    /// <summary>Overlay, or drawn by <see cref="WorldCamera"/>.</summary>
    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            _orderDirty = true;
        }
    }

    /// <summary>The camera a camera canvas is drawn by (the camera component; the backend reads it).</summary>
    public Component? WorldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            _orderDirty = true;
        }
    }

    /// <summary>Distance in front of the camera for a camera canvas; only the backend reads it.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Higher orders draw on top and take pointers first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            _orderDirty = true;
        }
    }

    /// <summary>True when drawn as an overlay: overlay mode, or camera mode without a camera.</summary>
    public bool IsOverlay => _renderMode == RenderMode.ScreenSpaceOverlay || _worldCamera == null;

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas rectangle; fails on an object that is not a screen element.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"Canvas '{GameObject.Name}' needs a screen element (GameObject.CreateUi).");

    /// <summary>Size of the canvas in its own units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>True when no canvas lies above this one (nested canvases are part of their root).</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null)
                    return false;
            return true;
        }
    }

    /// <summary>Enabled root canvases, bottom first.</summary>
    public static IReadOnlyList<Canvas> Ordered
    {
        get
        {
            SortIfNeeded();
            return Roots;
        }
    }

    /// <summary>Brings every canvas scale and every pending layout up to date (run before drawing and hit tests).</summary>
    public static void ForceUpdateCanvases() => UiSystem.Update();

    /// <summary>The top-most canvas above or on <paramref name="transform"/>, or null.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var t = transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        return root;
    }

    protected override void OnEnable()
    {
        if (GameObject.RectTransform == null)
        {
            Log.Warning($"Canvas '{GameObject.Name}' is not on a screen element and shows nothing (create it with GameObject.CreateUi).");
            return;
        }
        if (!IsRootCanvas)
            return;
        _enableOrder = ++_enableCounter;
        Roots.Add(this);
        _registered = true;
        _orderDirty = true;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!_registered)
            return;
        Roots.Remove(this);
        _registered = false;
    }

    /// <summary>Sizes, scales and centres the canvas rectangle on the screen.</summary>
    internal void Refresh()
    {
        var rect = RectTransform;
        var screen = UiScreen.Size;
        float scale = GameObject.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ComputeScale(screen) : 1f;
        if (!(scale > 0f) || float.IsInfinity(scale))
            scale = 1f;
        ScaleFactor = scale;

        var size = screen / scale;
        if (rect.AnchorMin != rect.AnchorMax)
            rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
        if (rect.Pivot != new Vector2(0.5f))
            rect.Pivot = new Vector2(0.5f);
        var scale3 = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != scale3)
            rect.LocalScale = scale3;
        if (rect.LocalRotation != Quaternion.Identity)
            rect.LocalRotation = Quaternion.Identity;
        var centre = new Vector3(screen * 0.5f, 0f);
        if (rect.Position != centre)
            rect.Position = centre;
    }

    internal static void RefreshAll()
    {
        for (int i = 0; i < Roots.Count; i++)
            Roots[i].Refresh();
    }

    internal static void ResetAll()
    {
        for (int i = 0; i < Roots.Count; i++)
            Roots[i]._registered = false;
        Roots.Clear();
        _orderDirty = false;
        _enableCounter = 0;
    }

    private static void SortIfNeeded()
    {
        if (!_orderDirty)
            return;
        _orderDirty = false;
        Roots.Sort(DrawOrder.Instance);
    }

    private sealed class DrawOrder : IComparer<Canvas>
    {
        internal static readonly DrawOrder Instance = new();

        public int Compare(Canvas? a, Canvas? b)
        {
            int c = a!.IsOverlay.CompareTo(b!.IsOverlay);
            if (c != 0)
                return c;
            c = a._sortingOrder.CompareTo(b._sortingOrder);
            return c != 0 ? c : a._enableOrder.CompareTo(b._enableOrder);
        }
    }
}
