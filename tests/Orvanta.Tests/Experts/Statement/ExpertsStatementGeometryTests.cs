/*
 * Checks the static arithmetic that turns statement figures into drawing sizes: the premium bar,
 * the loss marker, the CPF bar and the set of ranking rows. The tests call pure functions with no
 * app or screen, so they share no state and can run in any order.
 */
namespace Orvanta.Tests.Experts.Statement;

/// <summary>The gauges' arithmetic and the choice of ranking rows.</summary>
public sealed class ExpertsStatementGeometryTests
{
    [Fact]
    public void Premium_bar_grows_a_unit_per_1790_reais_and_stays_on_its_track()
    {
        // 1,234,567.891 / 1790 is about 689.70, which the 0.05 tolerance accepts.
        Assert.Equal(689.7f, ExpertsStatementGeometry.PremiumBar(1_234_567.891), 0.05f);
        // A premium past the track fills it; a negative one draws nothing.
        Assert.Equal(ExpertsStatementGeometry.PremiumTrack, ExpertsStatementGeometry.PremiumBar(5_000_000));
        Assert.Equal(0, ExpertsStatementGeometry.PremiumBar(-10_000));
    }

    /// <summary>
    /// The scale runs from x 7 at no loss to x 97 at 0.35, so 0.2 gives 7 + 90 * 0.2 / 0.35 =
    /// 58.43.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 97f)]
    [InlineData(0.35f, 97f)]
    [InlineData(0f, 7f)]
    [InlineData(-0.3f, 7f)]
    [InlineData(0.2f, 58.428574f)]
    public void Loss_marker_stays_on_its_scale(float loss, float x) =>
        Assert.Equal(x, ExpertsStatementGeometry.LossX(loss), 0.001f);

    [Theory]
    [InlineData(80f, 68f)]
    [InlineData(49f, 49f)]
    [InlineData(-3f, 0f)]
    public void Cpf_bar_is_held_to_its_track(float cpfs, float width) =>
        Assert.Equal(width, ExpertsStatementGeometry.CpfBar(cpfs));

    /// <summary>
    /// First place looks down to the second; from 3 to 30 the place above is added; 31, zero and
    /// negative ranks are measured against the thirtieth.
    /// </summary>
    [Theory]
    [InlineData(1, RankRows.Second)]
    [InlineData(2, RankRows.First)]
    [InlineData(3, RankRows.First | RankRows.Above)]
    [InlineData(30, RankRows.First | RankRows.Above)]
    [InlineData(31, RankRows.First | RankRows.Thirtieth)]
    [InlineData(0, RankRows.First | RankRows.Thirtieth)]
    [InlineData(-4, RankRows.First | RankRows.Thirtieth)]
    public void Each_position_is_compared_with_its_neighbours(int rank, RankRows rows) =>
        Assert.Equal(rows, ExpertsStatementGeometry.RowsFor(rank));
}
