using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The statement's small vector icons, drawn in a 48 x 48 box.</summary>
public static class StatementIcons
{
    private const float Box = 48;

    /// <summary>A filled disc with an arrow pointing up (growth).</summary>
    public static readonly VectorIcon GrowthUp = Badge(Theme.Good, "M24 12 L35 25 H28 V36 H20 V25 H13 Z");

    /// <summary>A filled disc with an arrow pointing down (decline).</summary>
    public static readonly VectorIcon GrowthDown = Badge(Theme.Bad, "M24 36 L13 23 H20 V12 H28 V23 H35 Z");

    public static readonly VectorIcon Close = Stroked("M15 15 L33 33 M33 15 L15 33", 4.5f);

    /// <summary>Three linked nodes: share.</summary>
    public static readonly VectorIcon Share = new(new SKRect(0, 0, Box, Box),
    [
        new VectorPath(Parse("M32 14 L16 24 L32 34"), null, SKColors.White, 3.5f, RoundJoins: true),
        new VectorPath(Parse(Circle(33, 13, 6) + Circle(15, 24, 6) + Circle(33, 35, 6)), SKColors.White),
    ]);

    /// <summary>A five-pointed star (best ranking).</summary>
    public static readonly VectorIcon Star = VectorIcon.FromPathData(
        "M24 5 L29.6 17.6 L43 18.7 L32.8 27.6 L35.9 41 L24 33.8 L12.1 41 L15.2 27.6 L5 18.7 L18.4 17.6 Z", Box, Box);

    /// <summary>A pennant on a pole (what is missing to an award).</summary>
    public static readonly VectorIcon Flag = new(new SKRect(0, 0, Box, Box),
    [
        new VectorPath(Parse("M13 6 V43"), null, SKColors.White, 4, RoundJoins: true),
        new VectorPath(Parse("M15 8 H38 L32 17 L38 26 H15 Z"), SKColors.White),
    ]);

    /// <summary>A cup with handles (awards).</summary>
    public static readonly VectorIcon Trophy = new(new SKRect(0, 0, Box, Box),
    [
        new VectorPath(Parse("M14 7 H34 V19 C34 26 29.5 30 24 30 C18.5 30 14 26 14 19 Z M20 38 H28 L27 31 H21 Z M15 39 H33 V43 H15 Z"),
            SKColors.White),
        new VectorPath(Parse("M14 11 H8 C8 19 11 22 15 23 M34 11 H40 C40 19 37 22 33 23"), null, SKColors.White, 3, RoundJoins: true),
    ]);

    private static VectorIcon Badge(SKColor disc, string arrow) => new(new SKRect(0, 0, Box, Box),
    [
        new VectorPath(Parse(Circle(24, 24, 23)), disc),
        new VectorPath(Parse(arrow), SKColors.White),
    ]);

    private static VectorIcon Stroked(string data, float width) =>
        new(new SKRect(0, 0, Box, Box), [new VectorPath(Parse(data), null, SKColors.White, width, RoundJoins: true)]);

    private static string Circle(float cx, float cy, float r) =>
        FormattableString.Invariant($"M{cx - r} {cy} A{r} {r} 0 1 0 {cx + r} {cy} A{r} {r} 0 1 0 {cx - r} {cy} Z ");

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException("Bad path data in a statement icon.");
}
