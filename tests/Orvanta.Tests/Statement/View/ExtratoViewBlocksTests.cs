/*
 * Shows one statement entry in a panel and reads back texts and visibility. ViewHarness builds the
 * panel for the variant given, whatever the entry says, and Show fills it. Each test starts from
 * an entry of StatementFixtures and changes only the fields it is about, so figures it does not
 * set come from there. Amounts use Brazilian format, with a dot for thousands and a comma for
 * decimals.
 */
using Orvanta.Data;
using Orvanta.Platform.Hosting;

namespace Orvanta.Tests.Statement.View;

/// <summary>The optional blocks: awards, small-company life, budget, the package label and the 2018/2019 elements.</summary>
public sealed class ExtratoViewBlocksTests
{
    private static ExtratoData Private2(Action<Extract> change) => StatementFixtures.With(StatementFixtures.Private2(), change);

    /// <summary>
    /// One ranking above zero is enough to show the block; differences alone are not, as the first
    /// row has 100 in both and stays hidden. An empty best lights neither ranking image, and a
    /// difference image needs a value above zero.
    /// </summary>
    [Theory]
    // ranking vn, ranking fat, best, dif vn, dif fat
    [InlineData(0, 0, "Vendas", 100f, 100f)]
    [InlineData(7, 0, "Vendas", 0f, 500f)]
    [InlineData(0, 15, "Faturamento", 1200f, 0f)]
    [InlineData(4, 9, "", 0f, 0f)]
    public void Award_block(int vn, int fat, string best, float difVn, float difFat)
    {
        using var h = new ViewHarness(ExtratoVariant.Private_2);
        var a = h.Show(Private2(e =>
        {
            e.ranking_vn = vn; e.ranking_fat = fat; e.melhor_ranking = best; e.dif_vn_prm = difVn; e.dif_fat_prm = difFat;
        })).premiacao;

        var shown = vn > 0 || fat > 0;
        Assert.Equal(shown, a.Tela!.ActiveSelf);
        if (!shown) return;
        Assert.Equal((best == "Vendas", best == "Faturamento"), (a.VN_img_rnk!.ActiveSelf, a.FAT_img_rnk!.ActiveSelf));
        Assert.Equal((difVn > 0, difFat > 0), (a.VN_img_dif!.ActiveSelf, a.FAT_img_dif!.ActiveSelf));
        // A ranking of 0 is still written, as "0º", when the other one shows the block.
        Assert.Equal((vn + "º", fat + "º"), (a.VN_rnk!.Content, a.FAT_rnk!.Content));
        Assert.Equal(("R$ " + difVn.ToString("n0", StatementFormat.PtBr), "R$ " + difFat.ToString("n0", StatementFormat.PtBr)),
            (a.VN_dif!.Content, a.FAT_dif!.Content));
    }

    /// <summary>
    /// The block shows when either value is present, and zero counts as present. The missing one
    /// becomes a dash. The nearest float to 212480.9 is 212480.90625, hence the 91 cents.
    /// </summary>
    [Theory]
    [InlineData(38f, 212480.9f, true, "38", "R$ 212.480,91")]
    [InlineData(null, 0f, true, "-", "R$ 0,00")]
    [InlineData(5f, null, true, "5", "R$ -")]
    [InlineData(null, null, false, "", "")]
    public void Small_company_life_block(float? quantity, float? value, bool shown, string q, string amount)
    {
        using var h = new ViewHarness(ExtratoVariant.Private_2);
        var v = h.Show(Private2(e => { e.qte_pme = quantity; e.vlr_pme = value; }));

        Assert.Equal(shown, v.pmeVida!.ActiveSelf);
        Assert.Equal(shown, v.pmeVidaSpacer!.ActiveSelf);
        if (!shown) return;
        Assert.Equal(q, h.App.Host.TextOf(v.pmeVida!.Path + "/Quantity Area/Value Text"));
        Assert.Equal(amount, h.App.Host.TextOf(v.pmeVida!.Path + "/Value Area/Value Text"));
    }

