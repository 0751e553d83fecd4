/*
 * Breaks the text into lines, picks the drawn size and places each line in the rectangle, doing
 * the work only when a result is read. The size, line and preferred-size getters call
 * EnsureLayout, which returns at once unless the dirty flag, the rectangle's version or the
 * measurer's version says the cache is stale. It then measures the preferred sizes, chooses the
 * display size, breaks the final lines and positions them. BreakLines does the splitting for all
 * of these passes, with FitLine choosing where each line ends.
 */
using System.Numerics;

namespace Vorrand.Engine.UI;

public partial class Text
{
    private readonly List<TextLine> _lines = [];
    /// <summary>
    /// Working list for measuring passes; each pass overwrites it, so the count must be read before
    /// the next one starts.
    /// </summary>
    private readonly List<TextLine> _scratch = [];
    private bool _layoutDirty = true;
    /// <summary>
    /// Starts at -1 so that it differs from the 0 used when there is no rectangle.
    /// </summary>
    private int _layoutRectVersion = -1;
    private int _layoutMeasurerVersion = -1;
    private Vector2 _layoutSize;
    private int _displayFontSize;
    private float _preferredWidth;
    private float _preferredHeight;

    /// <summary>The size the text is drawn at (the best-fit result, or the font size).</summary>
    public int DisplayFontSize
    {
        get
        {
            EnsureLayout();
            return _displayFontSize;
        }
    }

