using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// Routes pointers to screen elements. The backend reports down, move and up per pointer id (mouse 0, touches
/// further ids) in screen pixels with y up. A press goes to the top-most element that accepts pointers and then
/// to the nearest handler up its parents; a pointer that moves past <see cref="DragThreshold"/> starts a drag on
/// the nearest drag handler, which keeps the drag until that pointer lifts; a release over the pressed element
/// that did not turn into a drag is a click.
/// </summary>
public static partial class EventSystem
{
    /// <summary>Drag threshold of a fresh start, in screen pixels.</summary>
    public const float DefaultDragThreshold = 10f;

    private static readonly List<PointerEventData> Pointers = [];
    private static readonly PointerEventData ScrollData = new();

    /// <summary>How far a pressed pointer must move, in screen pixels, before it drags.</summary>
    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>A pointer goes down at <paramref name="position"/>.</summary>
    public static void PointerDown(int pointerId, Vector2 position)
    {
        UiSystem.Update();
        var p = GetPointer(pointerId);
        if (p.IsDown)
            Release(p, p.Position); // the backend lost an up: finish that press before the new one
        p.Clear();
        p.IsDown = true;
        p.Position = p.PressPosition = position;
        p.Hit = UiRaycaster.Raycast(position);
        Focused = null;

        var target = p.Hit?.GameObject;
        var press = FindHandler<IPointerDownHandler>(target);
        if (press != null)
            Execute(press, p, PointerDownCall);
        else
            press = FindHandler<IPointerClickHandler>(target);
        p.PointerPress = press;
        p.EligibleForClick = press != null;
        p.PointerDrag = FindHandler<IDragHandler>(target);
        Execute(p.PointerDrag, p, InitializePotentialDragCall);
    }

    /// <summary>A pointer moves to <paramref name="position"/> (pressed or hovering).</summary>
    public static void PointerMove(int pointerId, Vector2 position)
    {
        var p = GetPointer(pointerId);
        p.Delta = position - p.Position;
        p.Position = position;
        if (!p.IsDown || p.PointerDrag == null)
            return;
        UiSystem.Update();
        if (!p.Dragging && Vector2.DistanceSquared(position, p.PressPosition) >= DragThreshold * DragThreshold)
        {
            p.Dragging = true;
            p.EligibleForClick = false; // a press that turned into a drag is no click
            Execute(p.PointerDrag, p, BeginDragCall);
            if (p.PointerPress != p.PointerDrag)
            {
                // The drag belongs to someone else (a list under a button): that press is over.
                Execute(p.PointerPress, p, PointerUpCall);
                p.PointerPress = null;
            }
        }
        if (p.Dragging)
            Execute(p.PointerDrag, p, DragCall);
    }

    /// <summary>A pointer goes up at <paramref name="position"/>.</summary>
    public static void PointerUp(int pointerId, Vector2 position)
    {
        var p = FindPointer(pointerId);
        if (p == null || !p.IsDown)
            return;
        UiSystem.Update();
        p.Delta = position - p.Position;
        p.Position = position;
        Release(p, position);
    }

    /// <summary>The mouse wheel turns by <paramref name="delta"/> over <paramref name="position"/>.</summary>
    public static void Scroll(Vector2 position, Vector2 delta)
    {
        UiSystem.Update();
        ScrollData.Clear();
        ScrollData.Position = position;
        ScrollData.ScrollDelta = delta;
        ScrollData.Hit = UiRaycaster.Raycast(position);
        Execute(FindHandler<IScrollHandler>(ScrollData.Hit?.GameObject), ScrollData, ScrollCall);
    }

    /// <summary>Ends every press and drag without clicks (the window lost focus, the app paused).</summary>
    public static void CancelAll()
    {
        for (int i = 0; i < Pointers.Count; i++)
        {
            var p = Pointers[i];
            if (!p.IsDown)
                continue;
            p.EligibleForClick = false;
            Release(p, p.Position);
        }
    }

    /// <summary>The top-most graphic that accepts pointers at a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        UiSystem.Update();
        return UiRaycaster.Raycast(screenPoint);
    }

    /// <summary>True when a screen element accepts pointers at the pointer's last position.</summary>
    public static bool IsPointerOverUi(int pointerId) => FindPointer(pointerId) is { } p && Raycast(p.Position) != null;

    /// <summary>True while the pointer is held down.</summary>
    public static bool IsPointerDown(int pointerId) => FindPointer(pointerId) is { IsDown: true };

    /// <summary>The state of a pointer the system has seen, or null.</summary>
    public static PointerEventData? GetPointerData(int pointerId) => FindPointer(pointerId);

    internal static void Reset()
    {
        Pointers.Clear();
        ScrollData.Clear();
        DragThreshold = DefaultDragThreshold;
        Focused = null;
        FocusCandidates.Clear();
    }

    private static void Release(PointerEventData p, Vector2 position)
    {
        if (p.PointerPress != null)
        {
            p.Hit = UiRaycaster.Raycast(position);
            var clickTarget = FindHandler<IPointerClickHandler>(p.Hit?.GameObject);
            var press = p.PointerPress;
            Execute(press, p, PointerUpCall);
            if (p.EligibleForClick && clickTarget == press)
                Execute(press, p, PointerClickCall);
        }
        if (p.Dragging)
            Execute(p.PointerDrag, p, EndDragCall);
        p.Clear();
    }

    private static PointerEventData? FindPointer(int pointerId)
    {
        for (int i = 0; i < Pointers.Count; i++)
            if (Pointers[i].PointerId == pointerId)
                return Pointers[i];
        return null;
    }

    private static PointerEventData GetPointer(int pointerId)
    {
        var p = FindPointer(pointerId);
        if (p != null)
            return p;
        p = new PointerEventData { PointerId = pointerId };
        Pointers.Add(p);
        return p;
    }
}
