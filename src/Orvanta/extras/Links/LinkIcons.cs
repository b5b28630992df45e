/*
 * Parses SVG path strings into stroked vector icons when the class is initialised, so all users of
 * an icon share one instance.
 */
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The line icons of the links, drawn in white on a 24-unit box (images tint them).</summary>
public static class LinkIcons
{
    public static readonly VectorIcon Mail = Stroke("M3 6 H21 V18 H3 Z M3 6 L12 13 L21 6", 2f);
    /// <summary>
    /// The circle is two half arcs, from (12,3) to (12,21) and back, because an SVG arc whose ends
    /// coincide draws nothing.
    /// </summary>
    public static readonly VectorIcon Globe = Stroke("M12 3 A9 9 0 1 0 12 21 A9 9 0 1 0 12 3 Z M3 12 H21 M12 3 C8 7 8 17 12 21 M12 3 C16 7 16 17 12 21", 1.8f);
    public static readonly VectorIcon External = Stroke("M14 4 H20 V10 M20 4 L11 13 M18 14 V20 H4 V6 H10", 2f);
    public static readonly VectorIcon Document = Stroke("M6 3 H15 L19 7 V21 H6 Z M9 12 H16 M9 16 H14", 2f);
    public static readonly VectorIcon Phone = Stroke("M8 3 H16 V21 H8 Z M11 18 H13", 2f);
    public static readonly VectorIcon Link = Stroke("M10 14 L14 10 M8.5 11.5 L6 14 A3.5 3.5 0 0 0 11 19 L13.5 16.5 M15.5 12.5 L18 10 A3.5 3.5 0 0 0 13 5 L10.5 7.5", 2f);

    /// <summary>
    /// Path coordinates and width are in units of the 24 box, so both scale with the icon.
    /// </summary>
    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
