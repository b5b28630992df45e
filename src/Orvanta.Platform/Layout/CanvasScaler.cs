namespace Orvanta.Platform.Layout;

/// <summary>
/// Lays the interface out for a reference size and scales it to the window. Portrait screens use
/// 750 x 1334 and landscape 1334 x 750; the interface fits the width when the short-to-long side ratio
/// is at most 0.7 (tall phones) and the height above it (squarer screens).
/// </summary>
public sealed class CanvasScaler
{
    public const float FitRatioLimit = 0.7f;

    public bool Landscape { get; set; }

    public float ReferenceWidth => Landscape ? 1334 : 750;
    public float ReferenceHeight => Landscape ? 750 : 1334;

    /// <summary>The ratio of the screen's short side to its long side, as the orientation defines them.</summary>
    public float Ratio(float screenWidth, float screenHeight) =>
        Landscape ? screenHeight / screenWidth : screenWidth / screenHeight;

    public bool FitsWidth(float screenWidth, float screenHeight) => Ratio(screenWidth, screenHeight) <= FitRatioLimit;

    /// <summary>Pixels per interface unit.</summary>
    public float Scale(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1;
        return FitsWidth(screenWidth, screenHeight) ? screenWidth / ReferenceWidth : screenHeight / ReferenceHeight;
    }
}
