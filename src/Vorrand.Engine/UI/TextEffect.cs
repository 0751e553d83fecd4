namespace Vorrand.Engine.UI;

/// <summary>A second copy drawn under the text for contrast.</summary>
public enum TextEffect
{
    None,

    /// <summary>Copies at the effect distance in the four diagonal directions.</summary>
    Outline,

    /// <summary>One copy offset by the effect distance.</summary>
    Shadow,
}