    /// <summary>
    /// The title changes between 2020 and 2021. The card count is read as a state: 0 is not used, 1
    /// is used and 2 gives a dash. The amounts come from the fixture and add up: 26.500 used and
    /// 13.500 left make 40.000.
    /// </summary>
    [Theory]
    [InlineData(2024, 0, "VERBA ZU FLEX", "AINDA NÃO UTILIZADO")]
    [InlineData(2021, 1, "VERBA ZU FLEX", "UTILIZADO")]
    [InlineData(2020, 2, "verba marketing", "-")]
    public void Budget_block(int year, int cards, string title, string state)
    {
        using var h = new ViewHarness(ExtratoVariant.Private_2);
        var v = h.Show(Private2(e => { e.period = new DateTime(year, 4, 30); e.extras_cartoes = cards; }));

        Assert.Equal(title, v.verbaZu!.Content);
        Assert.Equal(state, v.utilizado!.Content);
        Assert.Equal("VERBA TOTAL: R$ 40.000", v.verbaTotal!.Content);
        Assert.Equal(("R$ 26.500", "R$ 13.500"), (v.verbaUtilizada!.Content, v.verbaSaldo!.Content));
        Assert.Equal("R$ 1.284.351", v.valorVendasNovas!.Content);
    }

    /// <summary>
    /// The 2018/2019 elements go away from 2020 on, and the label of package 2 loses its "Arrojado"
    /// line. Package 2.5 is labelled "Vendas" just like 2.
    /// </summary>
    [Theory]
    [InlineData(ExtratoVariant.Private_2, 2019, 2f, "Arrojado\r\n<size=18>(Vendas)</size>", true)]
    [InlineData(ExtratoVariant.Private_2, 2020, 2f, "Vendas", false)]
    [InlineData(ExtratoVariant.Private_2, 2024, 2.5f, "Vendas", false)]
    [InlineData(ExtratoVariant.PrivateOld, 2018, 1f, "Pacote 2018", true)]
    public void Package_label_and_2018_2019_elements(ExtratoVariant variant, int year, float package, string label, bool old)
    {
        using var h = new ViewHarness(variant);
        var v = h.Show(Private2(e => { e.period = new DateTime(year, 11, 30); e.comissao_extra_pacote = package; }));

        Assert.Equal(label, v.typeModelo!.Content);
        // Assert.All passes on an empty list, so the list has to be checked first.
        Assert.NotEmpty(v.toHide2020);
        Assert.All(v.toHide2020, e => Assert.Equal(old, e.ActiveSelf));
    }

    [Fact]
    public void Last_year_billing_and_other_figures()
    {
        using var h = new ViewHarness(ExtratoVariant.Exclusive_3);
        var v = h.Show(StatementFixtures.With(StatementFixtures.ExclusiveOld(), e =>
        {
            e.period = new DateTime(2024, 8, 31); e.year = 2024; e.last_yr_fat = 3_100_200.5f;
        }));

        // The amount 3,100,200.5 is shown without its half and is not rounded up to 201. The note
        // under it names December of the year before the statement's, 2023 for 2024.
        Assert.Equal(("3.100.200", "Referente a Dez/2023"), (v.faturamentoAnoPassado!.Content, v.referenteAnoPassado!.Content));
        Assert.Equal(("57", "1312"), (v.exclusivosApolices!.Content, v.exclusivosBeneficios!.Content));
        Assert.Equal(("R$ 12.480", "R$ 21.000"), (v.ComissaoExtraPorc!.Content, v.ComissaoExtraExtimado!.Content));
        Assert.Equal(("Horizonte Azul Corretora", "Acumulado até agosto/2024"), (v.corretoraName!.Content, v.periodo!.Content));
        Assert.Equal(("Acumulado 2024:", "Acumulado 2024:"), (v.acumuladoAte!.Content, v.acumuladoAte2!.Content));
    }
}
