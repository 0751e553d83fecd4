using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

/// <summary>
/// A scroll list of many rows of one size that keeps only the rows in view alive: rows scrolled out are
/// switched off and reused for rows scrolled in, and the bind callback sets each up for its index. Scrolls
/// along its vertical axis (top row first) unless only <see cref="ScrollRect.Horizontal"/> is on (left first).
/// </summary>
public class RecyclingScrollView : ScrollRect
{
    private readonly List<GameObject> _shown = [];
    private readonly Stack<GameObject> _pool = new();
    private Action<GameObject, int>? _bind;
    private int _firstShown;
    private int _itemCount;
    private int _viewVersion = -1;
    private bool _refreshing;

    /// <summary>The row copied for each live row (a template, or an inactive object in the scene).</summary>
    public GameObject? ItemTemplate { get; set; }

    /// <summary>Length of one row along the scroll axis.</summary>
    public float ItemSize { get; set; } = 100f;

    /// <summary>Gap between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Space before the first row.</summary>
    public float PaddingStart { get; set; }

    /// <summary>Space after the last row.</summary>
    public float PaddingEnd { get; set; }

    /// <summary>Number of rows in the list.</summary>
    public int ItemCount => _itemCount;

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized => _bind != null;

    /// <summary>Rows alive now (in view).</summary>
    public int ShownCount => _shown.Count;

    /// <summary>Index of the first row alive, or -1 when none is.</summary>
    public int FirstShownIndex => _shown.Count > 0 ? _firstShown : -1;

    /// <summary>Rows ever created (alive plus waiting for reuse).</summary>
    public int CreatedCount => _shown.Count + _pool.Count;

    private bool IsVerticalList => Vertical || !Horizontal;

    private float Stride => ItemSize + Spacing;

    /// <summary>Sets the list up with <paramref name="itemCount"/> rows shown through <paramref name="bind"/>, at the first row.</summary>
    public void Initialize(int itemCount, Action<GameObject, int> bind)
    {
        ArgumentNullException.ThrowIfNull(bind);
        _bind = bind;
        PrepareContent();
        _itemCount = Math.Max(0, itemCount);
        ResizeContent();
        ScrollToIndex(0);
    }

    /// <summary>Changes the number of rows; the position is kept where possible and rows past the end go.</summary>
    public void SetItemCount(int itemCount)
    {
        _itemCount = Math.Max(0, itemCount);
        while (_shown.Count > 0 && _firstShown + _shown.Count > _itemCount)
            RecycleLast();
        ResizeContent();
        SetScrollOffset(Math.Min(ScrollOffset(), MaxScrollOffset()));
        Refresh(rebindShown: false);
    }

    /// <summary>Scrolls so that row <paramref name="index"/> starts <paramref name="offset"/> past the top (left) edge, then sets every shown row up again.</summary>
    public void ScrollToIndex(int index, float offset = 0f)
    {
        StopMovement();
        index = Math.Clamp(index, 0, Math.Max(0, _itemCount - 1));
        SetScrollOffset(Math.Clamp(PaddingStart + index * Stride + offset, 0f, MaxScrollOffset()));
        Refresh(rebindShown: true);
    }

    /// <summary>Sets every shown row up again (the data behind them changed).</summary>
    public void RefreshShownItems() => Refresh(rebindShown: true);

    /// <summary>The live row showing <paramref name="index"/>, or null when that row is not in view.</summary>
    public GameObject? GetShownItem(int index)
    {
        int at = index - _firstShown;
        return at >= 0 && at < _shown.Count ? _shown[at] : null;
    }

    protected override void OnContentMoved()
    {
        if (!_refreshing)
            Refresh(rebindShown: false);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (ViewRect is { } view && view.Version != _viewVersion)
            Refresh(rebindShown: false);
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // Rows copied along with the list belong to the template's data: the copy starts empty.
        for (int i = 0; i < _shown.Count; i++)
            Destroy(_shown[i]);
        foreach (var row in _pool)
            Destroy(row);
        _shown.Clear();
        _pool.Clear();
        _bind = null;
        _viewVersion = -1;
    }

    private void PrepareContent()
    {
        if (ViewRect is not { } view)
            throw new InvalidOperationException($"'{Name}' needs a screen element for its viewport.");
        Content ??= GameObject.CreateUi("Content", view).RectTransform!;
        if (IsVerticalList)
        {
            Content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            Content.Pivot = new Vector2(0.5f, 1f);
            Content.SizeDelta = Content.SizeDelta with { X = 0f };
        }
        else
        {
            Content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            Content.Pivot = new Vector2(0f, 0.5f);
            Content.SizeDelta = Content.SizeDelta with { Y = 0f };
        }
        Content.AnchoredPosition = Vector2.Zero;
    }

