namespace Orvanta.Platform.Layout;

/// <summary>Where content sits inside a rectangle: text in its box, children inside a layout group.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float HorizontalFraction(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom (y down).</summary>
    public static float VerticalFraction(this Alignment a) => (int)a / 3 * 0.5f;
}
