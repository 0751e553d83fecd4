using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Profile;

/// <summary>
/// The level map: the regions from the first (at the top) down, each finished, current or locked, opened on the
/// last region the player has reached. A map that fits on the screen does not scroll.
/// </summary>
public sealed class MapMenu : Menu, Flow.IAutoOpenedMenu
{
    /// <summary>Height of one region's cell, spacing included: what the scroll counts in.</summary>
    public const float ItemHeight = 300f;

    public GameObject? itemTemplate;
    public RectTransform? content;
    public ScrollRect? scrollRect;
    public MapScriptable? scriptable;

    public int _currentLevel;
    public readonly List<MapItem> _mapItems = [];

    /// <summary>The regions on the map now (the loaded content without its broken regions).</summary>
    public IReadOnlyList<MapData> Regions => _regions;

    private List<MapData> _regions = [];

    public MapMenu()
    {
        type = MenuType.Map;
    }

    public void ShowMenu()
    {
        _currentLevel = GameData.CurrentLevel;
        scriptable = MapScriptable.Load();
        _regions = scriptable?.Regions() ?? [];
        if (_mapItems.Count != _regions.Count)
            Rebuild();
        for (int i = 0; i < _mapItems.Count; i++)
            _mapItems[i].Setup(i, _regions[i], _currentLevel, i == _regions.Count - 1);
        ScrollToIndex(GameData.GetInt(GameData.MapIndexKey, 0), ItemHeight);
    }

    /// <summary>Scrolls so region <paramref name="index"/> (a stored value, so bound-checked) stands in the middle of the view.</summary>
    public void ScrollToIndex(int index, float itemHeight)
    {
        if (scrollRect == null || content == null)
            return;
        Canvas.ForceUpdateCanvases();
        float viewport = (scrollRect.Viewport ?? scrollRect.GameObject.RectTransform)?.Rect.Height ?? 0f;
        float height = content.Rect.Height;
        int target = _regions.Count == 0 ? 0 : Math.Clamp(index, 0, _regions.Count - 1);
        // Nothing to scroll: the map keeps still and shows its top.
        scrollRect.Vertical = height > viewport;
        scrollRect.StopMovement();
        if (!scrollRect.Vertical)
        {
            // The list hangs from the top of the view; a scroll left from a longer map must not shift it.
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
            return;
        }
        scrollRect.VerticalNormalizedPosition = ScrollPosition(target, itemHeight, height, viewport);
    }

    /// <summary>
    /// The vertical scroll position (0 bottom, 1 top) that centres cell <paramref name="index"/> of a list laid
    /// out from the top, clamped to the list's ends; 1 (the top) when the list fits the viewport.
    /// </summary>
    public static float ScrollPosition(int index, float itemHeight, float contentHeight, float viewportHeight)
    {
        float range = contentHeight - viewportHeight;
        if (range <= 0f || !float.IsFinite(range))
            return 1f;
        float fromTop = Math.Max(0, index) * itemHeight - (viewportHeight - itemHeight) / 2f;
        return 1f - Math.Clamp(fromTop, 0f, range) / range;
    }

    protected override void OnDisable()
    {
        // The content is loaded each time the map is shown and let go when it is hidden.
        scriptable = null;
    }

    private void Rebuild()
    {
        foreach (var cell in _mapItems)
        {
            // Hidden at once: the layout must not count a cell that only goes at the end of the frame.
            cell.GameObject.SetActive(false);
            Destroy(cell.GameObject);
        }
        _mapItems.Clear();
        if (content == null || itemTemplate == null)
            return;
        for (int i = 0; i < _regions.Count; i++)
        {
            var cell = Instantiate(itemTemplate, content);
            cell.SetActive(true);
            if (cell.GetComponent<MapItem>() is { } item)
                _mapItems.Add(item);
        }
    }
}
