using System.Numerics;

namespace Vorrand.Engine.UI;

/// <summary>Places the children in cells of one size, row by row (or column by column), from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>The corner the first cell goes in.</summary>
    public GridCorner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }

    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public GridAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }

    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>Columns or rows under a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    private protected override void CalculateSizes()
    {
        int n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(n, _constraintCount);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        MinWidth = Padding.Horizontal + Extent(minColumns, _cellSize.X, _spacing.X);
        PreferredWidth = Padding.Horizontal + Extent(preferredColumns, _cellSize.X, _spacing.X);
        FlexibleWidth = 0f;

        int rows;
        if (_constraint == GridConstraint.FixedColumnCount)
            rows = CeilDiv(n, _constraintCount);
        else if (_constraint == GridConstraint.FixedRowCount)
            rows = _constraintCount;
        else
            rows = CeilDiv(n, FittingCells(RectTransform?.Size.X ?? 0f, Padding.Horizontal, _cellSize.X, _spacing.X));
        MinHeight = PreferredHeight = Padding.Vertical + Extent(rows, _cellSize.Y, _spacing.Y);
        FlexibleHeight = 0f;
    }

    private protected override void PlaceChildren(Vector2 size)
    {
        int n = RectChildren.Count;
        if (n == 0)
            return;
        int cellsX, cellsY;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = _constraintCount;
                cellsY = CeilDiv(n, cellsX);
                break;
            case GridConstraint.FixedRowCount:
                cellsY = _constraintCount;
                cellsX = CeilDiv(n, cellsY);
                break;
            default:
                cellsX = FittingCells(size.X, Padding.Horizontal, _cellSize.X, _spacing.X);
                cellsY = FittingCells(size.Y, Padding.Vertical, _cellSize.Y, _spacing.Y);
                break;
        }

        int perMainAxis, usedX, usedY;
        if (_startAxis == GridAxis.Horizontal)
        {
            perMainAxis = cellsX;
            usedX = Math.Clamp(cellsX, 1, n);
            usedY = Math.Clamp(cellsY, 1, CeilDiv(n, perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            usedY = Math.Clamp(cellsY, 1, n);
            usedX = Math.Clamp(cellsX, 1, CeilDiv(n, perMainAxis));
        }

        float startX = StartOffset(0, size.X, Extent(usedX, _cellSize.X, _spacing.X));
        float startY = StartOffset(1, size.Y, Extent(usedY, _cellSize.Y, _spacing.Y));
        bool fromRight = (int)_startCorner % 2 == 1;
        bool fromBottom = (int)_startCorner / 2 == 1;
        for (int i = 0; i < n; i++)
        {
            int x = _startAxis == GridAxis.Horizontal ? i % perMainAxis : i / perMainAxis;
            int y = _startAxis == GridAxis.Horizontal ? i / perMainAxis : i % perMainAxis;
            if (fromRight)
                x = usedX - 1 - x;
            if (fromBottom)
                y = usedY - 1 - y;
            RectChildren[i].SetInsetAndSize(0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            RectChildren[i].SetInsetAndSize(1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    private static float Extent(int cells, float cell, float spacing) => cells <= 0 ? 0f : cells * cell + (cells - 1) * spacing;

    private static int FittingCells(float size, float padding, float cell, float spacing) =>
        Math.Max(1, (int)MathF.Floor((size - padding + spacing + 0.001f) / (cell + spacing)));

    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
