namespace Orvanta.Tests.Experts.Campaign;

/// <summary>The gauge and bar arithmetic of the campaign panels: every value lands on its scale, in order.</summary>
public sealed class CampaignArithmeticTests
{
    [Theory]
    [InlineData(-5, 30, 0f)] // a negative count draws no bar
    [InlineData(0, 30, 0f)]
    [InlineData(15, 30, 0.5f)]
    [InlineData(30, 30, 1f)]
    [InlineData(45, 30, 1f)] // Sprint 3 stops at 30
    [InlineData(45, 100, 0.45f)] // Sprint 6 and 8 go on to 100
    [InlineData(250, 100, 1f)]
    public void Bars_stay_on_their_track(int policies, int top, float fraction) =>
        Assert.Equal(fraction, CampaignGeometry.BarFraction(policies, top), 4);

    [Theory]
    [InlineData(-0.2f, 25, 0f)]
    [InlineData(0.05f, 25, 0.2f)]
    [InlineData(0.3f, 25, 1f)] // beyond 25 % the marker stays at the end
    [InlineData(0.1f, 20, 0.5f)]
    [InlineData(0.5f, 20, 1f)]
    [InlineData(float.NaN, 20, 0f)]
    public void Loss_markers_stay_on_their_scale(float ratio, float top, float fraction) =>
        Assert.Equal(fraction, CampaignGeometry.LossFraction(ratio, top), 4);

    [Theory]
    [InlineData(0.15f, false)] // exactly at the limit is still good
    [InlineData(0.1501f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0f, false)]
    public void Loss_turns_bad_only_above_fifteen_percent(float ratio, bool bad) =>
        Assert.Equal(bad, CampaignGeometry.LossIsBad(ratio));

    [Theory]
    [InlineData(-0.5f, 45f)]
    [InlineData(0f, 45f)]
    [InlineData(0.05f, 31.5f)] // 5 % draws 5 %: not lifted to a floor
    [InlineData(0.5f, -90f)]
    [InlineData(1f, -225f)]
    [InlineData(1.7f, -225f)]
    public void Needle_angles_stop_at_the_ends(float value, float angle) =>
        Assert.Equal(angle, CampaignGeometry.NeedleAngle(value), 3);

    [Fact]
    public void Needle_turns_one_way_as_the_value_grows()
    {
        // Across the old breakpoints (0.17, 0.26, 0.45, 0.65) a step of the factor made the needle jump back.
        var previous = float.MaxValue;
        for (var v = -0.1f; v <= 1.1f; v += 0.005f)
        {
            var a = CampaignGeometry.NeedleAngle(v);
            Assert.True(a <= previous, $"at {v} the needle went back from {previous} to {a}");
            previous = a;
        }
    }

    [Theory]
    [InlineData(0.5, "1")] // halves away from zero
    [InlineData(2.5, "3")]
    [InlineData(-2.5, "-3")]
    [InlineData(44.4, "44")]
    [InlineData(1234567, "1234567")] // no separators
    public void Whole_numbers_round_halves_away_from_zero(double value, string text) =>
        Assert.Equal(text, CampaignFormat.Whole(value));

    [Fact]
    public void Dates_absent_or_empty_show_blank()
    {
        Assert.Equal("", CampaignFormat.Date(null));
        Assert.Equal("", CampaignFormat.Date(DateTime.MinValue));
        Assert.Equal("", CampaignFormat.Date(new DateTime(1, 1, 1, 3, 0, 0)));
        Assert.Equal("05/06/2024", CampaignFormat.Date(new DateTime(2024, 6, 5, 23, 59, 0)));
    }

    [Theory]
    [InlineData(-2, "0 semanas")]
    [InlineData(0, "0 semanas")]
    [InlineData(1, "1 semana")]
    [InlineData(3, "3 semanas")]
    public void Week_counts_are_never_negative_and_agree_in_number(int count, string text) =>
        Assert.Equal(text, CampaignFormat.Weeks(count));
}
