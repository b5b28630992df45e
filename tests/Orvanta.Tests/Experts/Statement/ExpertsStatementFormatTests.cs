/*
 * Pins the text helpers of the statement by calling them directly, without a screen or a harness.
 * The cases sit on the boundaries where two rules would differ: halves in the two percentage
 * formats, the exact million and thousand in the capital, and dates that count as empty. The card
 * tests expect the same texts, so a change of format has to be made in both places.
 */
namespace Orvanta.Tests.Experts.Statement;

/// <summary>The figures' texts: rounding, the capital's short form, money, and dates that may be absent or empty.</summary>
public sealed class ExpertsStatementFormatTests
{
    /// <summary>
    /// The case that tells the rules apart is -0.125: -12.5 goes to -13, where rounding to even
    /// would give -12. For 0.875 both rules give 88.
    /// </summary>
    [Theory]
    [InlineData(0.876f, "88%")]
    [InlineData(0f, "0%")]
    [InlineData(0.875f, "88%")]
    [InlineData(0.034f, "3%")]
    [InlineData(-0.125f, "-13%")]
    public void Percent_rounds_halves_away_from_zero(float ratio, string expected) =>
        Assert.Equal(expected, ExpertsStatementFormat.Percent(ratio));

    /// <summary>
    /// Here 12.5 becomes 12, where the ordinary Percent would give 13, so the two methods cannot
    /// replace each other.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    public void Convention_persistence_rounds_halves_to_even(float ratio, string expected) =>
        Assert.Equal(expected, ExpertsStatementFormat.PercentToEven(ratio));

    /// <summary>
    /// A unit applies only above its limit, not at it: 1,000,001 is 1MM but 1,000,000 is still
    /// counted in thousands as 1000M, and 1,000 is written out. The rest is dropped without
    /// rounding, so 2,750,000 gives 2MM.
    /// </summary>
    [Theory]
    [InlineData(2_750_000L, "2MM")]
    [InlineData(1_000_001L, "1MM")]
    [InlineData(1_000_000L, "1000M")]
    [InlineData(1_500L, "1M")]
    [InlineData(1_001L, "1M")]
    [InlineData(1_000L, "1000")]
    [InlineData(800L, "800")]
    [InlineData(9_000_000_000_000L, "9000000MM")]
    public void Capital_is_abbreviated_by_whole_millions_and_thousands(long capital, string expected) =>
        Assert.Equal(expected, ExpertsStatementFormat.Capital(capital));

    [Fact]
    public void Money_has_two_pt_BR_decimals_with_and_without_the_space()
    {
        Assert.Equal("R$1.234.567,89", ExpertsStatementFormat.MoneyTight(1_234_567.891));
        Assert.Equal("R$ 0,00", ExpertsStatementFormat.Money(0));
        Assert.Equal("R$ -4.380,15", ExpertsStatementFormat.Money(-4_380.15));
    }

    /// <summary>
    /// Columns are the date, its day text and its month text. Any time on 1 January 0001 counts as
    /// empty, so the check looks at the date part alone; 2 January 0001 is already a real date.
    /// </summary>
    public static TheoryData<DateTime?, string, string> Dates => new()
    {
        { new DateTime(2024, 3, 5, 23, 59, 0), "05/03/2024", "03/2024" },
        { null, "", "" },
        { DateTime.MinValue, "", "" },
        { new DateTime(1, 1, 1, 14, 0, 0), "", "" },
        { new DateTime(1, 1, 2), "02/01/0001", "01/0001" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void An_absent_or_empty_date_is_written_as_nothing(DateTime? date, string day, string month)
    {
        Assert.Equal(day, ExpertsStatementFormat.Day(date));
        Assert.Equal(month, ExpertsStatementFormat.Month(date));
        // The label stays even when there is no month to follow it.
        Assert.Equal("Inicio da parceria: " + month, ExpertsStatementFormat.PartnershipStart(date));
    }

    [Fact]
    public void Dates_ignore_the_machine_culture()
    {
        // The culture is put back in the finally block, even after a failed assert, so that en-US
        // does not leak into other tests.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
            Assert.Equal("31/12/2024", ExpertsStatementFormat.Day(new DateTime(2024, 12, 31)));
            // The decimals are rounded away, and no group separator appears although en-US would
            // use a comma.
            Assert.Equal("1234", ExpertsStatementFormat.Whole(1234.4));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Assessment_line_breaks_after_its_label() =>
        Assert.Equal("Apuração entre\r\n01/2024 e 12/2024", ExpertsStatementFormat.Assessment("01/2024", "12/2024"));
}
