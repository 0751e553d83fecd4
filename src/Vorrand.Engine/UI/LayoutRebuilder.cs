namespace Vorrand.Engine.UI;

/// <summary>
/// Rectangles whose layout (own group, own size fitter) must be recomputed. Marks come from changes only; the
/// queue is worked off once per frame before hit tests and drawing, so an unchanged interface costs nothing.
/// </summary>
internal static class LayoutRebuilder
{
    // A group that resizes its parent which resizes it again would never settle; stop and go on next frame.
    private const int MaxPasses = 8;

    private static readonly List<RectTransform> Queue = [];
    private static readonly List<RectTransform> Working = [];
    private static RectTransform? _placing;

    internal static int QueuedCount => Queue.Count;

    /// <summary>Queues the rectangle when it carries an active layout group or size fitter.</summary>
    internal static void MarkForRebuild(RectTransform rect)
    {
        if (rect.LayoutQueued || rect == _placing || !HasLayout(rect))
            return;
        rect.LayoutQueued = true;
        Queue.Add(rect);
    }

    /// <summary>A rectangle's size or pivot changed: its own layout and its parent's group may depend on it.</summary>
    internal static void OnRectChanged(RectTransform rect)
    {
        MarkForRebuild(rect);
        if (rect.ParentRect is { } parent)
            MarkForRebuild(parent);
    }

    /// <summary>Recomputes every queued layout: preferred sizes deepest first, then sizes and places from the top.</summary>
    internal static void Process()
    {
        for (int pass = 0; pass < MaxPasses && Queue.Count > 0; pass++)
        {
            Working.Clear();
            for (int i = 0; i < Queue.Count; i++)
            {
                Queue[i].LayoutQueued = false;
                Working.Add(Queue[i]);
            }
            Queue.Clear();

            Working.Sort(DeepestFirst.Instance);
            for (int i = 0; i < Working.Count; i++)
            {
                if (Working[i].GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
                    group.CalculateLayout();
            }
            for (int i = Working.Count - 1; i >= 0; i--)
            {
                var rect = Working[i];
                if (rect.GameObject.IsDestroyed)
                    continue;
                _placing = rect;
                try
                {
                    if (rect.GameObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
                        fitter.Apply();
                    if (rect.GameObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
                        group.SetLayout();
                }
                finally
                {
                    _placing = null;
                }
            }
        }
        Working.Clear();
    }

    internal static void Reset()
    {
        for (int i = 0; i < Queue.Count; i++)
            Queue[i].LayoutQueued = false;
        Queue.Clear();
        Working.Clear();
        _placing = null;
    }

    private static bool HasLayout(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup or ContentSizeFitter && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    private sealed class DeepestFirst : IComparer<RectTransform>
    {
        internal static readonly DeepestFirst Instance = new();

        public int Compare(RectTransform? a, RectTransform? b) => Depth(b) - Depth(a);

        private static int Depth(Scenes.Transform? t)
        {
            int depth = 0;
            for (; t != null; t = t.Parent)
                depth++;
            return depth;
        }
    }
}
