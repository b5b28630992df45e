using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The line icons of the augmented-reality screens.</summary>
public static class ArIcons
{
    /// <summary>A camera with a frame around a corner mark: the side-menu entry.</summary>
    public static readonly VectorIcon Camera = Stroke("M4 8 H8 L10 5 H14 L16 8 H20 V19 H4 Z M12 10 A3.5 3.5 0 1 0 12 17 A3.5 3.5 0 1 0 12 10 Z", 1.8f);

    public static readonly VectorIcon Back = Stroke("M15 5 L8 12 L15 19", 2.6f);

    public static readonly VectorIcon Close = Stroke("M6 6 L18 18 M18 6 L6 18", 2.4f);

    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
