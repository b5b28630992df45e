/*
 * Pins the pure functions of StatementGeometry and StatementFormat that turn statement figures
 * into bar widths, marker positions, needle angles and texts. The geometry tests cover the break
 * points, the values between them and the input beyond either end, where results are clamped. The
 * format tests cover Brazilian number texts and the dash shown when there is no usable value.
 * Nothing is shared between tests, and no view is opened.
 */
namespace Orvanta.Tests.Statement.View;

/// <summary>The gauge arithmetic and the number texts, without a screen.</summary>
public sealed class StatementArithmeticTests
{
    /// <summary>
    /// Progress drops the fraction, and BarWidth works from that whole number: up to 100 the width
    /// is 3.3 * o, above it 490 + 2.6 * (o - 100). So 100 gives 330, but 101 jumps to 492.6, 220
    /// gives 490 + 312 = 802, and 250 reaches the full 880. Negative progress gives width 0.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f, 100, 330f)]
    [InlineData(999.5f, 1000f, 99, 326.7f)]
    [InlineData(1500f, 1000f, 150, 620f)]
    [InlineData(3000f, 1000f, 300, 880f)] // past the scale the bar stays full, never shorter than at 250
    [InlineData(2510f, 1000f, 251, 880f)]
    [InlineData(1010f, 1000f, 101, 492.6f)]
    [InlineData(2500f, 1000f, 250, 880f)] // the full track
    [InlineData(2200f, 1000f, 220, 802f)]
    [InlineData(-50f, 1000f, -5, 0f)]
    public void Progress_and_bar_width_follow_the_two_unjoined_segments(float production, float goal, int o, float width)
    {
        var q = StatementGeometry.Ratio(production, goal);
        Assert.NotNull(q);
        Assert.Equal(o, StatementGeometry.Progress(q.Value));
        Assert.Equal(width, StatementGeometry.BarWidth(o), 3);
    }

    [Fact]
    public void A_goal_of_zero_gives_no_ratio()
    {
        // Plain float division would give NaN here and infinity in the next case; null tells the
        // caller that there is no percentage to show.
        Assert.Null(StatementGeometry.Ratio(0, 0));
        Assert.Null(StatementGeometry.Ratio(500, 0));
    }

    /// <summary>
    /// The scale has three straight stretches: x falls from 890 at position 0 to 690 at a, to 440
    /// at b and to 0 at m. Position 368 lies halfway between 236 and 500, hence 440 / 2 = 220.
    /// Positions outside the range stop at the ends, and when m is not above b a position past b
    /// gives 0.
    /// </summary>
    [Theory]
    // r, a, b, m, x
    [InlineData(0f, 60, 185, 400, 890f)]
    [InlineData(60f, 60, 185, 400, 690f)]
    [InlineData(236f, 69, 236, 500, 440f)]
    [InlineData(500f, 69, 236, 500, 0f)]
    [InlineData(368f, 69, 236, 500, 220f)]
    [InlineData(620f, 69, 236, 500, 0f)]
    [InlineData(-10f, 69, 236, 500, 890f)]
    [InlineData(300f, 69, 236, 236, 0f)]
    [InlineData(300f, 69, 236, 100, 0f)]
    public void Ranking_marker_stays_on_its_scale(float r, int a, int b, int m, float x)
    {
        Assert.Equal(x, StatementGeometry.RankingX(r, a, b, m), 2);
    }

    /// <summary>
    /// The angle is -9 - 1.63 * percent after limiting percent to 0..100, so 50 gives -90.5. NaN
    /// rests at the zero position.
    /// </summary>
    [Theory]
    [InlineData(0f, -9f)]
    [InlineData(50f, -90.5f)]
    [InlineData(100f, -172f)]
    [InlineData(150f, -172f)]
    [InlineData(-20f, -9f)]
    [InlineData(float.NaN, -9f)]
    public void Dial_angle_runs_from_minus_9_to_minus_172(float percent, float angle)
    {
        Assert.Equal(angle, StatementGeometry.DialAngle(percent), 3);
    }

