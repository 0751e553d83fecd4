namespace Vorrand.Engine.UI;

/// <summary>What text does at the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are dropped (the first line always stays).</summary>
    Truncate,

    /// <summary>Lines run past the edge.</summary>
    Overflow,
}
