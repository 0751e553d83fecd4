using System.Numerics;
using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.UI;

/// <summary>
/// A label: a string in a named font and size, aligned in its rectangle, wrapped between words, optionally
/// shrunk to fit (best fit), with an outline or shadow. Lines are laid out here through <see cref="Measurer"/>;
/// the backend draws <see cref="Lines"/> at <see cref="DisplayFontSize"/>.
/// </summary>
public partial class Text : Graphic
{
    private static ITextMeasurer _measurer = MonospaceTextMeasurer.Default;
    private static int _measurerVersion;

    private string _content = "";
    private string _font = DefaultFont;
    private int _fontSize = 14;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private float _lineSpacing = 1f;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;

    /// <summary>The font used when none is named.</summary>
    public const string DefaultFont = "Default";

    /// <summary>Measures every text; the backend installs one that reads its fonts.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _measurer = value;
            _measurerVersion++;
        }
    }

    /// <summary>The string shown ("\n" starts a new line).</summary>
    public string Content { get => _content; set => SetLayoutValue(ref _content, value ?? ""); }

    /// <summary>Name of the font (the backend maps names to fonts).</summary>
    public string Font { get => _font; set => SetLayoutValue(ref _font, string.IsNullOrEmpty(value) ? DefaultFont : value); }

    /// <summary>Size in canvas units when best fit is off (at least 1).</summary>
    public int FontSize { get => _fontSize; set => SetLayoutValue(ref _fontSize, Math.Max(1, value)); }

    public TextAnchor Alignment { get => _alignment; set => SetLayoutValue(ref _alignment, value); }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => SetLayoutValue(ref _lineSpacing, value); }

    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => SetLayoutValue(ref _horizontalOverflow, value); }

    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => SetLayoutValue(ref _verticalOverflow, value); }

    /// <summary>Shrinks (or grows) the size within the limits to the largest that fits the rectangle.</summary>
    public bool ResizeTextForBestFit { get => _bestFit; set => SetLayoutValue(ref _bestFit, value); }

    public int ResizeTextMinSize { get => _minSize; set => SetLayoutValue(ref _minSize, Math.Max(1, value)); }

    public int ResizeTextMaxSize { get => _maxSize; set => SetLayoutValue(ref _maxSize, Math.Max(1, value)); }

    /// <summary>Outline or shadow drawn under the text.</summary>
    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow, or reach of the outline, in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    private void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _layoutDirty = true;
        if (GameObject.RectTransform is { } rect)
            LayoutRebuilder.OnRectChanged(rect);
    }
}
