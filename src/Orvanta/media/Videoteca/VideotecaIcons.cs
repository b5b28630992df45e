/*
 * Holds the library's symbols as vector paths, parsed once when the class is first used and then
 * shared. Solid shapes come straight from path data, while line drawings go through Stroke, which
 * sets the line width.
 */
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The video library's symbols, white on a 24-unit box (images tint them).</summary>
public static class VideotecaIcons
{
    /// <summary>
    /// The corners' mean x is (8 + 19 + 8) / 3, about 11.7, so the triangle looks centred although
    /// its box is not.
    /// </summary>
    public static readonly VectorIcon Play = VectorIcon.FromPathData("M8 5 L19 12 L8 19 Z", 24, 24);
    public static readonly VectorIcon Pause = VectorIcon.FromPathData("M6 5 H10 V19 H6 Z M14 5 H18 V19 H14 Z", 24, 24);
    public static readonly VectorIcon Grid = VectorIcon.FromPathData("M4 4 H11 V11 H4 Z M13 4 H20 V11 H13 Z M4 13 H11 V20 H4 Z M13 13 H20 V20 H13 Z", 24, 24);
    public static readonly VectorIcon List = VectorIcon.FromPathData("M4 4 H20 V11 H4 Z M4 13 H20 V20 H4 Z", 24, 24);
    public static readonly VectorIcon Expand = Stroke("M4 9 V4 H9 M15 4 H20 V9 M20 15 V20 H15 M9 20 H4 V15", 2.2f);
    /// <summary>
    /// The corners of Expand turned inwards: its bends lie at 9 and 15 instead of 4 and 20.
    /// </summary>
    public static readonly VectorIcon Shrink = Stroke("M9 4 V9 H4 M15 4 V9 H20 M20 15 H15 V20 M4 15 H9 V20", 2.2f);
    public static readonly VectorIcon External = Stroke("M14 4 H20 V10 M20 4 L11 13 M18 14 V20 H4 V6 H10", 2f);
    public static readonly VectorIcon Film = Stroke("M4 5 H20 V19 H4 Z M4 9 H20 M4 15 H20 M8 5 V9 M12 5 V9 M16 5 V9 M8 15 V19 M12 15 V19 M16 15 V19", 1.6f);

    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
