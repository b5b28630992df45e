using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// The kept picture of a blurred shadow, in pieces placed by whole pixels inside the box it was drawn in. Under an
/// opaque fill only the frame around the covered middle is kept (four bands), so that a large card keeps and copies
/// a few rows and columns instead of its whole area; each piece is drawn where it was cut from, so what reaches the
/// screen is pixel for pixel what the whole picture gives. Several images may hold the same picture (see
/// <see cref="KeptShadows"/>): its pieces are freed when the last holder lets it go.
/// </summary>
internal sealed class ShadowPicture
{
    private readonly List<(SKImage Image, SKPointI At)> _pieces = [];
    private int _holders = 1;

    /// <summary>The bytes of pixels the pieces hold.</summary>
    public long Bytes { get; private set; }

    /// <summary>True once the last holder has let the picture go.</summary>
    public bool Freed => Volatile.Read(ref _holders) <= 0;

    /// <summary>One more holder; the picture is kept until each has called <see cref="Release"/>.</summary>
    public ShadowPicture Retain()
    {
        Interlocked.Increment(ref _holders);
        return this;
    }

    public void Release()
    {
        if (Interlocked.Decrement(ref _holders) != 0) return;
        foreach (var (image, _) in _pieces) image.Dispose();
        _pieces.Clear();
    }

    /// <summary>
    /// Cuts the pixels of <paramref name="surface"/> that are not fully transparent into pieces, leaving out the
    /// middle of <paramref name="hidden"/> (the across and down bands of a cross, in whole pixels of the surface).
    /// </summary>
    public static ShadowPicture Cut(SKSurface surface, (SKRect Across, SKRect Down)? hidden)
    {
        var picture = new ShadowPicture();
        var used = UsedBounds(surface.PeekPixels());
        if (used.IsEmpty) used = new SKRectI(0, 0, 1, 1);
        if (hidden is not var (across, _))
        {
            picture.Add(surface, used);
            return picture;
        }
        // Rows above and below the across band whole; beside it, only what lies left and right of it.
        int y1 = (int)across.Top, y2 = (int)across.Bottom, x0 = (int)across.Left, x3 = (int)across.Right;
        picture.Add(surface, new SKRectI(used.Left, used.Top, used.Right, Math.Min(y1, used.Bottom)));
        picture.Add(surface, new SKRectI(used.Left, Math.Max(y2, used.Top), used.Right, used.Bottom));
        picture.Add(surface, new SKRectI(used.Left, Math.Max(y1, used.Top), Math.Min(x0, used.Right), Math.Min(y2, used.Bottom)));
        picture.Add(surface, new SKRectI(Math.Max(x3, used.Left), Math.Max(y1, used.Top), used.Right, Math.Min(y2, used.Bottom)));
        return picture;
    }

    private void Add(SKSurface surface, SKRectI r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        _pieces.Add((surface.Snapshot(r), new SKPointI(r.Left, r.Top)));
        Bytes += (long)r.Width * r.Height * 4;
    }

    /// <summary>Draws the pieces with the box's top left corner at (<paramref name="left"/>, <paramref name="top"/>) in device pixels.</summary>
    public void Draw(SKCanvas canvas, float left, float top)
    {
        foreach (var (image, at) in _pieces) canvas.DrawImage(image, left + at.X, top + at.Y);
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent.</summary>
    private static SKRectI UsedBounds(SKPixmap pixels)
    {
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / 4;
        int w = pixels.Width, h = pixels.Height;
        int left = w, right = -1, top = h, bottom = -1;
        for (var y = 0; y < h; y++)
        {
            var row = all.Slice(y * stride, w);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            top = Math.Min(top, y);
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
