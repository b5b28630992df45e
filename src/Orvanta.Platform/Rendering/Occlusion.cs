using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Opaque rectangles that hide what was drawn under them. An element whose first graphic is a plain opaque
/// colour in a square-cornered rectangle, drawn unfaded and straight, paints every whole pixel inside that
/// rectangle (and inside its clip) with exactly its colour, whatever lay there before: a list row on its card,
/// a panel on the screen's background. When the window's picture is drawn, each element's graphics are cut
/// by the covers of the elements drawn after it (or left out when one cover hides all their pixels), and a
/// subtree that a cover drawn after all of it hides is skipped. Covers that meet edge to edge (the rows of a
/// list) also count joined, from the earlier of them: every pixel of the union is one of theirs. Fewer pixels
/// are written; none changes.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>
    /// Pixels a cover is taken in by on every side. Where a cut edge meets an anti-aliased shape the rasteriser
    /// may shade the pixels along it a little differently; inside the cover they are painted over.
    /// </summary>
    public const int Inset = 2;

    private readonly List<(int Order, SKRectI Rect)> _frame = [];
    private readonly List<(int Order, SKRectI Rect)> _area = [];
    private readonly List<(int Order, SKRectI Rect, bool Joined)> _joined = [];

    public void Clear() => _frame.Clear();

    /// <summary>Records the cover of the element drawn at <paramref name="order"/> (orders only grow within a frame).</summary>
    public void Add(int order, SKRectI cover)
    {
        if (cover.Width > 0 && cover.Height > 0) _frame.Add((order, cover));
    }

    /// <summary>Keeps only the covers that meet <paramref name="area"/>, and their joins, for the queries that follow; false when none does.</summary>
    public bool Select(SKRectI area)
    {
        _area.Clear();
        _joined.Clear();
        foreach (var c in _frame)
        {
            if (!PixelRects.Meets(c.Rect, area)) continue;
            _joined.Add((c.Order, c.Rect, false));
            AddInset(c.Order, c.Rect);
        }
        for (var i = 0; i < _joined.Count; i++)
        {
            for (var j = i + 1; j < _joined.Count; j++)
            {
                if (!Joinable(_joined[i].Rect, _joined[j].Rect)) continue;
                _joined[i] = (Math.Min(_joined[i].Order, _joined[j].Order), SKRectI.Union(_joined[i].Rect, _joined[j].Rect), true);
                _joined.RemoveAt(j);
                j = i;
            }
        }
        foreach (var c in _joined)
            if (c.Joined) AddInset(c.Order, c.Rect);
        // The queries walk the covers from the last drawn back.
        _area.Sort((a, b) => a.Order.CompareTo(b.Order));
        return _area.Count > 0;
    }

    private void AddInset(int order, SKRectI r)
    {
        r.Inflate(-Inset, -Inset);
        if (r.Width > 0 && r.Height > 0) _area.Add((order, r));
    }

    /// <summary>Two rectangles whose union is a rectangle made of their pixels only: the same columns meeting or overlapping down, or the same rows across.</summary>
    private static bool Joinable(SKRectI a, SKRectI b) =>
        (a.Left == b.Left && a.Right == b.Right && a.Top <= b.Bottom && b.Top <= a.Bottom) ||
        (a.Top == b.Top && a.Bottom == b.Bottom && a.Left <= b.Right && b.Left <= a.Right);

    /// <summary>Whether one cover drawn after <paramref name="after"/> holds all of <paramref name="r"/>.</summary>
    public bool Hides(SKRectI r, int after)
    {
        if (r.Width <= 0 || r.Height <= 0) return false;
        for (var i = _area.Count - 1; i >= 0 && _area[i].Order > after; i--)
            if (_area[i].Rect.Contains(r)) return true;
        return false;
    }

    /// <summary>
    /// Cuts the covers drawn after <paramref name="after"/> that meet <paramref name="r"/> out of the canvas's
    /// clip, inside a save the caller restores; false (nothing saved) when none meets it.
    /// </summary>
    public bool CutOut(SKCanvas canvas, SKRectI r, int after)
    {
        var saved = false;
        for (var i = _area.Count - 1; i >= 0 && _area[i].Order > after; i--)
        {
            var c = _area[i].Rect;
            if (!PixelRects.Meets(c, r)) continue;
            if (!saved)
            {
                canvas.Save();
                canvas.ResetMatrix();
                saved = true;
            }
            canvas.ClipRect(new SKRect(c.Left, c.Top, c.Right, c.Bottom), SKClipOperation.Difference, false);
        }
        return saved;
    }

    /// <summary>
    /// The whole device pixels that the element's first graphic paints with an opaque colour at full coverage,
    /// inside <paramref name="clip"/> (the whole pixels its clip lets through entirely); empty when there are none.
    /// </summary>
    public static SKRectI CoverOf(Element e, SKRect rect, SKMatrix matrix, float alpha, SKRectI clip)
    {
        if (alpha < 1 || clip.Width <= 0 || clip.Height <= 0 || !Image.Straight(matrix)) return SKRectI.Empty;
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IGraphic || !components[i].IsActiveAndEnabled) continue;
            if (components[i] is not Image { PaintsOpaqueRectangle: true }) return SKRectI.Empty;
            var cover = SKRectI.Intersect(PixelRects.Inward(matrix.MapRect(rect)), clip);
            return cover.Width > 0 && cover.Height > 0 ? cover : SKRectI.Empty;
        }
        return SKRectI.Empty;
    }
}
