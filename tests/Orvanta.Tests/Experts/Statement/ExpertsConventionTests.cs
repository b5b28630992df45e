/*
 * Checks the Convention card by showing the full fixture statement with one field changed and
 * reading the widgets that result. Every test makes its own harness, and Show returns the
 * statement screen whose convencao part holds the card. The theories sit on the points where the
 * card changes its behaviour: which ranking rows appear, how percentages round, where the bars
 * stop growing and when a text changes colour.
 */
using static Orvanta.Tests.Experts.Statement.ExpertsStatementFixtures;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>The Convention card: the rows around the position, the persistence ring, the loss and CPF gauges.</summary>
public sealed class ExpertsConventionTests
{
    /// <summary>
    /// First and second place have no separate row above them to show, so they pair with each
    /// other's row. At 12 and 30 the leader, the place directly above and the user appear; at 31
    /// the row of the 30th place replaces the one above. A rank of 0 is laid out like one past the
    /// 30th.
    /// </summary>
    [Theory]
    [InlineData(1, "1º", "Seu_Ranking,segundo_Ranking")]
    [InlineData(2, "2º", "primeiro_Ranking,Seu_Ranking")]
    [InlineData(12, "12º", "primeiro_Ranking,Ranking_Acima,Seu_Ranking")]
    [InlineData(30, "30º", "primeiro_Ranking,Ranking_Acima,Seu_Ranking")]
    [InlineData(31, "31º", "primeiro_Ranking,Ranking_30,Seu_Ranking")]
    [InlineData(0, "0º", "primeiro_Ranking,Ranking_30,Seu_Ranking")]
    public void Position_shows_its_neighbours_in_ranking_order(int rank, string text, string rows)
    {
        using var h = new ExpertsStatementHarness();
        var c = h.Show(With(Full(), e => e.convencao_ranking = rank)).convencao!;
        var ranking = c.User_Ranking!.GetComponent<ConventionRanking>()!;

        Assert.Equal(text, ranking.Rank!.Content);
        // Sorting by screen position tests the order a reader sees, which can differ from the
        // order of the children.
        var shown = c.User_Ranking.Children.Where(r => r.ActiveSelf).OrderBy(r => r.Rect.ScreenRect.Top).Select(r => r.Name);
        Assert.Equal(rows, string.Join(",", shown));
    }

    [Fact]
    public void Scores_and_the_place_above()
    {
        using var h = new ExpertsStatementHarness();
        var c = h.Show(Full()).convencao!;

        Assert.Equal(("1148", "2310", "2104", "1190", "640"), (c.User_Pontuacao_text!.Content, c.First_Pontuacao_text!.Content,
            c.Second_Pontuacao_text!.Content, c.Acima_Pontuacao_text!.Content, c.Trigesimo_Pontuacao_text!.Content));
        // The place above is derived from the user's own: rank 12 gives 11º.
        Assert.Equal("11º", c.User_Ranking!.GetComponent<ConventionRanking>()!.Acima_Posicao!.Content);
        Assert.Equal("31/05/2025", c.Data!.Content);

        c = h.Show(With(Full(), e => e.convencao_period = null)).convencao!;
        Assert.Equal("", c.Data!.Content);
    }

    /// <summary>
    /// Both ratios fall on a half, 12.5 and 37.5, and round to the even neighbour, 12 and 38. The
    /// ring is filled with the unrounded ratio.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    public void Persistence_fills_the_ring(float persistence, string text)
    {
        using var h = new ExpertsStatementHarness();
        var c = h.Show(With(Full(), e => e.convencao_persistencia_periodo = persistence)).convencao!;

        Assert.Equal((persistence, text), (c.Circle!.FillAmount, c.Persistencia!.Content));
    }

    /// <summary>
    /// From 0.14 to 0.2 the marker moves from 43 to about 58.43. The same slope would put 0.5 near
    /// 135.6, so the expected 97 shows that the marker stops short of the straight line. The text
    /// is still in the good colour at 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 97f, "50%", true)]
    [InlineData(0.2f, 58.428574f, "20%", false)]
    [InlineData(0.14f, 43f, "14%", false)]
    public void Loss_moves_the_marker_and_colours_its_text(float loss, float x, string text, bool bad)
    {
        using var h = new ExpertsStatementHarness();
        var c = h.Show(With(Full(), e => e.convencao_ppp_periodo = loss)).convencao!;
        var before = c.Perda_Protocolada_Barra!.Rect.AnchoredPosition.Y;

        Assert.Equal(x, c.Perda_Protocolada_Barra.Rect.AnchoredPosition.X, 0.001f);
        Assert.Equal(before, c.Perda_Protocolada_Barra.Rect.AnchoredPosition.Y);
        Assert.Equal(text, c.Perda_Protocolada_Porcentagem!.Content);
        Assert.Equal(bad ? Theme.BadInk : Theme.GoodInk, c.Perda_Protocolada_Porcentagem.Color);
    }

    /// <summary>
    /// The width equals the count at 49 and 50, but 80 gives only 68, so the bar is capped while
    /// the text keeps the real count. The warning colour applies at 49 and is gone at 50.
    /// </summary>
    [Theory]
    [InlineData(80, 68f, false)]
    [InlineData(50, 50f, false)]
    [InlineData(49, 49f, true)]
    public void Cpf_count_fills_its_bar(int cpfs, float width, bool warning)
    {
        using var h = new ExpertsStatementHarness();
        var c = h.Show(With(Full(), e => e.convencao_cpfs = cpfs)).convencao!;

        Assert.Equal((width, 15.4f), (c.Min_CPF_Barra!.Rect.SizeDelta.X, c.Min_CPF_Barra.Rect.SizeDelta.Y));
        Assert.Equal(cpfs.ToString(System.Globalization.CultureInfo.InvariantCulture), c.Min_CPF_Porcentagem!.Content);
        Assert.Equal(warning ? ExpertsConvention.WarningInk : Theme.GoodInk, c.Min_CPF_Porcentagem.Color);
    }
}
