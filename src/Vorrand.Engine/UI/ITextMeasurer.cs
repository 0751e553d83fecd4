namespace Vorrand.Engine.UI;

/// <summary>Measures text in a font, so layout, wrapping and best fit work without knowing how text is drawn.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> on one line, in canvas units.</summary>
    float MeasureWidth(string font, int fontSize, ReadOnlySpan<char> text);

    /// <summary>Distance from one line's top to the next line's top at line spacing 1.</summary>
    float LineHeight(string font, int fontSize);
}
