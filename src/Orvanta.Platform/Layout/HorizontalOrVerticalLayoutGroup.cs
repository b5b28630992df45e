using System.Numerics;
using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

/// <summary>
/// Stacks the active children along one axis with padding and spacing. With "control child size" on an
/// axis, it sizes them from what they prefer (texts measure their height for the width they get, so
/// widths are settled first), shares spare room by flexible size (force expand counts as flexible 1) and
/// squeezes them towards their minimum when room is short; off, the children keep their own size.
/// It reports its own preferred size, so a <see cref="ContentSizeFitter"/> can wrap it around them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : Component, ILayoutController, ILayoutElement
{
    private List<Element> _items = [];
    private Dictionary<Element, (Vector2 Assigned, Vector2 Designed)> _sizes = [];
    private float[] _width = [], _height = [];
    private Padding _padding;
    private float _spacing;
    private Alignment _alignment = Alignment.UpperLeft;
    private bool _controlWidth = true, _controlHeight = true, _expandWidth, _expandHeight, _reverse;

    protected abstract bool IsVertical { get; }

    public Padding Padding { get => _padding; set => Set(ref _padding, value); }
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public Alignment ChildAlignment { get => _alignment; set => Set(ref _alignment, value); }
    public bool ControlChildWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }
    public bool ControlChildHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }
    public bool ChildForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }
    public bool ChildForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }
    public bool ReverseArrangement { get => _reverse; set => Set(ref _reverse, value); }

    public void LayoutChildren(RectF ownRect)
    {
        var innerW = ownRect.Width - _padding.Horizontal;
        var innerH = ownRect.Height - _padding.Vertical;
        var n = Measure(innerW, innerH);
        if (n == 0) return;
        var main = IsVertical ? _height : _width;
        var mainInner = IsVertical ? innerH : innerW;
        var control = IsVertical ? _controlHeight : _controlWidth;
        var expand = IsVertical ? _expandHeight : _expandWidth;
        var used = _spacing * (n - 1);
        for (var i = 0; i < n; i++) used += main[i];
        var surplus = mainInner - used;
        var slotExtra = !control && expand && surplus > 0 ? surplus / n : 0;
        var flexible = false;
        for (var i = 0; i < n && control && !flexible; i++) flexible = Flex(_items[i], IsVertical ? 1 : 0, expand) > 0;
        var start = slotExtra > 0 || flexible ? 0 : surplus * (IsVertical ? _alignment.VerticalFraction() : _alignment.HorizontalFraction());
        var pos = start;
        for (var k = 0; k < n; k++)
        {
            var i = _reverse ? n - 1 - k : k;
            var w = _width[i];
            var h = _height[i];
            float x, y;
            if (IsVertical)
            {
                x = (innerW - w) * _alignment.HorizontalFraction();
                y = pos + slotExtra * _alignment.VerticalFraction();
                pos += h + _spacing + slotExtra;
            }
            else
            {
                x = pos + slotExtra * _alignment.HorizontalFraction();
                y = (innerH - h) * _alignment.VerticalFraction();
                pos += w + _spacing + slotExtra;
            }
            var child = _items[i];
            var designed = Designed(child);
            LayoutUtility.Place(child, _padding.Left + x, _padding.Top + y, w, h);
            _sizes[child] = (new Vector2(w, h), designed);
        }
    }

    public float PreferredWidth
    {
        get
        {
            Collect();
            var total = 0f;
            foreach (var child in _items)
            {
                var w = Preferred(child, 0, float.PositiveInfinity);
                total = IsVertical ? MathF.Max(total, w) : total + w;
            }
            if (!IsVertical && _items.Count > 1) total += _spacing * (_items.Count - 1);
            return total + _padding.Horizontal;
        }
    }

    public float PreferredHeight(float width)
    {
        var n = Measure(width - _padding.Horizontal, float.PositiveInfinity, preferredOnly: true);
        var total = 0f;
        for (var i = 0; i < n; i++) total = IsVertical ? total + _height[i] : MathF.Max(total, _height[i]);
        if (IsVertical && n > 1) total += _spacing * (n - 1);
        return total + _padding.Vertical;
    }

    /// <summary>Fills the width and height of every child for the inner box (widths first). Returns the child count.</summary>
    private int Measure(float innerW, float innerH, bool preferredOnly = false)
    {
        Collect();
        var n = _items.Count;
        if (_width.Length < n) { _width = new float[n * 2]; _height = new float[n * 2]; }
        if (IsVertical)
        {
            for (var i = 0; i < n; i++) _width[i] = Cross(_items[i], 0, innerW, _controlWidth, _expandWidth, float.PositiveInfinity);
            if (preferredOnly)
                for (var i = 0; i < n; i++)
                    _height[i] = _controlHeight ? Preferred(_items[i], 1, _width[i]) : Designed(_items[i]).Y;
            else Main(1, innerH, _controlHeight, _expandHeight, _height);
        }
        else
        {
            if (preferredOnly)
                for (var i = 0; i < n; i++)
                    _width[i] = _controlWidth ? Preferred(_items[i], 0, float.PositiveInfinity) : Designed(_items[i]).X;
            else Main(0, innerW, _controlWidth, _expandWidth, _width);
            for (var i = 0; i < n; i++) _height[i] = Cross(_items[i], 1, innerH, _controlHeight, _expandHeight, _width[i]);
        }
        return n;
    }

    private void Collect()
    {
        _items.Clear();
        foreach (var child in Element.Children)
            if (!LayoutUtility.Ignores(child)) _items.Add(child);
        if (_sizes.Count > _items.Count * 2 + 8)
            foreach (var gone in _sizes.Keys.Where(k => k.Parent != Element).ToList()) _sizes.Remove(gone);
    }

    /// <summary>
    /// The size a child was given by its builder. Once the group has sized a child its rectangle holds the
    /// group's answer, so that is remembered apart; a size set by code afterwards counts as the new design.
    /// </summary>
    private Vector2 Designed(Element child)
    {
        var current = new Vector2(LayoutUtility.CurrentSize(child, 0), LayoutUtility.CurrentSize(child, 1));
        if (_sizes.TryGetValue(child, out var known) && known.Assigned == current) return known.Designed;
        return current;
    }

    /// <summary>What the child measures, else the size it was designed with (at least its minimum).</summary>
    private float Preferred(Element child, int axis, float width)
    {
        if (!LayoutUtility.TryMeasured(child, axis, width, out var value))
        {
            var d = Designed(child);
            value = axis == 0 ? d.X : d.Y;
        }
        return MathF.Max(value, LayoutUtility.Min(child, axis));
    }

    private static float Flex(Element e, int axis, bool expand) =>
        expand ? MathF.Max(1, LayoutUtility.Flexible(e, axis)) : LayoutUtility.Flexible(e, axis);

    /// <summary>Size across the stacking axis: the whole inner size when flexible, else the preferred size up to it.</summary>
    private float Cross(Element e, int axis, float inner, bool control, bool expand, float width)
    {
        if (!control) return axis == 0 ? Designed(e).X : Designed(e).Y;
        var min = LayoutUtility.Min(e, axis);
        var pref = Preferred(e, axis, width);
        if (float.IsInfinity(inner)) return pref;
        var max = Flex(e, axis, expand) > 0 ? inner : pref;
        return MathF.Max(min, MathF.Min(inner, max));
    }

    /// <summary>Sizes along the stacking axis: preferred sizes, plus spare room by flexibility, or squeezed towards the minimums.</summary>
    private void Main(int axis, float inner, bool control, bool expand, float[] sizes)
    {
        var n = _items.Count;
        if (!control)
        {
            for (var i = 0; i < n; i++) sizes[i] = axis == 0 ? Designed(_items[i]).X : Designed(_items[i]).Y;
            return;
        }
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        Span<float> mins = n <= 64 ? stackalloc float[n] : new float[n];
        Span<float> flexes = n <= 64 ? stackalloc float[n] : new float[n];
        for (var i = 0; i < n; i++)
        {
            mins[i] = LayoutUtility.Min(_items[i], axis);
            sizes[i] = Preferred(_items[i], axis, axis == 1 ? _width[i] : float.PositiveInfinity);
            flexes[i] = Flex(_items[i], axis, expand);
            totalMin += mins[i];
            totalPref += sizes[i];
            totalFlex += flexes[i];
        }
        var available = inner - _spacing * Math.Max(0, n - 1);
        if (available >= totalPref)
        {
            if (totalFlex <= 0 || float.IsInfinity(available)) return;
            var surplus = available - totalPref;
            for (var i = 0; i < n; i++) sizes[i] += surplus * flexes[i] / totalFlex;
            return;
        }
        var t = totalPref > totalMin ? Math.Clamp((available - totalMin) / (totalPref - totalMin), 0, 1) : 0;
        for (var i = 0; i < n; i++) sizes[i] = mins[i] + (sizes[i] - mins[i]) * t;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Element?.App?.InvalidateLayout();
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        // The copy must not share the template's scratch lists.
        _items = [];
        _sizes = [];
        _width = [];
        _height = [];
    }
}
