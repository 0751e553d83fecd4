namespace Vorrand.Engine.UI;

/// <summary>
/// Every character the same width: a fraction of the font size. The headless default (no fonts are loaded
/// without a window); the backend installs a measurer that reads its fonts.
/// </summary>
public sealed class MonospaceTextMeasurer(float advance = 0.5f, float lineHeight = 1.2f) : ITextMeasurer
{
    public static MonospaceTextMeasurer Default { get; } = new();

    /// <summary>Width of one character as a fraction of the font size.</summary>
    public float Advance { get; } = advance;

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineHeightFactor { get; } = lineHeight;

    public float MeasureWidth(string font, int fontSize, ReadOnlySpan<char> text) => text.Length * fontSize * Advance;

    public float LineHeight(string font, int fontSize) => fontSize * LineHeightFactor;
}
