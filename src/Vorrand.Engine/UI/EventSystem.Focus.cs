using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

public static partial class EventSystem
{
    private static readonly List<Selectable> FocusCandidates = [];

    /// <summary>The button the keyboard focus is on, or null.</summary>
    public static Selectable? Focused { get; private set; }

    /// <summary>Puts the keyboard focus on a selectable (null clears it).</summary>
    public static void SetFocus(Selectable? selectable) => Focused = selectable;

    /// <summary>
    /// Tab and back-tab step through the buttons of the top screen in drawing order, arrows go to the nearest
    /// button that way (not out of a text field), Enter presses the focused one. The top screen is the top-most
    /// canvas with a button a pointer could press (one covered by a panel or scrolled out of its mask does not count).
    /// </summary>
    internal static void HandleKey(UiKey key)
    {
        // In a text field the arrows belong to the text, not to moving between buttons.
        if (Focused is InputField && key is UiKey.Up or UiKey.Down or UiKey.Left or UiKey.Right)
            return;
        UiSystem.Update();
        GatherFocusCandidates();
        int current = Focused == null ? -1 : FocusCandidates.IndexOf(Focused);
        if (current < 0)
            Focused = null;
        if (FocusCandidates.Count == 0)
            return;

        if (key == UiKey.Enter)
        {
            Focused?.Submit();
            return;
        }

        int count = FocusCandidates.Count;
        int next = key switch
        {
            UiKey.Tab => current < 0 ? 0 : (current + 1) % count,
            UiKey.BackTab => current < 0 ? count - 1 : (current - 1 + count) % count,
            _ when current < 0 => 0,
            UiKey.Up => Nearest(current, Vector2.UnitY),
            UiKey.Down => Nearest(current, -Vector2.UnitY),
            UiKey.Left => Nearest(current, -Vector2.UnitX),
            UiKey.Right => Nearest(current, Vector2.UnitX),
            _ => current,
        };
        Focused = FocusCandidates[next];
    }

    private static void GatherFocusCandidates()
    {
        FocusCandidates.Clear();
        var canvases = Canvas.Ordered;
        for (int i = canvases.Count - 1; i >= 0 && FocusCandidates.Count == 0; i--)
            Collect(canvases[i].Transform);
    }

    private static void Collect(Transform node)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { CanSubmit: true, IsActiveAndEnabled: true } s && s.IsInteractable() && IsReachable(s))
                FocusCandidates.Add(s);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    // Only what a finger could press counts: the top-most graphic at the element's centre must be its own.
    private static bool IsReachable(Selectable s)
    {
        if (s.GameObject.RectTransform is not { } rect)
            return false;
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        var hit = UiRaycaster.Raycast(new Vector2(centre.X, centre.Y));
        return hit != null && hit.Transform.IsChildOf(s.Transform);
    }

    private static int Nearest(int from, Vector2 direction)
    {
        var origin = Centre(FocusCandidates[from]);
        int best = from;
        float bestScore = 0f;
        for (int i = 0; i < FocusCandidates.Count; i++)
        {
            if (i == from)
                continue;
            var offset = Centre(FocusCandidates[i]) - origin;
            float distanceSquared = offset.LengthSquared();
            if (distanceSquared < 1e-6f)
                continue;
            float along = Vector2.Dot(offset, direction);
            if (along <= 0f)
                continue;
            // Closer and straighter wins: the cosine to the direction over the distance.
            float score = along / MathF.Sqrt(distanceSquared) / distanceSquared;
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static Vector2 Centre(Selectable s)
    {
        var rect = s.GameObject.RectTransform!;
        var c = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(c.X, c.Y);
    }
}
