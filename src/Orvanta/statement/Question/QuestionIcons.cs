using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The icons of the question of the month, drawn in white on a 24-unit box.</summary>
public static class QuestionIcons
{
    public static readonly VectorIcon Check = new(new SKRect(0, 0, 24, 24),
        [new VectorPath(SKPath.ParseSvgPathData("M5 12.5 L10 17.5 L19 7"), null, SKColors.White, 2.8f, RoundJoins: true)]);
}
