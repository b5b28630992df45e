/*
 * Places children in a grid of equal cells and reports the size such a grid would take.
 * LayoutChildren and PreferredHeight both refill _items through Collect and let Grid choose
 * columns and rows, so measuring follows the rules of placement, but with no limit on height.
 * PreferredWidth has no width to fit into and counts its columns itself. Property setters pass
 * through Set, which requests a new layout only when the value differs.
 */
using System.Numerics;
using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

public enum GridAxis { Horizontal, Vertical }

/// <summary>
/// Places children in cells of one size, filling rows left to right (or columns top to bottom with
/// <see cref="StartAxis"/> vertical). With a flexible constraint, as many columns as fit the width.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutController, ILayoutElement
{
    /// <summary>
    /// Scratch list, refilled by Collect before each use; it holds nothing worth keeping between
    /// calls.
    /// </summary>
    private List<Element> _items = [];
    private Padding _padding;
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private Alignment _alignment = Alignment.UpperLeft;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private GridAxis _startAxis;

    public Padding Padding { get => _padding; set => Set(ref _padding, value); }
    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public Alignment ChildAlignment { get => _alignment; set => Set(ref _alignment, value); }
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>
    /// At least 1, because Grid and PreferredWidth divide by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }
    public GridAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }

    public void LayoutChildren(RectF ownRect)
    {
        Collect();
        var n = _items.Count;
        if (n == 0) return;
        var (cols, rows) = Grid(n, ownRect.Width - _padding.Horizontal, ownRect.Height - _padding.Vertical);
        var blockW = cols * _cellSize.X + (cols - 1) * _spacing.X;
        var blockH = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        // Alignment shares out the spare room: an inner width of 350 and a block of 320 leave 30,
        // so centring shifts it by 15. A block larger than the box gives a negative shift.
        var x0 = _padding.Left + (ownRect.Width - _padding.Horizontal - blockW) * _alignment.HorizontalFraction();
        var y0 = _padding.Top + (ownRect.Height - _padding.Vertical - blockH) * _alignment.VerticalFraction();
        for (var i = 0; i < n; i++)
        {
            // Item 5 lands in column 2, row 1 with three columns filled by rows, and in column 1,
            // row 2 with three rows filled by columns.
            var (col, row) = _startAxis == GridAxis.Horizontal ? (i % cols, i / cols) : (i / rows, i % rows);
            LayoutUtility.Place(_items[i], x0 + col * (_cellSize.X + _spacing.X), y0 + row * (_cellSize.Y + _spacing.Y), _cellSize.X, _cellSize.Y);
        }
    }

    public float PreferredWidth
    {
        get
        {
            Collect();
            // A flexible grid aims for a near square here: 7 children give 3 columns.
            var cols = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (int)Math.Ceiling(_items.Count / (double)_constraintCount),
                _ => (int)Math.Ceiling(Math.Sqrt(_items.Count)),
            };
            // Without children this still counts one column, whereas PreferredHeight then returns
            // the padding alone.
            cols = Math.Max(1, Math.Min(cols, Math.Max(1, _items.Count)));
            return _padding.Horizontal + cols * _cellSize.X + (cols - 1) * _spacing.X;
        }
    }

    public float PreferredHeight(float width)
    {
        Collect();
        if (_items.Count == 0) return _padding.Vertical;
        // The infinite height makes Grid derive flexible rows from the width, even when filling by
        // columns.
        var (_, rows) = Grid(_items.Count, width - _padding.Horizontal, float.PositiveInfinity);
        return _padding.Vertical + rows * _cellSize.Y + (rows - 1) * _spacing.Y;
    }

    private (int Cols, int Rows) Grid(int n, float innerW, float innerH)
    {
        int cols, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = _constraintCount;
                rows = (int)Math.Ceiling(n / (double)cols);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                cols = (int)Math.Ceiling(n / (double)rows);
                break;
            default:
                // Columns have one gap fewer than cells, so one spacing is added before dividing:
                // width 320, cells 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding
                // from losing a column that just fits.
                cols = Math.Max(1, (int)MathF.Floor((innerW + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                // Filling by columns, the height decides the rows and the columns follow from the
                // count, even past the width.
                if (_startAxis == GridAxis.Vertical && !float.IsInfinity(innerH))
                {
                    rows = Math.Max(1, (int)MathF.Floor((innerH + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
                    cols = (int)Math.Ceiling(n / (double)rows);
                }
                else rows = (int)Math.Ceiling(n / (double)cols);
                break;
        }
        // Trims unused cells along the filling direction, so 3 children in 5 fixed columns are
        // aligned as a block of 3.
        if (_startAxis == GridAxis.Horizontal) cols = Math.Min(cols, n);
        else rows = Math.Min(rows, n);
        return (Math.Max(1, cols), Math.Max(1, rows));
    }

    private void Collect()
    {
        _items.Clear();
        foreach (var child in Element.Children)
            if (!LayoutUtility.Ignores(child)) _items.Add(child);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Element?.App?.InvalidateLayout();
    }

    /// <summary>
    /// With a shared list, Collect on the copy would clear the template's items.
    /// </summary>
    public override void OnCloned(IReadOnlyDictionary<Element, Element> map) => _items = [];
}
