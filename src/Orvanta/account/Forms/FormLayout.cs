using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>
/// Stacks a form's rows top down in a scrolling column. Put it on the element that bounds the form (an
/// overlay, a page): when a <see cref="card"/> is set, the card is sized to its rows, as wide as
/// <see cref="maxWidth"/> allows and no taller than the element less <see cref="outerMargin"/> top and
/// bottom; rows that do not fit scroll in <see cref="viewport"/>. A field that takes the focus (by Tab or
/// Enter) is scrolled into view.
/// </summary>
public sealed class FormLayout : Component, ILayoutController
{
    private readonly List<(Element Row, float Height, float Gap)> _rows = [];
    private readonly Dictionary<Element, (float Top, float Height)> _placed = [];
    private object? _lastFocused;

    public Element? card;
    public ScrollRect? viewport;
    public Element? content;
    public float maxWidth = Theme.ColumnWidth - 2 * 24;
    public float outerMargin = 40;
    public float sideMargin = 24;

    /// <summary>The height of all rows with their gaps and the inset at both ends.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Adds a row of a fixed height, followed by <paramref name="gapAfter"/>.</summary>
    public void Add(Element row, float height, float gapAfter = FormLook.RowGap) => _rows.Add((row, height, gapAfter));

    /// <summary>Adds a field row.</summary>
    public FormField Add(FormField field, float gapAfter = FormLook.RowGap)
    {
        Add(field.Group, FormLook.FieldRowHeight, gapAfter);
        return field;
    }

    public void LayoutChildren(RectF ownRect)
    {
        var y = FormLook.Inset;
        var last = -1;
        for (var i = 0; i < _rows.Count; i++) if (_rows[i].Row.ActiveSelf) last = i;
        for (var i = 0; i < _rows.Count; i++)
        {
            var (row, height, gap) = _rows[i];
            if (!row.ActiveSelf) continue;
            row.Rect.TopBand(y, height, FormLook.Inset, FormLook.Inset);
            _placed[row] = (y, height);
            y += height + (i == last ? 0 : gap);
        }
        ContentHeight = y + FormLook.Inset;
        if (content != null)
        {
            var r = content.Rect;
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(0, ContentHeight);
        }
        if (card != null)
        {
            var width = MathF.Min(maxWidth, ownRect.Width - 2 * sideMargin);
            var height = MathF.Min(ContentHeight, ownRect.Height - 2 * outerMargin);
            var r = card.Rect;
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0.5f);
            r.AnchoredPosition = Vector2.Zero;
            r.SizeDelta = new Vector2(width, height);
        }
    }

    public override void Update()
    {
        var focused = App.Input.Focused;
        if (ReferenceEquals(focused, _lastFocused)) return;
        _lastFocused = focused;
        if (focused is Component c && viewport != null) ScrollIntoView(c.Element);
    }

    /// <summary>Scrolls the least distance that shows the whole row holding <paramref name="element"/>.</summary>
    public void ScrollIntoView(Element element)
    {
        if (viewport == null) return;
        for (var e = element; e != null; e = e.Parent)
        {
            if (!_placed.TryGetValue(e, out var at)) continue;
            var view = viewport.ViewportSize.Y;
            var offset = viewport.ScrollOffset;
            var top = at.Top - FormLook.RowGap;
            var bottom = at.Top + at.Height + FormLook.RowGap;
            if (top < offset.Y) offset.Y = MathF.Max(0, top);
            else if (bottom > offset.Y + view) offset.Y = bottom - view;
            viewport.ScrollOffset = offset;
            return;
        }
    }
}
