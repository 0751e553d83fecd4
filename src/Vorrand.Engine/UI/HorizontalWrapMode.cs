namespace Vorrand.Engine.UI;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines between words (inside a word that alone is too long).</summary>
    Wrap,

    /// <summary>Runs past the edge; only explicit line breaks start new lines.</summary>
    Overflow,
}
