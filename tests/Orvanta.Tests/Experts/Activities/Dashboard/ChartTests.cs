/*
 * Checks how the chart turns a list of months, newest first, into twelve bars and a selected
 * month. Most tests draw a graph through DashboardHarness.Show, which also lets the bars finish
 * growing, and then read the chart's bars and texts. A bar's index is its month's position in the
 * list, or -1 when it has none, and the months fill the bars from the last one backwards. The last
 * two tests call FirstCharToUpper directly and need no screen.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>The monthly chart: which bar each month sits on, the selection, the months left out and the odd values.</summary>
public sealed class ChartTests
{
    private static ExLAGMensal Month(string? mes, float valor) => new() { mes = mes, valor = valor };

    [Fact]
    public void Three_months_fill_the_last_bars_backwards_and_the_first_is_selected()
    {
        using var h = new DashboardHarness();
        // Heights follow the largest month: 8 gives the full 185, 4 gives 185 * 4 / 8 = 92.5 and 2
        // gives 46.25.
        h.Show(new ExLinkAtvGraph { mensal = [Month("2020-03", 8), Month("2020-02", 4), Month("2020-01", 2)] });

        var bars = h.Chart.barras;
        Assert.Equal(12, bars.Count);
        Assert.Equal([0, 1, 2], new[] { bars[11].index, bars[10].index, bars[9].index });
        Assert.Equal(["Mar", "Fev", "Jan"], new[] { bars[11].mes.Content, bars[10].mes.Content, bars[9].mes.Content });
        Assert.Equal([185f, 92.5f, 46.25f], new[] { bars[11], bars[10], bars[9] }.Select(b => b.barra.Rect.SizeDelta.Y));
        // Three months leave nine bars over, which must carry no index, no label and no visible
        // bar.
        Assert.All(bars.Take(9), b => Assert.Equal((-1, "", false), (b.index, b.mes.Content, b.barra.Element.ActiveSelf)));
        Assert.Equal(("8,0", "em Março de 2020"), (h.Chart.mediaValor.Content, h.Chart.mediaMes.Content));
        Assert.Equal(h.Chart.accentInk, bars[11].mes.Color);
        Assert.All(bars.Take(11), b => Assert.Equal(GraficoBarras.LabelIdle, b.mes.Color));
        // The axis runs from the largest value through its half down to zero.
        Assert.Equal(["8", "4", "0"], h.Chart.eixo.Select(t => t.Content));
    }

    [Fact]
    public void Tapping_a_bar_selects_its_month_and_a_bar_without_a_month_does_nothing()
    {
        using var h = new DashboardHarness();
        h.Show(new ExLinkAtvGraph { mensal = [Month("2020-03", 8), Month("2020-02", 4.5f)] });
        h.ScrollToBottom();

        h.App.Host.Click(h.Chart.barras[10].Element);
        h.App.Host.Step();
        Assert.Equal(("4,5", "em Fevereiro de 2020"), (h.Chart.mediaValor.Content, h.Chart.mediaMes.Content));
        Assert.Equal(h.Chart.accentInk, h.Chart.barras[10].mes.Color);
        Assert.Equal(GraficoBarras.LabelIdle, h.Chart.barras[11].mes.Color);

        // Two months occupy bars 11 and 10 only, so bar 0 is empty and the click must leave
        // February selected.
        h.App.Host.Click(h.Chart.barras[0].Element);
        h.App.Host.Step();
        Assert.Equal("em Fevereiro de 2020", h.Chart.mediaMes.Content);
    }

    [Fact]
    public void More_months_than_bars_keep_the_first_ones_and_say_how_many_are_hidden()
    {
        using var h = new DashboardHarness();
        h.Show(new ExLinkAtvGraph { mensal = DashboardFixtures.Months(15, "2021-03") });

        // Bar 0 holds index 11, eleven months before 2021-03, which is April 2020. The three older
        // months have no bar and are counted in the notice.
        Assert.Equal(Enumerable.Range(0, 12).Reverse(), h.Chart.barras.Select(b => b.index));
        Assert.Equal("Abr", h.Chart.barras[0].mes.Content);
        Assert.Equal("+3 meses não exibidos", h.Chart.escondidos.Content);
        Assert.True(h.Chart.escondidos.Element.ActiveSelf);

        // Drawing a shorter list on the same chart shows that the notice and the ten unused bars
        // are reset from the previous drawing.
        h.Show(new ExLinkAtvGraph { mensal = DashboardFixtures.Months(2) });
        Assert.False(h.Chart.escondidos.Element.ActiveSelf);
        Assert.All(h.Chart.barras.Take(10), b => Assert.Equal(-1, b.index));
    }

    [Fact]
    public void Malformed_months_are_left_out_and_zero_or_negative_values_draw_no_bar()
    {
        using var h = new DashboardHarness();
        // Month 13, a month name, a null month and a null entry are dropped without taking up a
        // bar. The remaining three keep their order, so read from left to right they are January,
        // February and March.
        h.Show(new ExLinkAtvGraph
        {
            mensal = [Month("2020-13", 9), Month("março", 9), Month(null, 9), null!, Month("2020-03", 0), Month("2020-02", -2), Month("2020-01", 0)],
        });

        var used = h.Chart.barras.Where(b => b.InUse).ToList();
        Assert.Equal(["Jan", "Fev", "Mar"], used.Select(b => b.mes.Content));
        Assert.All(used, b => Assert.False(b.barra.Element.ActiveSelf));
        Assert.Equal("-2,0", used[1].valor.Content);
        Assert.Equal(("0,0", "em Março de 2020"), (h.Chart.mediaValor.Content, h.Chart.mediaMes.Content));
        // Months with nothing to draw still count as data, so the empty state stays hidden.
        Assert.False(h.Chart.vazio.ActiveSelf);
    }

    [Fact]
    public void No_months_show_the_empty_chart()
    {
        using var h = new DashboardHarness();
        // Three months are drawn first so that the null list has bars and a selection to clear.
        h.Show(new ExLinkAtvGraph { mensal = DashboardFixtures.Months(3) });
        h.Show(new ExLinkAtvGraph { mensal = null });

        Assert.True(h.Chart.vazio.ActiveSelf);
        Assert.All(h.Chart.barras, b => Assert.False(b.InUse));
        Assert.Equal("-", h.Chart.mediaValor.Content);
    }

    [Theory]
    [InlineData("março de 2020", "Março de 2020")]
    [InlineData("é", "É")]
    public void First_char_to_upper_raises_only_the_first_letter(string input, string expected) =>
        Assert.Equal(expected, GraficoBarras.FirstCharToUpper(input));

    [Fact]
    public void First_char_to_upper_refuses_an_empty_text() =>
        Assert.Throws<ArgumentException>(() => GraficoBarras.FirstCharToUpper(""));
}
