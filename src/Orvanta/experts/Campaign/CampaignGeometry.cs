namespace Orvanta;

/// <summary>
/// The arithmetic of the campaign gauges, as fractions of their own scales so the panels draw the same at
/// any window size. Every result stays on its scale, whatever the figures.
/// </summary>
public static class CampaignGeometry
{
    /// <summary>The paid-policy bar of Sprint 3 is full at 30 policies; those of Sprint 6 and 8 at 100.</summary>
    public const int Sprint3BarTop = 30;
    public const int LongSprintBarTop = 100;

    /// <summary>The Sprint loss scale runs from 0 to 25 %, the Top Performer one from 0 to 20 %.</summary>
    public const float SprintLossTop = 25;
    public const float PerformerLossTop = 20;

    /// <summary>Above this loss ratio the loss reads as bad; exactly at it, still good.</summary>
    public const float LossLimit = 0.15f;

    /// <summary>Where the needle of a round gauge stands at 0 and how far it turns to the top (degrees, counter-clockwise positive).</summary>
    public const float NeedleStart = 45;
    public const float NeedleSweep = 270;

    /// <summary>The fraction of the ring that a full gauge covers (three quarters, open at the bottom).</summary>
    public const float RingShare = NeedleSweep / 360;

    /// <summary>How much of a bar with the given top is filled: 0 below nothing, 1 at the top and above.</summary>
    public static float BarFraction(double value, double top) =>
        double.IsFinite(value) && top > 0 ? (float)(Math.Clamp(value, 0, top) / top) : 0;

    /// <summary>Where a loss ratio sits on a scale that ends at <paramref name="topPercent"/>, as a fraction of the scale.</summary>
    public static float LossFraction(float ratio, float topPercent) => BarFraction(ratio * 100.0, topPercent);

    public static bool LossIsBad(float ratio) => ratio > LossLimit;

    /// <summary>A gauge's fill kept on its scale.</summary>
    public static float GaugeFill(float value) => float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;

    /// <summary>
    /// The needle angle of a round gauge for a value: one steady turn from the start to the top, so a larger
    /// value never stands behind a smaller one.
    /// </summary>
    public static float NeedleAngle(float value) => NeedleStart - NeedleSweep * GaugeFill(value);

    /// <summary>Whether month cell <paramref name="index"/> of a strip counts as done after <paramref name="months"/> months.</summary>
    public static bool MonthDone(int index, int months) => index < months;
}
