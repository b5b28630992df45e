using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// The kept picture of a still subtree (see <see cref="LayerCache"/>): pixels that can be drawn again where the
/// subtree changed, and the rectangles where they are out of date since.
/// </summary>
internal sealed class KeptLayer : IDisposable
{
    private readonly SKBitmap _pixels;

    public KeptLayer(SKRectI surface)
    {
        _pixels = new SKBitmap(new SKImageInfo(surface.Width, surface.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_pixels);
        // The picture reads the bitmap's own pixels: drawing it copies nothing first, and a repaint shows at once.
        using var pixmap = _pixels.PeekPixels();
        Image = SKImage.FromPixels(pixmap);
        Stale.Reset(surface, false);
    }

    public SKBitmap Pixels => _pixels;
    public SKCanvas Canvas { get; }
    public SKImage Image { get; }
    public int Width => _pixels.Width;
    public int Height => _pixels.Height;

    /// <summary>Where the subtree changed since its pixels were last drawn.</summary>
    public DamageRegion Stale { get; } = new();

    public void Dispose()
    {
        Image.Dispose();
        Canvas.Dispose();
        _pixels.Dispose();
    }
}
