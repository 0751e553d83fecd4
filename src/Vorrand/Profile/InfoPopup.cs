using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Rewards;
using Vorrand.Widgets;

namespace Vorrand.Profile;

/// <summary>
/// The information bubble next to a cell: how a locked avatar or frame is earned, or a hunt row's note. It hangs
/// below anchors high on the screen and stands above the others, opening toward the middle (or centred on the
/// anchor). A second tap on the same cell closes it.
/// </summary>
public sealed class InfoPopup : Component
{
    /// <summary>The widest a line of the bubble's text runs before it wraps.</summary>
    public const float MaxTextWidth = 420f;

    /// <summary>Room around the text inside the bubble.</summary>
    public static readonly Vector2 Padding = new(60f, 80f);

    private static InfoPopup? _instance;

    public Canvas? parentCanvas;

    /// <summary>The bubble's root, shown and hidden; its hide tween is the closing animation.</summary>
    public GameObject? parent;

    /// <summary>The bubble; its first child (the drawn bubble with its arrow) takes the flip.</summary>
    public RectTransform? infoTransform;

    public Text? text;

    /// <summary>The screen area placements are measured in, unless a caller gives its own.</summary>
    public RectTransform? referenceRect;

    private Vector3 _scale = Vector3.One;

    // The anchor itself, not its name: every cell of a list is called the same.
    private RectTransform? _objName;
    private RectTransform? _customReferenceRect;
    private float _customUpSize;
    private float _customDownSize;
    private Delay? _resize;
    private Action? _fit;
    private Action? _hide;

    /// <summary>The bubble of the current scene; null once it is destroyed.</summary>
    public static InfoPopup? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The bubble is shown and not closing.</summary>
    public bool IsOpen => parent != null && parent.ActiveSelf && parent.GetComponent<TweenUI>() is not { IsHiding: true };

    /// <summary>The anchor the bubble was last opened for.</summary>
    public RectTransform? Owner => _objName;

    /// <summary>The flip the bubble was given (x −1: opens to the left; y −1: above the anchor).</summary>
    public Vector3 Flip => _scale;

    /// <summary>
    /// Shows <paramref name="info"/> next to <paramref name="itemImage"/>, keeping <paramref name="upSize"/> and
    /// <paramref name="downSize"/> from it below and above, measured in <paramref name="rect"/>; centred on the
    /// anchor when <paramref name="isCenter"/>. Asked again for the same open anchor, it closes at once.
    /// </summary>
    public void ShowInfo(string info, RectTransform itemImage, float upSize, float downSize, RectTransform? rect, bool isCenter)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(itemImage);
        _customUpSize = upSize;
        _customDownSize = downSize;
        _customReferenceRect = rect ?? referenceRect;
        if (IsOpen && ReferenceEquals(_objName, itemImage))
        {
            HideImmediate();
            return;
        }
        _objName = itemImage;
        if (parent != null)
        {
            parent.SetActive(true);
            if (parent.GetComponent<TweenUI>() is { IsHiding: true } tween)
                tween.PlayShow();
        }
        Place(itemImage, isCenter);
        if (text != null)
        {
            text.ResizeTextMaxSize = 40;
            text.Content = info;
        }
        _resize?.CancelDelay();
        _resize?.WaitFrames(1, _fit);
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

    protected override void Awake()
    {
        _instance ??= this;
        if (_instance.IsDestroyed)
            _instance = this;
        _resize = Delay.Create(this);
        _fit = FitBubble;
        parent?.SetActive(false);
    }

    protected override void OnEnable()
    {
        EventHandler.HideInfoPopup += _hide ??= Hide;
        parent?.SetActive(false);
    }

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

    private void Place(RectTransform anchor, bool isCenter)
    {
        if (infoTransform == null || infoTransform.ParentRect == null)
            return;
        // Hidden and shown again, so the opening animation plays from its start at the new place.
        infoTransform.GameObject.SetActive(false);
        _scale = RewardInfoPopup.PlaceBubble(infoTransform, anchor, _customReferenceRect, _customUpSize, _customDownSize, isCenter);
        infoTransform.GameObject.SetActive(true);
    }

    private void FitBubble()
    {
        if (infoTransform == null || text == null)
            return;
        Canvas.ForceUpdateCanvases();
        var size = new Vector2(MathF.Min(text.PreferredWidth, MaxTextWidth), text.PreferredHeight) + Padding;
        infoTransform.SizeDelta = size;
    }
}
