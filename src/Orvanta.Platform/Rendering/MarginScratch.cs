using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Draws rectangles of a picture again. Each is drawn on a scratch picture of the target's size with a margin
/// around it, and only its inside is copied to the target: where a clip edge cuts an anti-aliased shape, the
/// rasteriser shades the pixels along that edge a little differently, so the edge is kept out of what is copied.
/// </summary>
internal sealed class MarginScratch : IDisposable
{
    /// <summary>Pixels drawn around each rectangle and thrown away.</summary>
    public const int Margin = 8;

    private SKBitmap? _scratch;
    private SKCanvas? _canvas;

    /// <summary>
    /// Draws each of <paramref name="rects"/> through <paramref name="draw"/>, on a canvas clipped to the
    /// rectangle with its margin (device pixels, no matrix), then copies the rectangles into <paramref name="target"/>.
    /// </summary>
    public void Paint(SKBitmap target, IReadOnlyList<SKRectI> rects, Action<SKCanvas, SKRectI> draw)
    {
        var canvas = CanvasFor(target.Info);
        var surface = new SKRectI(0, 0, target.Width, target.Height);
        foreach (var r in rects)
        {
            var area = SKRectI.Intersect(SKRectI.Inflate(r, Margin, Margin), surface);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom), SKClipOperation.Intersect, false);
            draw(canvas, area);
            canvas.Restore();
        }
        canvas.Flush();
        foreach (var r in rects) CopyRect(_scratch!, target, r);
    }

    private static unsafe void CopyRect(SKBitmap from, SKBitmap to, SKRectI r)
    {
        var bytes = from.BytesPerPixel;
        var src = (byte*)from.GetPixels();
        var dst = (byte*)to.GetPixels();
        int srcStride = from.RowBytes, dstStride = to.RowBytes, width = r.Width * bytes;
        for (var y = r.Top; y < r.Bottom; y++)
            Buffer.MemoryCopy(src + (long)y * srcStride + r.Left * bytes, dst + (long)y * dstStride + r.Left * bytes, width, width);
        to.NotifyPixelsChanged();
    }

    private SKCanvas CanvasFor(SKImageInfo info)
    {
        if (_scratch == null || _scratch.Info != info)
        {
            _canvas?.Dispose();
            _scratch?.Dispose();
            _scratch = new SKBitmap(info);
            _canvas = new SKCanvas(_scratch);
        }
        return _canvas!;
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _scratch?.Dispose();
    }
}
