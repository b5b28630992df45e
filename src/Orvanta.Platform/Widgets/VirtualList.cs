using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// A long list on a <see cref="ScrollRect"/> (same element) that only makes the rows in view, plus one
/// spare: rows are clones of an inactive <see cref="Template"/>, reused as they scroll out, and filled
/// by <see cref="Bind"/> with their index. The content keeps the full height of <see cref="Count"/> rows,
/// so the scroll bar and the wheel behave as if every row existed. Call <see cref="Refresh"/> when the
/// data behind the rows changes. With <see cref="KeyOf"/> set, a refresh binds again only the rows whose data
/// is another item than before (a filter that keeps some hits in place leaves their rows untouched).
/// </summary>
public sealed class VirtualList : Component, ILayoutController
{
    private Dictionary<int, Element> _live = [];
    private Dictionary<int, int> _boundKeys = [];
    private Stack<Element> _pool = new();
    private List<int> _scratch = [];
    private int _count;
    private bool _rebind;
    private float _rowHeight = 100, _spacing, _paddingTop, _paddingBottom;

    public Element? Template { get; set; }
    public Action<Element, int>? Bind { get; set; }

    /// <summary>
    /// The identity of the item at an index (for example its place in the source list). A row in view whose item
    /// has the same identity as when it was bound is not bound again by <see cref="Refresh"/>; null binds every
    /// row in view on each refresh.
    /// </summary>
    public Func<int, int>? KeyOf { get; set; }

    public int Count { get => _count; set => Set(ref _count, Math.Max(0, value), true); }
    public float RowHeight { get => _rowHeight; set => Set(ref _rowHeight, MathF.Max(1, value), false); }
    public float Spacing { get => _spacing; set => Set(ref _spacing, MathF.Max(0, value), false); }
    public float PaddingTop { get => _paddingTop; set => Set(ref _paddingTop, value, false); }
    public float PaddingBottom { get => _paddingBottom; set => Set(ref _paddingBottom, value, false); }

    public ScrollRect? Scroll => Element.GetComponent<ScrollRect>();

    /// <summary>The rows that exist now, by index.</summary>
    public IReadOnlyDictionary<int, Element> Rows => _live;

    public Element? RowAt(int index) => _live.GetValueOrDefault(index);

    public float Stride => _rowHeight + _spacing;

    public float ContentHeight => _count == 0 ? _paddingTop + _paddingBottom : _paddingTop + _count * _rowHeight + (_count - 1) * _spacing + _paddingBottom;

    /// <summary>Binds every row in view again (the data changed) and takes a new <see cref="Count"/> into account.</summary>
    public void Refresh()
    {
        _rebind = true;
        Element?.App?.InvalidateLayout();
    }

    /// <summary>As <see cref="Refresh"/>, binding every row in view again whatever <see cref="KeyOf"/> says (the items themselves were replaced).</summary>
    public void RefreshAll()
    {
        _boundKeys.Clear();
        Refresh();
    }

    /// <summary>Scrolls so that the row is at the top of the view (as far as the content allows).</summary>
    public void ScrollToIndex(int index)
    {
        if (Scroll is not { } scroll) return;
        scroll.ScrollOffset = scroll.ScrollOffset with { Y = _paddingTop + Math.Clamp(index, 0, Math.Max(0, _count - 1)) * Stride };
    }

    public void LayoutChildren(RectF ownRect)
    {
        var scroll = Scroll;
        var content = scroll?.Content;
        if (scroll == null || content == null || Template == null) return;
        content.Rect.SizeDelta = content.Rect.SizeDelta with { Y = ContentHeight };
        var max = MathF.Max(0, ContentHeight - ownRect.Height);
        var offset = Math.Clamp(scroll.ScrollOffset.Y, 0, max);
        var first = 0;
        var last = -1;
        if (_count > 0)
        {
            first = Math.Clamp((int)MathF.Floor((offset - _paddingTop) / Stride), 0, _count - 1);
            last = Math.Clamp((int)MathF.Floor((offset + ownRect.Height - _paddingTop) / Stride) + 1, first, _count - 1);
        }

        _scratch.Clear();
        foreach (var index in _live.Keys)
            if (index < first || index > last) _scratch.Add(index);
        foreach (var index in _scratch)
        {
            var row = _live[index];
            _live.Remove(index);
            _boundKeys.Remove(index);
            row.SetActive(false);
            _pool.Push(row);
        }

        var rebind = _rebind;
        _rebind = false;
        for (var i = first; i <= last; i++)
        {
            if (_live.TryGetValue(i, out var row))
            {
                if (rebind && !SameItem(i)) BindRow(row, i);
                continue;
            }
            row = _pool.Count > 0 ? _pool.Pop() : Template.Clone(content);
            _live[i] = row;
            row.Name = Template.Name + " " + i;
            row.SetActive(true);
            BindRow(row, i);
        }
    }

    /// <summary>The row at <paramref name="index"/> already shows the item that is there now.</summary>
    private bool SameItem(int index) =>
        KeyOf is { } keyOf && _boundKeys.TryGetValue(index, out var bound) && bound == keyOf(index);

    private void Position(Element row, int index)
    {
        var r = row.Rect;
        var template = Template!.Rect;
        r.AnchorMin = new Vector2(template.AnchorMin.X, 1);
        r.AnchorMax = new Vector2(template.AnchorMax.X, 1);
        r.Pivot = new Vector2(template.Pivot.X, 1);
        r.SizeDelta = new Vector2(template.SizeDelta.X, _rowHeight);
        r.AnchoredPosition = new Vector2(template.AnchoredPosition.X, -(_paddingTop + index * Stride));
    }

    /// <summary>Places and fills a row; its name ("Row 3") is set when it takes an index and stays while it keeps it.</summary>
    private void BindRow(Element row, int index)
    {
        Position(row, index);
        if (KeyOf is { } keyOf) _boundKeys[index] = keyOf(index);
        if (Bind is { } bind) App.Guard(() => bind(row, index));
    }

    private void Set<T>(ref T field, T value, bool rebind)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (rebind) _rebind = true;
        Element?.App?.InvalidateLayout();
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        Template = map.Remap(Template);
        _live = [];
        _boundKeys = [];
        _pool = new Stack<Element>();
        _scratch = [];
        Bind = null;
        KeyOf = null;
    }
}
