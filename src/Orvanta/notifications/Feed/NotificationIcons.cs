using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The feed's line icons, drawn in white on a 24-unit box (images tint them).</summary>
public static class NotificationIcons
{
    public static readonly VectorIcon Bell = Stroke(
        "M6 17 V11 A6 6 0 0 1 18 11 V17 L19.5 18.5 H4.5 Z M10 21 H14 M12 3 V5", 1.9f);

    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
