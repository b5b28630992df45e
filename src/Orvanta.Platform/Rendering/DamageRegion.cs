using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// The part of the surface to draw again: a few device rectangles (overlapping ones are merged, and past
/// <see cref="MaxRects"/> the pair that grows least is merged), or the whole surface. When the whole surface is
/// asked for anyway, the rectangles of what changed are still gathered (<see cref="Changes"/>): kept pictures
/// of still subtrees are brought up to date there.
/// </summary>
internal sealed class DamageRegion
{
    public const int MaxRects = 4;

    /// <summary>Above this share of the surface a partial redraw saves nothing: the whole surface is drawn.</summary>
    private const float WholeShare = 0.7f;

    private readonly List<SKRectI> _rects = [];
    private SKRectI _surface;
    private bool _forced;

    /// <summary>The whole surface is drawn: it was asked for, or what changed covers most of it.</summary>
    public bool Whole => _forced || Overflowed;

    /// <summary>What changed covers most of the surface; <see cref="Changes"/> then tells nothing.</summary>
    public bool Overflowed { get; private set; }

    public bool IsEmpty => !Whole && _rects.Count == 0;

    /// <summary>The rectangles to draw (the whole surface when <see cref="Whole"/>).</summary>
    public IReadOnlyList<SKRectI> Rects => Whole ? [_surface] : _rects;

    /// <summary>The rectangles where something changed, whole repaint or not (meaningless once <see cref="Overflowed"/>).</summary>
    public IReadOnlyList<SKRectI> Changes => _rects;

    /// <summary>The pixels the rectangles hold.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            foreach (var x in _rects) area += (long)x.Width * x.Height;
            return area;
        }
    }

    public void Reset(SKRectI surface, bool whole)
    {
        _surface = surface;
        _rects.Clear();
        _forced = whole;
        Overflowed = false;
    }

    public void Add(SKRectI r)
    {
        if (Overflowed) return;
        r = SKRectI.Intersect(r, _surface);
        if (r.Width <= 0 || r.Height <= 0) return;
        // Merge with every rectangle it touches, repeatedly, so the list stays disjoint.
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!Touches(_rects[i], r)) continue;
            r = SKRectI.Union(_rects[i], r);
            _rects.RemoveAt(i);
            i = -1;
        }
        _rects.Add(r);
        if (_rects.Count > MaxRects) MergeCheapestPair();
        if (Area > WholeShare * _surface.Width * _surface.Height) Overflowed = true;
    }

    private static bool Touches(SKRectI a, SKRectI b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private void MergeCheapestPair()
    {
        int bi = 0, bj = 1;
        var best = long.MaxValue;
        for (var i = 0; i < _rects.Count; i++)
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var u = SKRectI.Union(_rects[i], _rects[j]);
                var growth = (long)u.Width * u.Height - (long)_rects[i].Width * _rects[i].Height - (long)_rects[j].Width * _rects[j].Height;
                if (growth < best) { best = growth; bi = i; bj = j; }
            }
        var merged = SKRectI.Union(_rects[bi], _rects[bj]);
        _rects.RemoveAt(bj);
        _rects.RemoveAt(bi);
        // The merged rectangle may now touch others.
        Add(merged);
    }
}
