namespace Orvanta.Data;

/// <summary>
/// Figures the server sends with decimals even when they count things (a winner's 12 policies arrive as
/// 12.0). They are read as decimals; a screen that shows a whole number rounds them here, half away from zero.
/// </summary>
public static class ExNumbers
{
    public static long Whole(double value) =>
        double.IsFinite(value) ? (long)Math.Round(Math.Clamp(value, long.MinValue, long.MaxValue), MidpointRounding.AwayFromZero) : 0;

    public static long Whole(float value) => Whole((double)value);
}
