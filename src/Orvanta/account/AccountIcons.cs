using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>The line icons of the account entries, drawn like the menu's own (white on a 24-unit box).</summary>
public static class AccountIcons
{
    /// <summary>A person: the registration data.</summary>
    public static readonly VectorIcon Person = Stroke("M12 4 A4 4 0 1 0 12 12 A4 4 0 1 0 12 4 Z M4 21 C4 16 8 14 12 14 C16 14 20 16 20 21", 1.9f);

    /// <summary>A padlock: the password.</summary>
    public static readonly VectorIcon Lock = Stroke("M6 11 H18 V21 H6 Z M8.5 11 V7.5 A3.5 3.5 0 0 1 15.5 7.5 V11 M12 15 V17", 1.9f);

    private static VectorIcon Stroke(string path, float width) =>
        new(new SKRect(0, 0, 24, 24),
            [new VectorPath(SKPath.ParseSvgPathData(path), null, SKColors.White, width, RoundJoins: true)]);
}
