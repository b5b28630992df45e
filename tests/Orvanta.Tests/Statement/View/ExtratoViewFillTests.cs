/*
 * Checks what the statement panel shows after a fill by comparing widget texts, sizes, rotations
 * and active flags with expected values. Each test opens its own ViewHarness for one variant,
 * passes a varied fixture to Show and reads the widgets of the view it returns, so no state passes
 * between tests. Most of the figures come from the special-brokerage fixture through Entry; the
 * commission and template tests use the private and global ones. Several rows repeat numbers from
 * StatementArithmeticTests, here checked through the whole fill.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Statement.View;

/// <summary>What a fill puts on the panel: the goal, the growth arrow, the ranking marker, the dials and the blocks.</summary>
public sealed class ExtratoViewFillTests
{
    /// <summary>
    /// Special() builds a new statement on each call, so the in-place change made by With stays
    /// within one test row.
    /// </summary>
    private static ExtratoData Entry(Action<Extract> change) => StatementFixtures.With(StatementFixtures.Special(), change);

    /// <summary>
    /// The remainder text, percentage and bar follow different roundings. With 999.5 of 1000 the
    /// missing 0.5 truncates to zero, so the text says the goal is reached, yet progress is the
    /// whole number 99: the bar is 99 * 3.3 = 326.7 wide and the red marker stays on. A goal of
    /// zero gives dashes, an empty bar and no red marker, whatever the production.
    /// </summary>
    [Theory]
    // production, goal, remainder, percentage, bar width, red marker
    [InlineData(1000f, 1000f, "Objetivo atingido", "100,0%", 330f, false)]
    [InlineData(999.5f, 1000f, "Objetivo atingido", "99,9%", 326.7f, true)]
    [InlineData(1500f, 1000f, "Objetivo atingido", "150,0%", 620f, false)]
    [InlineData(3000f, 1000f, "Objetivo atingido", "300,0%", 880f, false)] // past the scale the bar stays full
    [InlineData(500f, 1000f, "Faltam: R$ 500", "50,0%", 165f, true)]
    [InlineData(500f, 0f, "-", "-", 0f, false)]
    [InlineData(0f, 0f, "-", "-", 0f, false)]
    public void Goal_block(float production, float goal, string remainder, string percent, float width, bool red)
    {
        using var h = new ViewHarness(ExtratoVariant.Special);
        var v = h.Show(Entry(e => { e.novas_producao = production; e.novas_meta = goal; }));

        Assert.Equal(remainder, v.faltam!.Content);
        Assert.Equal(percent, v.porcentagemAtual!.Content);
        Assert.Equal(width, v.progressBar!.SizeDelta.X, 3);
        Assert.Equal(90f, v.progressBar!.SizeDelta.Y);
        Assert.Equal(red, v.pBarRed!.ActiveSelf);
        // The goal label has no dash case: a goal of zero reads "OBJETIVO: 0" while the remainder
        // and percentage show "-".
        Assert.Equal("OBJETIVO: " + goal.ToString("n0", StatementFormat.PtBr), v.metaAtual!.Content);
    }

    /// <summary>
    /// The sign is read from the text after an optional "&gt;", with a comma as decimal separator,
    /// and zero counts as growth. The label keeps the raw text, so "&gt;-7,5" turns the arrow down
    /// and reads "&gt;-7,5%". Text that is no number hides the arrow.
    /// </summary>
    [Theory]
    [InlineData(">12", true, true)]
    [InlineData(">-7,5", true, false)]
    [InlineData("0", true, true)]
    [InlineData("abc", false, false)]
    [InlineData(null, false, false)]
    public void Growth_arrow(string? growth, bool arrowShown, bool up)
    {
        using var h = new ViewHarness(ExtratoVariant.Special);
        var v = h.Show(Entry(e => e.faturamento_crescimento = growth));

        Assert.Equal(arrowShown, v.crescimentoSeta!.Element.ActiveSelf);
        if (arrowShown) Assert.Same(up ? v.crescimentoUP : v.crescimentoDown, v.crescimentoSeta!.Icon);
        Assert.Equal(arrowShown ? growth + "%" : "-", v.crecimentoCorrent!.Content);
    }

    /// <summary>
    /// The period's year picks the two scale labels, and the marker moves left as the position
    /// number grows. In the last row the last position equals the upper label (236), which leaves
    /// the final stretch no length; the marker must then sit at 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    // year, position, last position, x, scale labels
    [InlineData(2019, 60f, 400, 690f, "60°", "185°")]
    [InlineData(2022, 236f, 500, 440f, "69°", "236°")]
    [InlineData(2022, 500f, 500, 0f, "69°", "236°")]
    [InlineData(2022, 300f, 236, 0f, "69°", "236°")]
    public void Ranking_marker_and_scale_labels(int year, float r, int max, float x, string min, string maxLabel)
    {
        using var h = new ViewHarness(ExtratoVariant.Special);
        var v = h.Show(Entry(e => { e.period = new DateTime(year, 6, 30); e.ranking_geral = r; e.max = max; }));

        Assert.Equal(x, v.rankingPosition!.AnchoredPosition.X, 2);
        Assert.Equal(-100f, v.rankingPosition!.AnchoredPosition.Y);
        Assert.Equal([min, maxLabel], v.points.Select(p => p.Content));
        Assert.Equal(r.ToString(StatementFormat.DefaultCulture) + "°", v.rankValue!.Content);
    }

    [Fact]
    public void Dials_take_the_rates_and_the_needles_turn()
    {
        using var h = new ViewHarness(ExtratoVariant.Special);
        var v = h.Show(Entry(e =>
        {
            e.renovacao_porcentagem = 150;
            e.sinistro_porcentagem_sinistro = 30.25f;
            e.sinistro_porcentagem_comissao = 20f;
        }));

        Assert.Equal("150%", v.renovacaoPorcentagem!.Content);
        // The text shows the rate as given, but the needle stops at the 100% angle: -1.63 * 100 -
        // 9 = -172.
        Assert.Equal(-172f, v.renovacaoMarker!.Rotation, 3);
        // The claims dial shows the sum 30.25 + 20 = 50.25. Its text comes out with one decimal as
        // "50,2%", while the needle takes the unrounded sum; the two separate rates keep their own
        // decimals.
        Assert.Equal("50,2%", v.sinistroComissaoPorcentagem!.Content);
        Assert.Equal(50.25f * -163f / 100 - 9, v.sinistroComissaoMarker!.Rotation, 3);
        Assert.Equal(("30,25%", "20%"), (v.sinistroPorc!.Content, v.comissaoPorc!.Content));
    }

    /// <summary>
    /// The two rows are the statement months on either side of the new year. The amounts are
    /// rounded to whole reais before the mark is added, so 2340.6 reads "R$ 2.341".
    /// </summary>
    [Theory]
    [InlineData(2018, 12, 31, "")]
    [InlineData(2019, 1, 31, "*")]
    public void Accelerator_amounts_carry_a_mark_after_2018(int y, int m, int d, string mark)
    {
        using var h = new ViewHarness(ExtratoVariant.Special);
        var v = h.Show(Entry(e => { e.period = new DateTime(y, m, d); e.acelera_valor_pago = 1920; e.vg_valor_pago = 2340.6f; }));

        Assert.Equal("R$ 1.920" + mark, v.dentalValeu!.Content);
        Assert.Equal("R$ 2.341" + mark, v.vidaValeu!.Content);
    }

    /// <summary>
    /// The new block applies from 20 February 2020 itself, and exactly one of the two blocks is
    /// active on either side of that day.
    /// </summary>
    [Theory]
    [InlineData(2020, 2, 19, true)]
    [InlineData(2020, 2, 20, false)]
    public void Commission_block_of_the_rule_in_force(int y, int m, int d, bool old)
    {
        using var h = new ViewHarness(ExtratoVariant.Private_2);
        var v = h.Show(StatementFixtures.With(StatementFixtures.Private2(), e => e.period = new DateTime(y, m, d)));

        Assert.Equal(old, v.oldComiss!.ActiveSelf);
        Assert.Equal(!old, v.newComiss!.ActiveSelf);
    }

    [Fact]
    public void Templates_read_at_the_first_fill_serve_every_later_fill()
    {
        using var h = new ViewHarness(ExtratoVariant.Global);
        var v = h.Show(StatementFixtures.Global());
        Assert.Equal("1102 apólices renovadas, somando R$ 9.870.220, até 31/10/2023", v.renovacaoInfo!.Content);

        // The second Show fills the same view, whose labels no longer hold placeholders after the
        // first fill. The sentence can only change if the fill formats from the kept template,
        // which xxxHolder must still hold with {0}, {1} and {2} intact.
        h.Show(StatementFixtures.With(StatementFixtures.Global(), e =>
        {
            e.renovacao_contas = 7; e.renovacao_valor_contas = 1500.5f; e.renovacao_date = "01/02/2024";
            e.acelera_apolices = 2; e.acelera_vidas = 12.5f; e.vg_apolices = 1; e.vg_vidas = 3;
        }));

        Assert.Equal("7 apólices renovadas, somando R$ 1.500, até 01/02/2024", v.renovacaoInfo!.Content);
        Assert.Equal("2 apólices e 12,5 vidas no acelerador dental", v.dentalInfo!.Content);
        Assert.Equal("1 apólices e 3 vidas no acelerador de vida", v.vidaInfo!.Content);
        Assert.Equal("{0} apólices renovadas, somando R$ {1}, até {2}", v.xxxHolder);
    }
}
