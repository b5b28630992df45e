namespace Orvanta;

/// <summary>
/// The gauge arithmetic of the experts statement, in each gauge's own design units: the premium bar grows
/// one unit per R$ 1.790 on a 1350-wide track, the loss scale runs from 7 (0 %) to 97 (35 % and above), and
/// the CPF bar is one unit a CPF up to 68.
/// </summary>
public static class ExpertsStatementGeometry
{
    public const float PremiumTrack = 1350;
    public const float PremiumBarHeight = 100;
    public const double ReaisPerUnit = 1790;

    public const float LossScale = 104;
    public const float LossStart = 7;
    public const float LossSpan = 90;
    public const float LossCap = 35;

    /// <summary>Above this loss ratio the loss figure reads bad.</summary>
    public const float LossLimit = 0.2f;

    public const float CpfTrack = 68;
    public const float CpfBarHeight = 15.4f;

    /// <summary>Below this count the CPF figure reads as a warning.</summary>
    public const float CpfGoal = 50;

    /// <summary>The widths of the category areas: both categories, or Premium alone across the track.</summary>
    public const float CategoryHeight = 219.1f;
    public const float PremiumBesideExcellence = 595.2f;
    public const float PremiumMarkerBeside = 590.8f;
    public const float PremiumAlone = 1350f;
    public const float PremiumMarkerAlone = 1313f;

    /// <summary>
    /// The premium bar's width: the premium received over 1790, as the wire's float, held to its track (above
    /// about R$ 2,4 million the bar would run out of its card, and a negative figure draws no bar).
    /// </summary>
    public static float PremiumBar(double received) => Math.Clamp((float)(received / ReaisPerUnit), 0, PremiumTrack);

    /// <summary>The loss marker's x: the loss in percent held to 0..35, mapped onto 7..97.</summary>
    public static float LossX(float loss) => Math.Min(Math.Max(loss * 100, 0), LossCap) * LossSpan / LossCap + LossStart;

    /// <summary>The CPF bar's width: the count held to 0..68.</summary>
    public static float CpfBar(float cpfs) => Math.Min(Math.Max(cpfs, 0), CpfTrack);

    /// <summary>
    /// Which comparison rows sit beside the brokerage's own: the first place is compared with the second, the
    /// second with the first, places 3 to 30 with the first and the place above, any other with the first and
    /// the 30th.
    /// </summary>
    public static RankRows RowsFor(int rank) => rank switch
    {
        1 => RankRows.Second,
        2 => RankRows.First,
        >= 3 and <= 30 => RankRows.First | RankRows.Above,
        _ => RankRows.First | RankRows.Thirtieth,
    };
}

/// <summary>The comparison rows of the Convention ranking.</summary>
[Flags]
public enum RankRows
{
    None = 0,
    First = 1,
    Second = 2,
    Above = 4,
    Thirtieth = 8,
}
