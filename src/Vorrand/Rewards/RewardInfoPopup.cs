using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Rewards;

/// <summary>
/// The bubble that lists the rewards of a position or stage next to the button tapped: below buttons high on the
/// screen, above the others, opening toward the screen's middle. Tapping the same button again closes it.
/// </summary>
public sealed class RewardInfoPopup : Component
{
    /// <summary>Rewards that still fit one row.</summary>
    public const int OneRowMax = 4;

    /// <summary>Room around the grid inside the bubble.</summary>
    public static readonly Vector2 BubblePadding = new(60f, 80f);

    private static RewardInfoPopup? _instance;

    public Canvas? parentCanvas;

    /// <summary>The popup's root, shown and hidden; its hide tween is the closing animation.</summary>
    public GameObject? parent;

    /// <summary>The bubble; its first child (the drawn bubble with its arrow) takes the flip.</summary>
    public RectTransform? infoTransform;

    /// <summary>The grid of reward objects (its children).</summary>
    public GridLayoutGroup? grid;

    /// <summary>The screen area placements are measured in, unless a caller gives its own.</summary>
    public RectTransform? referenceRect;

    private Vector3 _scale = Vector3.One;

    // The button itself, not its name: two buttons may well share a name.
    private RectTransform? _objName;
    private RectTransform? _customReferenceRect;
    private float _customUpSize;
    private float _customDownSize;
    private Delay? _resize;
    private Action? _fitBubble;
    private Action? _hide;

    /// <summary>The popup of the current scene; null once it is destroyed.</summary>
    public static RewardInfoPopup? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The popup is shown and not closing.</summary>
    public bool IsOpen => parent != null && parent.ActiveSelf && parent.GetComponent<TweenUI>() is not { IsHiding: true };

    /// <summary>The button the popup was last opened for.</summary>
    public RectTransform? Owner => _objName;

    /// <summary>The flip the bubble was given (x −1: opens to the left; y −1: above the button).</summary>
    public Vector3 Flip => _scale;

    /// <summary>
    /// Shows <paramref name="itemRewardValues"/> next to <paramref name="itemImage"/>; <paramref name="upSize"/> and
    /// <paramref name="downSize"/> are how far the bubble keeps from the button below and above it,
    /// <paramref name="rect"/> the area to measure in. Asked again for the same open button, it closes at once.
    /// </summary>
    public void ShwInfo(IReadOnlyList<RewardInfoItem> itemRewardValues, RectTransform itemImage, float upSize, float downSize,
        RectTransform? rect = null)
    {
        ArgumentNullException.ThrowIfNull(itemRewardValues);
        ArgumentNullException.ThrowIfNull(itemImage);
        _customUpSize = upSize;
        _customDownSize = downSize;
        _customReferenceRect = rect ?? referenceRect;
        if (IsOpen && ReferenceEquals(_objName, itemImage))
        {
            HideImmediate();
            return;
        }
        FillGrid(itemRewardValues);
        _objName = itemImage;
        if (parent != null)
        {
            parent.SetActive(true);
            if (parent.GetComponent<TweenUI>() is { IsHiding: true } tween)
                tween.PlayShow();
        }
        Place(itemImage);
        // The grid has its size after the next layout pass.
        _resize?.CancelDelay();
        _resize?.WaitFrames(1, _fitBubble);
    }

    /// <summary>Closes with the closing animation.</summary>
    public void Hide()
    {
        if (parent == null || !parent.ActiveSelf)
            return;
        if (parent.GetComponent<TweenUI>() is { } tween)
            Utils.SetActiveFalse(tween);
        else
            parent.SetActive(false);
    }

    /// <summary>Closes at once.</summary>
    public void HideImmediate() => parent?.SetActive(false);

    /// <summary>Rows of the grid for <paramref name="count"/> rewards.</summary>
    public static int RowsFor(int count) => count <= OneRowMax ? 1 : 2;

    /// <summary>
    /// The label of a reward: lives below 13 are hours ("5h"), other lives minutes ("30m"), the rest a count. The
    /// threshold is the grant's, so a life labelled in minutes is granted in minutes.
    /// </summary>
    public static string LabelFor(RewardInfoItem item)
    {
        string amount = item.Amount.ToString(CultureInfo.InvariantCulture);
        if (!item.IsLife)
            return amount;
        return RewardGrant.IsContestLifeHours(item.Amount) ? amount + "h" : amount + "m";
    }

