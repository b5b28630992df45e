using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The emblems of the experts categories, as vector paths in a 200 x 200 box, each a badge of its own
/// silhouette so it reads on white and on its colour alike: Excellence a silver disc with a crown,
/// Premium a blue rounded square with a cut gem, Specialist a green hexagon with a rising chevron. The
/// neutral one (no category known) is a navy disc with a ring.
/// </summary>
public static class ExpertCategoryLogos
{
    private const string Disc = "M4 100 A96 96 0 1 0 196 100 A96 96 0 1 0 4 100 Z";
    private const string DiscRing = "M20 100 A80 80 0 1 0 180 100 A80 80 0 1 0 20 100 Z";
    private const string Crown = "M50 134 L42 70 L76 98 L100 56 L124 98 L158 70 L150 134 Z";
    private const string CrownBand = "M52 142 H148 V156 H52 Z";
    private const string CrownJewels =
        "M36 70 A8 8 0 1 0 52 70 A8 8 0 1 0 36 70 Z M92 52 A8 8 0 1 0 108 52 A8 8 0 1 0 92 52 Z M148 70 A8 8 0 1 0 164 70 A8 8 0 1 0 148 70 Z";

    private const string Square =
        "M50 6 H150 A44 44 0 0 1 194 50 V150 A44 44 0 0 1 150 194 H50 A44 44 0 0 1 6 150 V50 A44 44 0 0 1 50 6 Z";
    private const string GemCrown = "M48 84 L72 54 H128 L152 84 Z";
    private const string GemPavilion = "M48 84 H152 L100 152 Z";
    private const string GemFacets = "M72 54 L86 84 L100 54 Z M100 54 L114 84 L128 54 Z M86 84 L100 152 L114 84 Z";

    private const string Hexagon = "M100 4 L183.1 52 L183.1 148 L100 196 L16.9 148 L16.9 52 Z";
    private const string Chevrons = "M52 124 L100 80 L148 124 L148 150 L100 106 L52 150 Z M52 84 L100 40 L148 84 L148 104 L100 62 L52 104 Z";

    private static readonly SKColor Light = SKColors.White;

    public static readonly VectorIcon Excellence = Icon(
        Fill(Disc, ExpertCategories.ExcellenceColor),
        Stroke(DiscRing, Light, 5),
        Fill(Crown, Theme.Ink),
        Fill(CrownBand, Theme.Ink),
        Fill(CrownJewels, Theme.Ink));

    public static readonly VectorIcon Premium = Icon(
        Fill(Square, ExpertCategories.PremiumColor),
        Fill(GemPavilion, Light.WithAlpha(0xE0)),
        Fill(GemCrown, Light),
        Fill(GemFacets, new SKColor(0xB8, 0xE4, 0xF7)));

    public static readonly VectorIcon Specialist = Icon(
        Fill(Hexagon, ExpertCategories.SpecialistColor),
        Fill(Chevrons, Theme.Ink));

    public static readonly VectorIcon Neutral = Icon(
        Fill(Disc, Theme.Navy),
        Stroke(DiscRing, Light, 8));

    private static VectorIcon Icon(params VectorPath[] paths) => new(new SKRect(0, 0, 200, 200), paths);

    private static VectorPath Fill(string data, SKColor color) => new(Parse(data), color);

    private static VectorPath Stroke(string data, SKColor color, float width) => new(Parse(data), null, color, width, RoundJoins: true);

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException("Bad path data in a category emblem.");
}
