using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The emblems of the programme groups, as vector paths in a 200 x 200 box. Each is a self-contained badge
/// (its own silhouette in the group's colour with a light motif on it), so it reads on white, black or
/// coloured headers alike: general a navy disc with the Orvanta ring and bars, private a black hexagon with
/// a silver cut diamond, exclusive a blue shield with a star, special a green rounded square with a leaf,
/// global a bronze disc with a globe. Indexed by group code: 0 general, 1 private, 2 exclusive, 3 special,
/// 4 global.
/// </summary>
public static class GroupLogos
{
    public const float Size = 200;
    public const int Count = 5;

    // General: a navy disc holding the programme's mark at three quarters of its size.
    public const string Disc = "M4 100 A96 96 0 1 0 196 100 A96 96 0 1 0 4 100 Z";

    // Private: a hexagon with a thin inner outline and a cut diamond of six facets.
    public const string Hexagon = "M100 4 L183.1 52 L183.1 148 L100 196 L16.9 148 L16.9 52 Z";
    public const string HexagonInner = "M100 18 L171 59 L171 141 L100 182 L29 141 L29 59 Z";
    public const string GemCrownSides = "M44 86 L74 58 L84 86 Z M126 58 L156 86 L116 86 Z";
    public const string GemTable = "M74 58 L126 58 L100 86 Z";
    public const string GemCrownInner = "M74 58 L100 86 L84 86 Z M126 58 L116 86 L100 86 Z";
    public const string GemPavilionSides = "M44 86 L84 86 L100 150 Z M116 86 L156 86 L100 150 Z";
    public const string GemPavilionCentre = "M84 86 L116 86 L100 150 Z";

    // Exclusive: a shield, an inner outline and a five-pointed star.
    public const string Shield = "M100 6 L178 32 V94 C178 144 146 178 100 196 C54 178 22 144 22 94 V32 Z";
    public const string ShieldInner = "M100 22 L164 43 V94 C164 135 138 163 100 178 C62 163 36 135 36 94 V43 Z";
    public const string Star =
        "M100 58 L111.2 88.6 L143.7 89.8 L118.1 109.9 L127 141.2 L100 123 L73 141.2 L81.9 109.9 L56.3 89.8 L88.8 88.6 Z";

    // Special: a rounded square with a leaf, its midrib and a spark.
    public const string RoundedSquare =
        "M52 6 H148 A46 46 0 0 1 194 52 V148 A46 46 0 0 1 148 194 H52 A46 46 0 0 1 6 148 V52 A46 46 0 0 1 52 6 Z";
    public const string Leaf = "M48 152 C48 92 88 52 148 52 C148 112 108 152 48 152 Z";
    public const string LeafRib = "M62 138 L128 72";
    public const string LeafSpark = "M154 120 L159.5 134.5 L174 140 L159.5 145.5 L154 160 L148.5 145.5 L134 140 L148.5 134.5 Z";

    // Global: a disc with a globe of one meridian, the equator and two parallels.
    public const string GlobeOutline = "M44 100 A56 56 0 1 0 156 100 A56 56 0 1 0 44 100 Z";
    public const string GlobeMeridian = "M76 100 A24 56 0 1 0 124 100 A24 56 0 1 0 76 100 Z M100 44 V156";
    public const string GlobeParallels = "M44 100 H156 M52 72 H148 M52 128 H148";

    private static readonly SKColor Light = SKColors.White;
    private static readonly SKColor PrivateBody = new(0x14, 0x14, 0x16);
    private static readonly SKColor SilverLight = new(0xEE, 0xF0, 0xF3);
    private static readonly SKColor Silver = new(0xC6, 0xCB, 0xD3);
    private static readonly SKColor SilverDark = new(0x8C, 0x93, 0x9D);
    private static readonly SKColor GlobalLight = new(0xF7, 0xEE, 0xDF);

    private static readonly Lazy<VectorIcon[]> Icons = new(() => [General(), Private(), Exclusive(), Special(), Global()]);

    private static readonly Lazy<VectorIcon[]> IconsOnLight = new(() => [.. Icons.Value[..3], SpecialOnLight(), Icons.Value[4]]);

    /// <summary>
    /// The emblems for a light or green ground, by group code: the same as <see cref="All"/> but for special,
    /// whose own green badge would vanish on the special green; its version is an ink badge with a green leaf.
    /// </summary>
    public static IReadOnlyList<VectorIcon> OnLight => IconsOnLight.Value;

    /// <summary>The five emblems, by group code. The same instances on every call.</summary>
    public static IReadOnlyList<VectorIcon> All => Icons.Value;

    /// <summary>The emblem of a group code; the general one for a code without an emblem of its own.</summary>
    public static VectorIcon For(int groupCode) =>
        groupCode >= 0 && groupCode < Count ? Icons.Value[groupCode] : Icons.Value[0];

    private static VectorIcon General()
    {
        // The mark, scaled about the centre so that its ring sits inside the disc with a navy margin.
        var inset = SKMatrix.CreateScale(0.74f, 0.74f, Size / 2, Size / 2);
        return Icon(
            Fill(Disc, Theme.General),
            new VectorPath(Transformed(BrandArt.Ring, inset), Light, FillType: SKPathFillType.EvenOdd),
            new VectorPath(Transformed(BrandArt.Bars, inset), Light),
            new VectorPath(Transformed(BrandArt.Spark, inset), Theme.Gold));
    }

    private static VectorIcon Private() => Icon(
        Fill(Hexagon, PrivateBody),
        Stroke(HexagonInner, Silver, 3),
        Fill(GemPavilionSides, SilverDark),
        Fill(GemPavilionCentre, Silver),
        Fill(GemCrownSides, Silver),
        Fill(GemCrownInner, SilverLight),
        Fill(GemTable, Light));

    private static VectorIcon Exclusive() => Icon(
        Fill(Shield, Theme.Exclusive),
        Stroke(ShieldInner, Light.WithAlpha(0x99), 4),
        Fill(Star, Light));

    private static VectorIcon Special() => Icon(
        Fill(RoundedSquare, Theme.Special),
        Fill(Leaf, Light),
        Stroke(LeafRib, Theme.Special, 6),
        Fill(LeafSpark, Light));

    private static VectorIcon SpecialOnLight() => Icon(
        Fill(RoundedSquare, Theme.Ink),
        Fill(Leaf, Theme.Special),
        Stroke(LeafRib, Theme.Ink, 6),
        Fill(LeafSpark, Theme.Special));

    private static VectorIcon Global() => Icon(
        Fill(Disc, Theme.Global),
        Stroke(GlobeOutline, GlobalLight, 7),
        Stroke(GlobeMeridian, GlobalLight, 5),
        Stroke(GlobeParallels, GlobalLight, 5));

    private static VectorIcon Icon(params VectorPath[] paths) => new(new SKRect(0, 0, Size, Size), paths);

    private static VectorPath Fill(string data, SKColor color) => new(Parse(data), color);

    private static VectorPath Stroke(string data, SKColor color, float width) =>
        new(Parse(data), null, color, width, RoundJoins: true);

    private static SKPath Transformed(string data, SKMatrix matrix)
    {
        var path = Parse(data);
        path.Transform(matrix);
        return path;
    }

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException("Bad path data in a group logo.");
}
