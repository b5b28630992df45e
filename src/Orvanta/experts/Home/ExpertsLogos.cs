using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The experts programme's logos in a 200 x 200 box, each a badge of its own that reads on any bar: the default
/// one the programme's ring on a navy disc, "Excellence" a silver laurel medal, "Premium" a blue diamond with a
/// crown, "Specialist" a green hexagon with a target.
/// </summary>
public static class ExpertsLogos
{
    private const string Disc = "M4 100 A96 96 0 1 0 196 100 A96 96 0 1 0 4 100 Z";
    private const string InnerDisc = "M30 100 A70 70 0 1 0 170 100 A70 70 0 1 0 30 100 Z";
    private const string Laurel =
        "M62 146 C40 124 40 88 58 62 C60 90 66 112 80 132 Z M138 146 C160 124 160 88 142 62 C140 90 134 112 120 132 Z";
    private const string MedalStar =
        "M100 60 L110 88 L139 88 L116 105 L125 133 L100 116 L75 133 L84 105 L61 88 L90 88 Z";
    private const string Diamond = "M100 4 L196 100 L100 196 L4 100 Z";
    private const string Crown = "M58 126 L52 74 L78 96 L100 62 L122 96 L148 74 L142 126 Z M58 136 H142 V148 H58 Z";
    private const string Hexagon = "M100 4 L183.1 52 L183.1 148 L100 196 L16.9 148 L16.9 52 Z";
    private const string Target =
        "M46 100 A54 54 0 1 0 154 100 A54 54 0 1 0 46 100 Z M70 100 A30 30 0 1 1 130 100 A30 30 0 1 1 70 100 Z";
    private const string Bullseye = "M88 100 A12 12 0 1 0 112 100 A12 12 0 1 0 88 100 Z";

    private static readonly SKColor Light = SKColors.White;

    public static readonly VectorIcon Default = Icon(
        new VectorPath(SKPath.ParseSvgPathData(Disc), Theme.Navy),
        new VectorPath(Scaled(BrandArt.Ring), Light, FillType: SKPathFillType.EvenOdd),
        new VectorPath(Scaled(BrandArt.Bars), Light),
        new VectorPath(Scaled(BrandArt.Spark), Theme.Gold));

    public static readonly VectorIcon Excellence = Icon(
        new VectorPath(SKPath.ParseSvgPathData(Disc), new SKColor(0x5E, 0x62, 0x66)),
        new VectorPath(SKPath.ParseSvgPathData(InnerDisc), new SKColor(0xB1, 0xB2, 0xB4)),
        new VectorPath(SKPath.ParseSvgPathData(Laurel), Light),
        new VectorPath(SKPath.ParseSvgPathData(MedalStar), new SKColor(0x3A, 0x3D, 0x40)));

    public static readonly VectorIcon Premium = Icon(
        new VectorPath(SKPath.ParseSvgPathData(Diamond), new SKColor(0x0B, 0x5E, 0x8E)),
        new VectorPath(SKPath.ParseSvgPathData(Crown), Light));

    public static readonly VectorIcon Specialist = Icon(
        new VectorPath(SKPath.ParseSvgPathData(Hexagon), new SKColor(0x4E, 0x63, 0x12)),
        new VectorPath(SKPath.ParseSvgPathData(Target), Light, FillType: SKPathFillType.EvenOdd),
        new VectorPath(SKPath.ParseSvgPathData(Bullseye), new SKColor(0xAF, 0xCB, 0x3A)));

    private static VectorIcon Icon(params VectorPath[] paths) => new(new SKRect(0, 0, 200, 200), paths);

    /// <summary>The programme's mark shrunk to three quarters around the box's centre.</summary>
    private static SKPath Scaled(string data)
    {
        var path = SKPath.ParseSvgPathData(data);
        path.Transform(SKMatrix.CreateScale(0.75f, 0.75f, 100, 100));
        return path;
    }
}
