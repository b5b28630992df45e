/*
 * Checks the evolution card: its money texts, the width of the premium bar, the markers laid out
 * by goal type and the colours taken from the category. Several tests call Show twice on one
 * harness, because what matters there is what a second statement changes and what it leaves from
 * the first. A goal type or category the card does not know must keep the earlier look. The last
 * test needs no screen and measures the contrast of the theme colours.
 */
using static Orvanta.Tests.Experts.Statement.ExpertsStatementFixtures;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>The category evolution card: its texts, the premium bar, the category markers and colours.</summary>
public sealed class ExpertsEvolutionTests
{
    [Fact]
    public void Figures_and_period_of_the_assessment()
    {
        using var h = new ExpertsStatementHarness();
        var e = h.Show(Full()).evolucao!;

        // The main figure is written without a space after R$, unlike the three payment texts
        // below, and 1234567.891 is cut to two decimals by rounding.
        Assert.Equal("R$1.234.567,89", e.Valor!.Content);
        Assert.Equal(689.7f, e.Barra_Valor!.Rect.SizeDelta.X, 0.05f);
        Assert.Equal(100f, e.Barra_Valor.Rect.SizeDelta.Y);
        Assert.Equal("Apuração entre\r\n01/2025 e 12/2025", e.Apuracao!.Content);
        Assert.Equal("5", e.Meses_Parceria!.Content);
        Assert.Equal(("R$ 98.210,40", "R$ 4.380,15", "R$ 312.000,00"),
            (e.Pagamentos_Receber_texto!.Content, e.Pagamentos_Inadimplentes_texto!.Content, e.Pagamentos_Vender_texto!.Content));

        e = h.Show(With(Full(), x => { x.evolucao_premio_a_vender = 0; x.evolucao_fim = null; })).evolucao!;
        Assert.Equal("R$ 0,00", e.Pagamentos_Vender_texto!.Content);
        // With no end date the month is empty but the sentence around it stays, so the text ends
        // in a space.
        Assert.Equal("Apuração entre\r\n01/2025 e ", e.Apuracao!.Content);
    }

    /// <summary>
    /// Type 2 shows the Excellence area and goal and narrows the Premium area to make room; type 1
    /// hides both and widens it. The marker inside has its own width for each type, 4.4 less than
    /// the area in one case and 37 less in the other, so it cannot be derived from a fixed margin.
    /// </summary>
    [Theory]
    [InlineData(2, true, 595.2f, 590.8f)]
    [InlineData(1, false, 1350f, 1313f)]
    public void Goal_type_lays_out_the_category_markers(short type, bool excellence, float premiumWidth, float markerWidth)
    {
        using var h = new ExpertsStatementHarness();
        var e = h.Show(With(Full(), x => x.evolucao_tipo_meta = type)).evolucao!;

        Assert.Equal(excellence, e.screen!.Find(ExpertsEvolution.ExcellenceArea)!.ActiveSelf);
        Assert.Equal(excellence, e.screen.Find(ExpertsEvolution.ExcellenceGoal)!.ActiveSelf);
        var premium = e.screen.Find(ExpertsEvolution.PremiumArea)!;
        Assert.Equal((premiumWidth, 219.1f), (premium.Rect.SizeDelta.X, premium.Rect.SizeDelta.Y));
        Assert.Equal((markerWidth, 219.1f), (premium.Find("Categoria")!.Rect.SizeDelta.X, premium.Find("Categoria")!.Rect.SizeDelta.Y));
    }

    [Fact]
    public void Another_goal_type_keeps_the_markers_as_they_were()
    {
        using var h = new ExpertsStatementHarness();
        // Type 1 first brings the markers into a known layout; type 3 then has to leave it alone.
        // Both calls must use the same harness.
        var e = h.Show(With(Full(), x => x.evolucao_tipo_meta = 1)).evolucao!;
        e = h.Show(With(Full(), x => x.evolucao_tipo_meta = 3)).evolucao!;

        Assert.False(e.screen!.Find(ExpertsEvolution.ExcellenceArea)!.ActiveSelf);
        Assert.Equal(1350f, e.screen.Find(ExpertsEvolution.PremiumArea)!.Rect.SizeDelta.X);
    }

    public static TheoryData<string> Categories => [ExpertCategories.Excellence, ExpertCategories.Premium, ExpertCategories.Specialist];

    [Theory]
    [MemberData(nameof(Categories))]
    public void Category_colours_the_panel_and_an_unknown_one_keeps_the_last(string category)
    {
        using var h = new ExpertsStatementHarness();
        var e = h.Show(With(Full(), x => x.grupo_expert = category)).evolucao!;
        var look = ExpertCategoryTheme.For(category)!;

        Assert.Equal(look.Color, e.groupColor);
        Assert.Equal(look.Color, e.screen!.Find(ExpertsEvolution.MonthsPicture)!.GetComponent<Platform.Widgets.Image>()!.Color);
        Assert.Equal(look.Color, e.Barra_Valor!.Color);
        Assert.Same(look.Logo, h.Screen.bandLogo!.Icon);

        // The unknown name is still printed as sent, while the card and the band keep the colour
        // of the statement shown before.
        e = h.Show(With(Full(), x => x.grupo_expert = "Platinum")).evolucao!;
        Assert.Equal(look.Color, e.groupColor);
        Assert.Equal("Platinum", e.Grupo_text!.Content);
        Assert.Equal(look.Color, h.Screen.band!.Color);
    }

    /// <summary>
    /// A ratio of 4.5 is the WCAG AA minimum for normal text, so a new category colour has to meet
    /// it in all three pairings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Categories))]
    public void Text_on_each_category_colour_reads(string category)
    {
        var look = ExpertCategoryTheme.For(category)!;
        Assert.True(Contrast.Ratio(look.OnColor, look.Color) >= 4.5, category + " on its colour");
        Assert.True(Contrast.Ratio(look.Ink, SkiaSharp.SKColors.White) >= 4.5, category + " ink on white");
        Assert.True(Contrast.Ratio(look.Ink, Blend(look.Wash)) >= 4.5, category + " ink on its wash");
    }

    /// <summary>
    /// The wash is translucent, so its contrast depends on what lies beneath; this gives the opaque
    /// colour it makes over white. With alpha 51, a is 0.2 and a channel of 100 becomes 100 × 0.2 +
    /// 255 × 0.8 = 224.
    /// </summary>
    private static SkiaSharp.SKColor Blend(SkiaSharp.SKColor wash)
    {
        var a = wash.Alpha / 255.0;
        byte Mix(byte c) => (byte)Math.Round(c * a + 255 * (1 - a));
        return new SkiaSharp.SKColor(Mix(wash.Red), Mix(wash.Green), Mix(wash.Blue));
    }
}
