/*
 * Keeps the icons as shared static instances, each parsed from SVG path data by Stroke when the
 * class is initialised.
 */
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The line icons of the main area, drawn in white on a 24-unit box (images tint them).</summary>
public static class MenuIcons
{
    public static readonly VectorIcon ChevronRight = Stroke("M9 5 L16 12 L9 19", 2.4f);
    public static readonly VectorIcon ChevronLeft = Stroke("M15 5 L8 12 L15 19", 2.6f);
    public static readonly VectorIcon Menu = Stroke("M4 7 H20 M4 12 H20 M4 17 H20", 2.2f);
    /// <summary>
    /// The lens is two half arcs, from y 4 to 17 and back, because an SVG arc whose ends coincide
    /// draws nothing.
    /// </summary>
    public static readonly VectorIcon Search = Stroke("M10.5 4 A6.5 6.5 0 1 0 10.5 17 A6.5 6.5 0 1 0 10.5 4 Z M15.5 15.5 L20 20", 2.2f);
    public static readonly VectorIcon Statement = Stroke("M6 3 H15 L19 7 V21 H6 Z M9 11 H16 M9 15 H16 M9 7 H12", 1.8f);
    public static readonly VectorIcon Activity = Stroke("M3 12 H7 L10 5 L14 19 L17 12 H21", 1.9f);
    public static readonly VectorIcon Logout = Stroke("M14 4 H5 V20 H14 M10 12 H21 M17 8 L21 12 L17 16", 1.9f);
    public static readonly VectorIcon Home = Stroke("M4 11 L12 4 L20 11 M6 9.5 V20 H18 V9.5 M10 20 V14 H14 V20", 1.9f);
    public static readonly VectorIcon Share = Stroke("M12 3 V15 M7 8 L12 3 L17 8 M5 13 V20 H19 V13", 2f);

    /// <summary>
    /// The box is always the full 24 units, even for a narrow path such as ChevronRight (x 9 to
    /// 16), so icons keep one scale. A malformed path string is not caught at compile time.
    /// </summary>
    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
