using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The emblems of the campaign entries (48 x 48, on their own badge) and the entry chevron (white, tinted).</summary>
internal static class CampaignIcons
{
    private static readonly SKColor SprintBlue = new(0x0E, 0x5A, 0x8A);
    private static readonly SKColor PerformerGold = new(0xB7, 0x79, 0x00);

    private const string Badge = "M12 0 H36 A12 12 0 0 1 48 12 V36 A12 12 0 0 1 36 48 H12 A12 12 0 0 1 0 36 V12 A12 12 0 0 1 12 0 Z";

    // A lightning bolt: a sprint.
    public static readonly VectorIcon Sprint = VectorIcon.FromPaths(48, 48,
        (Badge, SprintBlue), ("M27 8 L14 27 H23 L20 40 L34 20 H25 Z", SKColors.White));

    // A podium with a star above it: the top performers.
    public static readonly VectorIcon Performer = VectorIcon.FromPaths(48, 48,
        (Badge, PerformerGold),
        ("M10 38 H38 V32 H30 V24 H18 V30 H10 Z", SKColors.White),
        ("M24 7 L26.6 12.6 L32.6 13.2 L28 17.2 L29.4 23 L24 20 L18.6 23 L20 17.2 L15.4 13.2 L21.4 12.6 Z", SKColors.White));

    public static readonly VectorIcon Chevron = new(new SKRect(0, 0, 24, 24),
        [new VectorPath(SKPath.ParseSvgPathData("M9 5 L16 12 L9 19") ?? new SKPath(), null, SKColors.White, 2.6f, RoundJoins: true)]);
}
