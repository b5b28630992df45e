/*
 * Parses each glyph once from SVG path data into a stroked icon on a 24 by 24 grid, shared by the
 * filter's headers and check boxes.
 */
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The dashboard's line glyphs, drawn white and tinted where they are placed.</summary>
public static class DashboardIcons
{
    /// <summary>
    /// SVG's y axis points down, so the middle point at 16 sits below the ends at 9.
    /// </summary>
    public static readonly VectorIcon ChevronDown = Stroke("M5 9 L12 16 L19 9", 2.4f);
    public static readonly VectorIcon ChevronUp = Stroke("M5 15 L12 8 L19 15", 2.4f);
    public static readonly VectorIcon Filter = Stroke("M4 6 H20 M7 12 H17 M10 18 H14", 2.4f);
    public static readonly VectorIcon Check = Stroke("M5 12.5 L10 17 L19 7", 3f);

    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
