using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>One pointer's state as the event system routes it; positions are screen pixels (y up).</summary>
public sealed class PointerEventData
{
    /// <summary>0 for the mouse, further ids for touches.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (positive y scrolls up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The top-most graphic under the pointer at the last event.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that took the press (gets up and click); null once a drag elsewhere took over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes this pointer's drag, whether or not the drag has begun.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True once the pointer has moved past the drag threshold with a drag target.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    internal bool IsDown;

    internal void Clear()
    {
        Delta = ScrollDelta = Vector2.Zero;
        Hit = null;
        PointerPress = PointerDrag = null;
        Dragging = EligibleForClick = IsDown = false;
    }
}