    private float ContentLength => PaddingStart + PaddingEnd + (_itemCount > 0 ? _itemCount * Stride - Spacing : 0f);

    private float ViewLength => ViewRect is { } view ? (IsVerticalList ? view.Rect.Height : view.Rect.Width) : 0f;

    private float MaxScrollOffset() => MathF.Max(0f, ContentLength - ViewLength);

    // How far the content has moved toward its end: up for a vertical list, left for a horizontal one.
    private float ScrollOffset() => Content == null ? 0f : IsVerticalList ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;

    private void SetScrollOffset(float offset)
    {
        if (Content == null)
            return;
        var p = Content.AnchoredPosition;
        _refreshing = true;
        try
        {
            SetContentPosition(IsVerticalList ? p with { Y = offset } : p with { X = -offset });
        }
        finally
        {
            _refreshing = false;
        }
    }

    private void ResizeContent()
    {
        if (Content == null)
            return;
        var size = Content.SizeDelta;
        Content.SizeDelta = IsVerticalList ? size with { Y = ContentLength } : size with { X = ContentLength };
    }

    private void Refresh(bool rebindShown)
    {
        if (_bind == null || Content == null || ViewRect is not { } view)
            return;
        _viewVersion = view.Version;
        float offset = ScrollOffset();
        float viewLength = ViewLength;
        int first = 0, last = -1;
        if (_itemCount > 0 && Stride > 0f)
        {
            // Rows overlapping [offset, offset + view length): start before the window's end, end after its start.
            first = Math.Max(0, (int)MathF.Floor((offset - PaddingStart - ItemSize) / Stride) + 1);
            last = Math.Min(_itemCount - 1, (int)MathF.Ceiling((offset + viewLength - PaddingStart) / Stride) - 1);
        }

        if (first > last || _shown.Count == 0 || first > _firstShown + _shown.Count - 1 || last < _firstShown)
        {
            while (_shown.Count > 0)
                RecycleLast();
        }
        else
        {
            while (_shown.Count > 0 && _firstShown < first)
            {
                Recycle(_shown[0]);
                _shown.RemoveAt(0);
                _firstShown++;
            }
            while (_shown.Count > 0 && _firstShown + _shown.Count - 1 > last)
                RecycleLast();
        }

        if (rebindShown)
        {
            for (int i = 0; i < _shown.Count; i++)
                _bind(_shown[i], _firstShown + i);
        }
        if (first > last)
            return;
        if (_shown.Count == 0)
        {
            _firstShown = first;
            for (int i = first; i <= last; i++)
                _shown.Add(TakeRow(i));
            return;
        }
        while (_firstShown > first)
        {
            _firstShown--;
            _shown.Insert(0, TakeRow(_firstShown));
        }
        for (int i = _firstShown + _shown.Count; i <= last; i++)
            _shown.Add(TakeRow(i));
    }

    private GameObject TakeRow(int index)
    {
        GameObject row;
        if (_pool.Count > 0)
        {
            row = _pool.Pop();
        }
        else
        {
            if (ItemTemplate == null)
                throw new InvalidOperationException($"'{Name}' has no item template.");
            row = GameObject.Instantiate(ItemTemplate, Content);
            row.Name = ItemTemplate.Name;
        }
        Place(row, index);
        row.SetActive(true);
        _bind!(row, index);
        return row;
    }

    // Rows span the list's width (height for a horizontal list) and sit one stride apart.
    private void Place(GameObject row, int index)
    {
        if (row.RectTransform is not { } rect)
            return;
        float start = PaddingStart + index * Stride;
        if (IsVerticalList)
        {
            rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, ItemSize);
            rect.AnchoredPosition = new Vector2(0f, -start);
        }
        else
        {
            rect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(ItemSize, 0f);
            rect.AnchoredPosition = new Vector2(start, 0f);
        }
    }

    private void RecycleLast()
    {
        Recycle(_shown[^1]);
        _shown.RemoveAt(_shown.Count - 1);
    }

    private void Recycle(GameObject row)
    {
        if (row.IsDestroyed || row.IsDestroying)
            return;
        row.SetActive(false);
        _pool.Push(row);
    }
}
