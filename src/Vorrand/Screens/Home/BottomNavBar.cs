using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>The bottom navigation bar: its tabs in a row, the highlight that slides under the selected one and its label.</summary>
public sealed class BottomNavBar : Component
{
    /// <summary>Height of the bar, in canvas units; full-screen tab screens leave this strip at the bottom free.</summary>
    public const float BarHeight = 132f;

    /// <summary>How much wider the highlight is than <see cref="widthItem"/>.</summary>
    public const float HighlightExtraWidth = 47f;

    public RectTransform? selectedBg;
    public Text? text;
    public RectTransform? widthItem;
    public HorizontalLayoutGroup? horizontalLayoutGroup;

    private bool _isInit;
    private Tween? _slide;
    private BottomBtn? _selected;
    private bool _isTabChanging;

    /// <summary>A tab change is animating: every tab ignores taps until it ends (kept on the game manager when there is one).</summary>
    public bool IsTabChanging
    {
        get => Flow.GameManager.Instance is { } gm ? gm.isTabChanging : _isTabChanging;
        set
        {
            if (Flow.GameManager.Instance is { } gm)
                gm.isTabChanging = value;
            else
                _isTabChanging = value;
        }
    }

    /// <summary>The bar's label for a tab.</summary>
    public static string LabelOf(BtnType type) => type switch
    {
        BtnType.Skin => "Skins",
        BtnType.Rank => "Rank",
        BtnType.Map => "Map",
        _ => "Home",
    };

    /// <summary>Moves the highlight under <paramref name="tab"/> and shows its label; the first move jumps there.</summary>
    public void Select(BottomBtn tab)
    {
        if (text != null)
            text.Content = LabelOf(tab.btnType);
        if (selectedBg == null || tab.GameObject.RectTransform is not { } tabRect || selectedBg.ParentRect is not { } space)
            return;
        if (widthItem != null)
            selectedBg.SizeDelta = selectedBg.SizeDelta with { X = widthItem.Size.X + HighlightExtraWidth };
        _selected = tab;
        float x = FlyAnimation.CentreIn(tabRect, space).X;
        _slide?.Kill();
        if (!_isInit)
        {
            _isInit = true;
            selectedBg.AnchoredPosition = selectedBg.AnchoredPosition with { X = x };
            return;
        }
        var bg = selectedBg;
        _slide = Tweens.Float(bg.AnchoredPosition.X, x, 0.2f, v => bg.AnchoredPosition = bg.AnchoredPosition with { X = v })
            .SetEase(Ease.Linear).SetUpdate(true).SetTarget(bg);
    }

    protected override void Awake() => horizontalLayoutGroup?.SetDirty();

    // The tabs spread again when the window changes shape; the highlight stays under the one selected.
    protected override void LateUpdate()
    {
        if (_selected == null || _slide is { IsActive: true } || selectedBg == null)
            return;
        if (_selected.GameObject.RectTransform is not { } tabRect || selectedBg.ParentRect is not { } space)
            return;
        float x = FlyAnimation.CentreIn(tabRect, space).X;
        if (MathF.Abs(selectedBg.AnchoredPosition.X - x) > 0.5f)
            selectedBg.AnchoredPosition = selectedBg.AnchoredPosition with { X = x };
    }

    protected override void OnDisable()
    {
        _slide?.Kill();
        _slide = null;
    }
}
