using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>Rectangles of whole device pixels, as the renderer's damage, covers and kept pictures count them.</summary>
internal static class PixelRects
{
    /// <summary>A pixel coordinate, kept far enough inside the integers that widths and unions cannot overflow.</summary>
    public static int Whole(float v) => (int)Math.Clamp(v, int.MinValue / 2, int.MaxValue / 2);

    /// <summary>The whole pixels that lie entirely inside a rectangle; empty when there are none or it is not finite.</summary>
    public static SKRectI Inward(SKRect r)
    {
        if (!float.IsFinite(r.Left) || !float.IsFinite(r.Top) || !float.IsFinite(r.Right) || !float.IsFinite(r.Bottom)) return SKRectI.Empty;
        var i = new SKRectI(Whole(MathF.Ceiling(r.Left)), Whole(MathF.Ceiling(r.Top)), Whole(MathF.Floor(r.Right)), Whole(MathF.Floor(r.Bottom)));
        return i.Width > 0 && i.Height > 0 ? i : SKRectI.Empty;
    }

    /// <summary>Whether <paramref name="a"/> shares a pixel with <paramref name="b"/>, which must not be empty.</summary>
    public static bool Meets(SKRectI a, SKRectI b) =>
        b.Width > 0 && b.Height > 0 && a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
