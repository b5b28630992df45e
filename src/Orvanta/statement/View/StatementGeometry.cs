namespace Orvanta;

/// <summary>
/// The gauge arithmetic of a statement, in the panel's design units: the goal bar runs on an 880-wide track
/// (the goal at 330, 250 % at its end),
/// the ranking scale is 890 wide (position 0 at its right end), and the dials turn from −9° to −172°.
/// Every result stays on its scale, whatever the figures.
/// </summary>
public static class StatementGeometry
{
    public const float BarTrack = 880;
    public const float BarHeight = 90;
    public const float RankingScale = 890;
    public const float RankingY = -100;

    /// <summary>The breakpoints of the ranking scale for a statement year.</summary>
    public static (int Min, int Max) RankingPoints(int year) => year switch
    {
        2018 => (50, 220),
        2019 => (60, 185),
        2020 => (60, 210),
        _ => (69, 236),
    };

    /// <summary>Whether the elements of the 2018/2019 programme show.</summary>
    public static bool Shows2018And2019(int year) => year is 2018 or 2019;

    /// <summary>The production-to-goal ratio; null when there is no goal to measure against.</summary>
    public static float? Ratio(float production, float goal)
    {
        if (goal == 0) return null;
        var q = production / goal;
        return float.IsFinite(q) ? q : null;
    }

    /// <summary>The progress in whole percent (the ratio times 100, truncated).</summary>
    public static int Progress(float ratio) => (int)(ratio * 100);

    /// <summary>
    /// The bar width for a progress: 3.3 a percent up to 100, then 2.6 a percent from 490, reaching the end
    /// of the track (880) at 250. Above 250 the bar stays full: the old rule of 800 there drew 251 % shorter
    /// than 250 %. The two segments do not join (100 gives 330, 101 gives 492.6). The only clamp: a negative
    /// progress (a negative production) would leave the track on the left, so it draws no bar.
    /// </summary>
    public static float BarWidth(int o)
    {
        float w = o <= 100 ? o * 3.3f : o <= 250 ? (o - 100) * 2.6f + 490 : BarTrack;
        return MathF.Max(w, 0);
    }

    /// <summary>
    /// The x of the marker for the general ranking position r, with the breakpoints a and b and the last
    /// position m: 0 sits at 890, a at 690, b at 440 and m at 0. When the last position is not beyond b the
    /// third segment has no length, so a position past b goes to the far end.
    /// </summary>
    public static float RankingX(float r, int a, int b, int m)
    {
        float x;
        if (r <= a) x = -200f / a * r + 890;
        else if (r <= b) x = -250f / (b - a) * (r - a) + 690;
        else if (m <= b) x = 0;
        else x = 440 - (r - b) * (440f / (m - b));
        return float.IsFinite(x) ? Math.Clamp(x, 0, RankingScale) : 0;
    }

    /// <summary>The needle angle for a percentage: −9° at 0 (and below), −172° at 100 and above.</summary>
    public static float DialAngle(float percent)
    {
        var p = float.IsFinite(percent) ? Math.Clamp(percent, 0, 100) : 0;
        return p * -163f / 100 - 9;
    }
}
