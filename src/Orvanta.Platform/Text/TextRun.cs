using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>Text of one style on one line, positioned from the line's left edge. Its glyph blob is made on first draw and kept.</summary>
public sealed class TextRun : IDisposable
{
    private SKTextBlob? _blob;
    private bool _blobMade;
    private SKRect? _blobBounds;

    internal TextRun(string text, SKFont font, SKColor color, float x, float width)
    {
        Text = text;
        Font = font;
        Color = color;
        X = x;
        Width = width;
    }

    public string Text { get; }
    public SKFont Font { get; }
    public SKColor Color { get; }
    public float X { get; }
    public float Width { get; }

    internal SKTextBlob? Blob
    {
        get
        {
            if (!_blobMade)
            {
                _blobMade = true;
                _blob = Text.Length == 0 ? null : SKTextBlob.Create(Text, Font);
            }
            return _blob;
        }
    }

    /// <summary>The blob's glyph bounds, asked of Skia once (damage collection wants them for every label on a whole repaint).</summary>
    internal SKRect BlobBounds => _blobBounds ??= Blob?.Bounds ?? SKRect.Empty;

    public void Dispose()
    {
        _blob?.Dispose();
        _blob = null;
    }
}
