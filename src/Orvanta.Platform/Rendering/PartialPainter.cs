/*
 * Draws the element trees over a background colour, either straight onto the window's bitmap or,
 * for given rectangles, on a scratch bitmap copied in afterwards. Both ways select the covers
 * meeting the area first, because clearing and drawing then query that selection. The covers must
 * already carry the current frame's drawing orders, which DamageTracker.Collect records.
 */
using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Paints a window's picture whole, or only some rectangles of it (each with a margin: see <see cref="MarginScratch"/>).
/// </summary>
internal sealed class PartialPainter : IDisposable
{
    private readonly MarginScratch _parts = new();
    private SKBitmap? _window;
    private SKCanvas? _windowCanvas;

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
        _parts.Paint(window, rects, (canvas, area) =>
        {
            // Each selection replaces the last, so it is made anew per rectangle, for the area
            // with its margin.
            var covered = hidden.Select(area);
            Clear(canvas, background, area, covered ? hidden : null);
            TreeRenderer.DrawWindow(canvas, roots, pixelsPerUnit, area, layers, covered ? hidden : null);
        });
    }

    /// <summary>Fills the background where no cover will paint over it.</summary>
    private static void Clear(SKCanvas canvas, SKColor background, SKRectI area, Occlusion? hidden)
    {
        if (hidden == null) { canvas.Clear(background); return; }
        // Drawing orders start at 0, so -1 makes every selected cover count.
        if (hidden.Hides(area, -1)) return;
        var cut = hidden.CutOut(canvas, area, -1);
        // Clear fills only inside the clip, so pixels under cut-out covers keep old content until
        // those elements paint them.
        canvas.Clear(background);
        if (cut) canvas.Restore();
    }

    private SKCanvas WindowCanvas(SKBitmap window)
    {
        // The canvas is reused while the same bitmap instance comes in; the bitmap itself is never
        // disposed here.
        if (!ReferenceEquals(window, _window) || _windowCanvas == null)
        {
            _windowCanvas?.Dispose();
            _window = window;
            _windowCanvas = new SKCanvas(window);
        }
        return _windowCanvas;
    }

    public void Dispose()
    {
        _windowCanvas?.Dispose();
        _parts.Dispose();
    }
}
