namespace Vorrand.Engine.UI;

/// <summary>What a screen-element tween animates.</summary>
public enum AnimationTypes
{
    /// <summary>The canvas group's alpha.</summary>
    Fade = 0,

    /// <summary>The anchored position: the default position plus the move axis times the value.</summary>
    Move = 1,

    /// <summary>The uniform scale in the screen plane.</summary>
    Scale = 2,
}
