using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The check-in's line icons, drawn like the menu's own (white on a 24-unit box, tinted by the image).</summary>
public static class CheckinIcons
{
    /// <summary>A map pin: the menu entry and the place cards.</summary>
    public static readonly VectorIcon Pin = Stroke("M12 21 C12 21 5 14 5 9.5 A7 7 0 0 1 19 9.5 C19 14 12 21 12 21 Z M12 7 A2.5 2.5 0 1 0 12 12 A2.5 2.5 0 1 0 12 7 Z", 1.9f);

    /// <summary>A building: the second picture of the cards.</summary>
    public static readonly VectorIcon Building = Stroke("M5 21 V4 H14 V21 M14 9 H19 V21 M3 21 H21 M8 8 H11 M8 12 H11 M8 16 H11", 1.9f);

    /// <summary>A shop front: the third picture of the cards.</summary>
    public static readonly VectorIcon Shop = Stroke("M4 10 L5.5 4 H18.5 L20 10 M4 10 H20 M5 10 V20 H19 V10 M10 20 V14 H14 V20", 1.9f);

    /// <summary>Two arrows turning: refresh.</summary>
    public static readonly VectorIcon Refresh = Stroke("M19 8 A8 8 0 0 0 5 9 M5 4 V9 H10 M5 16 A8 8 0 0 0 19 15 M19 20 V15 H14", 2.1f);

    /// <summary>A check mark: the open check-in.</summary>
    public static readonly VectorIcon Check = Stroke("M5 12.5 L10 17.5 L19 7", 2.6f);

    /// <summary>A cross: clear the filter.</summary>
    public static readonly VectorIcon Clear = Stroke("M7 7 L17 17 M17 7 L7 17", 2.2f);

    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
