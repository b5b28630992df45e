namespace Orvanta.Platform.Widgets;

/// <summary>How an image shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: Left/Right for horizontal fills, Bottom/Top for vertical ones, any side for radial ones.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }

/// <summary>Which corners a rounded rectangle rounds.</summary>
[Flags]
public enum Corners
{
    None = 0,
    TopLeft = 1, TopRight = 2, BottomRight = 4, BottomLeft = 8,
    Top = TopLeft | TopRight, Bottom = BottomLeft | BottomRight,
    All = Top | Bottom,
}