    /// <summary>
    /// Where the bubble goes for a button at <paramref name="point"/> (screen pixels from the measured area's
    /// lower-left): its flip, the x of its pivot and anchors, and its offset from the button.
    /// </summary>
    internal static (Vector3 Flip, float PivotX, Vector2 Offset) Placement(Vector2 point, float screenWidth, float areaHeight,
        float upSize, float downSize)
    {
        bool high = point.Y > 0.7f * areaHeight;
        bool right = point.X > screenWidth / 2f;
        var flip = new Vector3(right ? -1f : 1f, high ? 1f : -1f, 1f);
        var offset = new Vector2(right ? 70f : -70f, high ? -(upSize + 150f) : downSize + 130f);
        return (flip, right ? 1f : 0f, offset);
    }

    protected override void Awake()
    {
        _instance = this;
        _resize = Delay.Create(this);
        _fitBubble = FitBubble;
        _hide = Hide;
        parent?.SetActive(false);
    }

    protected override void OnEnable() => EventHandler.HideInfoPopup += _hide ??= Hide;

    protected override void OnDisable()
    {
        if (_hide != null)
            EventHandler.HideInfoPopup -= _hide;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private void FillGrid(IReadOnlyList<RewardInfoItem> items)
    {
        if (grid == null)
            return;
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = RowsFor(items.Count);
        var cells = grid.GameObject.Transform;
        // Longer lists than the grid was built for get more cells, copied from the first.
        while (cells.ChildCount < items.Count && cells.ChildCount > 0)
            Instantiate(cells.GetChild(0).GameObject, cells);
        for (int i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i).GameObject;
            bool used = i < items.Count;
            cell.SetActive(used);
            if (!used || cell.GetComponent<RewardObject>() is not { } entry)
                continue;
            var item = items[i];
            entry.Sprite = item.Sprite;
            entry.SetText2(LabelFor(item));
            entry.rewardCount = item.Amount.ToString(CultureInfo.InvariantCulture);
            entry._reward = item.Amount;
        }
        grid.SetDirty();
    }

    private void Place(RectTransform button)
    {
        if (infoTransform?.ParentRect != null)
            _scale = PlaceBubble(infoTransform, button, _customReferenceRect, _customUpSize, _customDownSize, centred: false);
    }

    /// <summary>
    /// Puts <paramref name="bubble"/> beside <paramref name="anchor"/> by <see cref="Placement"/>, measured in
    /// <paramref name="area"/> (the screen when none), centred on the anchor when <paramref name="centred"/>, and
    /// flips its drawn first child; returns the flip.
    /// </summary>
    internal static Vector3 PlaceBubble(RectTransform bubble, RectTransform anchor, RectTransform? area, float upSize, float downSize,
        bool centred)
    {
        if (bubble.ParentRect is not { } space)
            return Vector3.One;
        var bounds = anchor.GetScreenBounds();
        var centre = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        var measured = RewardFly.Live(area)?.GetScreenBounds() ?? new Rect(0f, 0f, UiScreen.Width, UiScreen.Height);
        var (flip, pivotX, offset) = Placement(new Vector2(centre.X, centre.Y - measured.Y), UiScreen.Width, measured.Height,
            upSize, downSize);
        if (centred)
        {
            pivotX = 0.5f;
            offset = offset with { X = 0f };
        }
        var pivot = new Vector2(pivotX, 0.5f);
        bubble.SetAnchors(pivot, pivot);
        bubble.Pivot = pivot;
        var local = FlyAnimation.CentreIn(anchor, space);
        var r = space.Rect;
        bubble.AnchoredPosition = local - new Vector2(r.XMin + pivot.X * r.Width, r.YMin + pivot.Y * r.Height) + offset;
        if (bubble.ChildCount > 0)
            bubble.GetChild(0).LocalScale = flip;
        return flip;
    }

    private void FitBubble()
    {
        if (infoTransform == null || grid?.GameObject.RectTransform is not { } cells)
            return;
        // The grid may not have had its layout pass since its entries changed.
        Canvas.ForceUpdateCanvases();
        infoTransform.SizeDelta = cells.Size + BubblePadding;
    }
}