    /// <summary>The laid-out lines at <see cref="DisplayFontSize"/>.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _lines;
        }
    }

    /// <summary>Counts layouts, so the backend can cache what it built from the lines.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Width of the widest line without wrapping, at the font size.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped to the current width, at the font size.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return _preferredHeight;
        }
    }

    private void EnsureLayout()
    {
        var rect = GameObject.RectTransform;
        int rectVersion = rect?.Version ?? 0;
        if (!_layoutDirty && rectVersion == _layoutRectVersion && _measurerVersion == _layoutMeasurerVersion)
            return;
        _layoutDirty = false;
        _layoutRectVersion = rectVersion;
        _layoutMeasurerVersion = _measurerVersion;
        var area = rect?.Rect ?? default;
        _layoutSize = area.Size;
        bool wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;

        // Only the returned width matters here; the wrapped pass below refills the same list for
        // the height.
        _preferredWidth = BreakLines(_scratch, _fontSize, float.PositiveInfinity);
        BreakLines(_scratch, _fontSize, wrap ? area.Width : float.PositiveInfinity);
        // Must come before the best-fit search, which reuses the list and would change its count.
        _preferredHeight = _scratch.Count * LineAdvance(_fontSize);

        _displayFontSize = _bestFit ? BestFitSize(area.Size, wrap) : _fontSize;
        BreakLines(_lines, _displayFontSize, wrap ? area.Width : float.PositiveInfinity);
        PlaceLines(area, LineAdvance(_displayFontSize));
        LayoutVersion++;
    }

    // Sizes are tried largest first by halving the range; a size fits when every line fits the width and all fit the height.
    private int BestFitSize(Vector2 size, bool wrap)
    {
        int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize);
        // The smallest size is the answer when nothing fits.
        int best = lo;
        while (lo <= hi)
        {
            // The first try is the middle size, and each result drops half the range: from 10 to
            // 40 it tries 25, then 33 if that fits or 17 if not. This relies on larger sizes
            // failing once a smaller one fails.
            int mid = (lo + hi) / 2;
            float widest = BreakLines(_scratch, mid, wrap ? size.X : float.PositiveInfinity);
            // The 0.01 margin keeps float rounding from rejecting an exact fit.
            bool fits = widest <= size.X + 0.01f && _scratch.Count * LineAdvance(mid) <= size.Y + 0.01f;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private float LineAdvance(int size) => _measurer.LineHeight(_font, size) * _lineSpacing;

    private void PlaceLines(Rect area, float advance)
    {
        if (_verticalOverflow == VerticalWrapMode.Truncate && advance > 0f)
        {
            // Counts whole lines only but keeps at least one: height 50 with an advance of 20
            // leaves two lines.
            int fitting = Math.Max(1, (int)MathF.Floor((area.Height + 0.01f) / advance));
            if (_lines.Count > fitting)
                _lines.RemoveRange(fitting, _lines.Count - fitting);
        }
        float total = _lines.Count * advance;
        // The alignment's number holds both parts: 5 gives row 1 and column 2, which is middle
        // right.
        int row = (int)_alignment / 3, column = (int)_alignment % 3;
        float top = row switch
        {
            0 => area.YMax,
            1 => area.YMax - (area.Height - total) * 0.5f,
            _ => area.YMin + total,
        };
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float x = column switch
            {
                0 => area.XMin,
                1 => area.XMin + (area.Width - line.Width) * 0.5f,
                _ => area.XMax - line.Width,
            };
            _lines[i] = line with { Position = new Vector2(x, top - i * advance) };
        }
    }

    /// <summary>Breaks the content into lines no wider than <paramref name="maxWidth"/>; returns the widest line's width.</summary>
    private float BreakLines(List<TextLine> lines, int size, float maxWidth)
    {
        lines.Clear();
        var text = _content;
        float widest = 0f;
        if (text.Length == 0)
            return 0f;
        int paragraph = 0;
        // The equality lets a final newline add an empty last line, so "a\n" yields two lines.
        while (paragraph <= text.Length)
        {
            int end = text.IndexOf('\n', paragraph);
            if (end < 0)
                end = text.Length;
            int start = paragraph;
            // The body runs before the test so that an empty paragraph still adds a line.
            do
            {
                int lineEnd = FitLine(text, start, end, size, maxWidth);
                int trimmed = lineEnd;
                // Spaces at a line's end are left out of its width, so they do not shift centred
                // or right-aligned text.
                while (trimmed > start && text[trimmed - 1] == ' ')
                    trimmed--;
                float width = Measure(text, start, trimmed - start, size);
                lines.Add(new TextLine(start, trimmed - start, width, Vector2.Zero));
                widest = MathF.Max(widest, width);
                start = lineEnd;
                // Drops the spaces at a break; those that open a paragraph are kept as
                // indentation.
                while (start < end && text[start] == ' ')
                    start++;
            }
            while (start < end);
            paragraph = end + 1;
        }
        return widest;
    }

    // The end of the longest run from start that fits: whole words where possible, characters for a lone long word.
    private int FitLine(string text, int start, int end, int size, float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth) || Measure(text, start, end - start, size) <= maxWidth)
            return end;
        // Stays -1 when even the first word is too wide, which leads to the split by characters
        // below.
        int fit = -1;
        int wordEnd = start;
        while (wordEnd < end)
        {
            // Looks past the space where the last word ended, and no further than the paragraph.
            // If five characters fit, "aa bb cc" accepts 2 and 5, rejects 8 and returns 5.
            int next = text.IndexOf(' ', wordEnd + 1, end - wordEnd - 1);
            if (next < 0)
                next = end;
            int trimmed = next;
            while (trimmed > start && text[trimmed - 1] == ' ')
                trimmed--;
            if (Measure(text, start, trimmed - start, size) > maxWidth)
                break;
            fit = next;
            wordEnd = next;
        }
        if (fit > start)
            return fit;
        // One character is taken even if it is too wide; otherwise the caller's loop would never
        // advance.
        int chars = 1;
        while (start + chars < end && Measure(text, start, chars + 1, size) <= maxWidth)
            chars++;
        return start + chars;
    }

    private float Measure(string text, int start, int length, int size) =>
        length <= 0 ? 0f : _measurer.MeasureWidth(_font, size, text.AsSpan(start, length));
}
