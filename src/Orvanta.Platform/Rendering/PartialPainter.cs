using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Paints a window's picture whole, or only some rectangles of it. A rectangle is drawn on a scratch picture
/// with a margin around it and only its inside is copied: where a clip edge cuts an anti-aliased shape, the
/// rasteriser shades the pixels along that edge a little differently, so the edge is kept out of what is copied.
/// </summary>
internal sealed class PartialPainter : IDisposable
{
    /// <summary>Pixels drawn around each rectangle and thrown away.</summary>
    public const int Margin = 8;

    private SKBitmap? _window;
    private SKCanvas? _windowCanvas;
    private SKBitmap? _scratch;
    private SKCanvas? _scratchCanvas;

    public void PaintWhole(SKBitmap window, SKColor background, IEnumerable<Element> roots, float pixelsPerUnit, LayerCache layers,
        Occlusion hidden)
    {
        var canvas = WindowCanvas(window);
        canvas.ResetMatrix();
        var surface = new SKRectI(0, 0, window.Width, window.Height);
        var covered = hidden.Select(surface);
        Clear(canvas, background, surface, covered ? hidden : null);
        TreeRenderer.DrawWindow(canvas, roots, pixelsPerUnit, null, layers, covered ? hidden : null);
        canvas.ResetMatrix();
        canvas.Flush();
    }

    public void PaintParts(SKBitmap window, SKColor background, IEnumerable<Element> roots, float pixelsPerUnit, IReadOnlyList<SKRectI> rects,
        LayerCache layers, Occlusion hidden)
    {
        var canvas = ScratchCanvas(window);
        var surface = new SKRectI(0, 0, window.Width, window.Height);
        foreach (var r in rects)
        {
            var area = SKRectI.Intersect(SKRectI.Inflate(r, Margin, Margin), surface);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom), SKClipOperation.Intersect, false);
            var covered = hidden.Select(area);
            Clear(canvas, background, area, covered ? hidden : null);
            TreeRenderer.DrawWindow(canvas, roots, pixelsPerUnit, area, layers, covered ? hidden : null);
            canvas.Restore();
        }
        canvas.Flush();
        foreach (var r in rects) CopyRect(_scratch!, window, r);
    }

    /// <summary>Fills the background where no cover will paint over it.</summary>
    private static void Clear(SKCanvas canvas, SKColor background, SKRectI area, Occlusion? hidden)
    {
        if (hidden == null) { canvas.Clear(background); return; }
        if (hidden.Hides(area, -1)) return;
        var cut = hidden.CutOut(canvas, area, -1);
        canvas.Clear(background);
        if (cut) canvas.Restore();
    }

    internal static unsafe void CopyRect(SKBitmap from, SKBitmap to, SKRectI r)
    {
        var bytes = from.BytesPerPixel;
        var src = (byte*)from.GetPixels();
        var dst = (byte*)to.GetPixels();
        int srcStride = from.RowBytes, dstStride = to.RowBytes, width = r.Width * bytes;
        for (var y = r.Top; y < r.Bottom; y++)
            Buffer.MemoryCopy(src + (long)y * srcStride + r.Left * bytes, dst + (long)y * dstStride + r.Left * bytes, width, width);
        to.NotifyPixelsChanged();
    }

    private SKCanvas WindowCanvas(SKBitmap window)
    {
        if (!ReferenceEquals(window, _window) || _windowCanvas == null)
        {
            _windowCanvas?.Dispose();
            _window = window;
            _windowCanvas = new SKCanvas(window);
        }
        return _windowCanvas;
    }

    private SKCanvas ScratchCanvas(SKBitmap window)
    {
        if (_scratch == null || _scratch.Info != window.Info)
        {
            _scratchCanvas?.Dispose();
            _scratch?.Dispose();
            _scratch = new SKBitmap(window.Info);
            _scratchCanvas = new SKCanvas(_scratch);
        }
        return _scratchCanvas!;
    }

    public void Dispose()
    {
        _windowCanvas?.Dispose();
        _scratchCanvas?.Dispose();
        _scratch?.Dispose();
    }
}
