using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>The rows a set of changed rectangles covers, as sorted, disjoint bands [top, bottom).</summary>
internal static class RowBands
{
    public static List<(int Top, int Bottom)> Of(IReadOnlyList<SKRectI> rects)
    {
        var bands = rects.Where(r => r.Height > 0 && r.Width > 0).Select(r => (r.Top, r.Bottom)).OrderBy(b => b.Top).ToList();
        var merged = new List<(int Top, int Bottom)>(bands.Count);
        foreach (var b in bands)
        {
            if (merged.Count > 0 && b.Top <= merged[^1].Bottom)
                merged[^1] = (merged[^1].Top, Math.Max(merged[^1].Bottom, b.Bottom));
            else merged.Add(b);
        }
        return merged;
    }
}