    /// <summary>
    /// 2018, 2019 and 2020 have their own break points. 2017 and 2022 share 69 and 236, so that
    /// pair serves years on both sides of the special ones and is not only the newest scale.
    /// </summary>
    [Theory]
    [InlineData(2018, 50, 220, true)]
    [InlineData(2019, 60, 185, true)]
    [InlineData(2020, 60, 210, false)]
    [InlineData(2022, 69, 236, false)]
    [InlineData(2017, 69, 236, false)]
    public void Year_sets_the_scale_breakpoints_and_the_old_programme_elements(int year, int min, int max, bool old)
    {
        Assert.Equal((min, max), StatementGeometry.RankingPoints(year));
        Assert.Equal(old, StatementGeometry.Shows2018And2019(year));
    }

    /// <summary>
    /// Null and zero must stay distinct: "0" is a valid value and keeps its percent sign, while
    /// null leads to the dash. "NaN" and "Infinity" are refused although they name floating-point
    /// values.
    /// </summary>
    [Theory]
    [InlineData(">12,5", 12.5, ">12,5%")]
    [InlineData(">-3", -3.0, ">-3%")]
    [InlineData("0", 0.0, "0%")]
    [InlineData("-0,4", -0.4, "-0,4%")]
    [InlineData("n/d", null, "-")]
    [InlineData("", null, "-")]
    [InlineData(null, null, "-")]
    [InlineData("NaN", null, "-")]
    [InlineData("Infinity", null, "-")]
    public void Growth_text_gives_the_arrow_sign_or_a_dash(string? text, double? value, string shown)
    {
        Assert.Equal(value, StatementFormat.GrowthValue(text));
        Assert.Equal(shown, StatementFormat.Growth(text));
    }

    /// <summary>
    /// Truncation decides both the amount and the message: 1,500,000 - 250,000.4 leaves about
    /// 1,249,999.6, shown as 1.249.999 and not rounded up. A shortfall below one real counts as
    /// reached, as does production above the goal; a zero goal is a dash.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f, "Objetivo atingido")]
    [InlineData(999.5f, 1000f, "Objetivo atingido")]
    [InlineData(1200f, 1000f, "Objetivo atingido")]
    [InlineData(250_000.4f, 1_500_000f, "Faltam: R$ 1.249.999")]
    [InlineData(0f, 0f, "-")]
    [InlineData(10f, 0f, "-")]
    public void Remainder_is_truncated_to_whole_reais(float production, float goal, string text)
    {
        Assert.Equal(text, StatementFormat.Remainder(production, goal));
    }

    [Fact]
    public void Number_texts_use_the_pt_BR_culture_and_never_show_NaN()
    {
        // Percent takes a fraction and multiplies it by 100, whereas RoundedRate below takes a
        // figure already in percent.
        Assert.Equal("95,3%", StatementFormat.Percent(0.953f));
        Assert.Equal("89,4", StatementFormat.Plain(89.4f));
        // Money rounds to the nearest real, unlike Remainder, which truncates.
        Assert.Equal("R$ 1.234.568", StatementFormat.Money(1_234_567.6));
        Assert.Equal("1.234,50", StatementFormat.TwoDecimals(1234.5));
        Assert.Equal("16,4%", StatementFormat.RoundedRate(12.3f + 4.1f));
        Assert.Equal("Acumulado até dezembro/2019", StatementFormat.Period(new DateTime(2019, 12, 1)));
        Assert.Equal("Acumulado 2019:", StatementFormat.Accumulated(new DateTime(2019, 12, 1)));
        Assert.All(new[]
        {
            StatementFormat.Percent(float.PositiveInfinity), StatementFormat.Plain(float.NaN), StatementFormat.Grouped(double.NaN),
            StatementFormat.RoundedRate(float.NaN),
        }, t => Assert.Equal("-", t));
    }

    /// <summary>
    /// Only 2019 uses the two-line label with its size tag; the other years listed use a plain
    /// word, and 2018 has no label at all. The package must match 1, 2 or 3 exactly, so 2.5 gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(2019, 1f, "Agressivo\r\n<size=18>(Faturamento)</size>")]
    [InlineData(2019, 2f, "Arrojado\r\n<size=18>(Vendas)</size>")]
    [InlineData(2019, 3f, "Moderado\r\n<size=18>(multi)</size>")]
    [InlineData(2020, 1f, "Faturamento")]
    [InlineData(2024, 2f, "Vendas")]
    [InlineData(2017, 3f, "Mix")]
    [InlineData(2024, 2.5f, null)]
    [InlineData(2018, 1f, null)]
    public void Package_model_label_by_year(int year, float package, string? label)
    {
        Assert.Equal(label, StatementFormat.ModelLabel(year, package));
    }
}
