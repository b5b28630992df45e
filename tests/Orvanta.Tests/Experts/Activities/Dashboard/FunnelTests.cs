/*
 * Checks the three funnel cards: how counts become bar widths, texts and conversion rates. The
 * overall card is tested with tables of five counts, the channel cards with one block given and
 * the others missing, and the rate format directly through DashboardFormat. The last test stops
 * the clock while a bar is growing to show that its width depends on time and not on frames.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>The funnel cards: bar widths against the funnel's largest step, the counts, and the conversion rates.</summary>
public sealed class FunnelTests
{
    /// <summary>
    /// Each row holds the five counts from ab_marcada to propostas, the widths, and the two rates.
    /// The largest count gets 515, so 8 of 10 gives 412. In the first row the rates are 4 / 8,
    /// fe_realizado over ab_realizada, and 2 / 4, propostas over fe_realizado.
    /// </summary>
    public static TheoryData<int[], float[], string, string> Funnels => new()
    {
        { [10, 8, 6, 4, 2], [515, 412, 309, 206, 103], "50%", "50%" },
        { [0, 0, 0, 0, 0], [0, 0, 0, 0, 0], "-", "-" },
        // A negative count from the server draws no bar and takes no part in the rates.
        { [5, -3, 5, 2, 1], [515, 0, 515, 206, 103], "-", "50%" },
        { [1_000_000, 900_000, 9, 7, 0], [515, 463.5f, 0.0046f, 0.0036f, 0], "0%", "0%" },
    };

    [Theory]
    [MemberData(nameof(Funnels))]
    public void Overall_bars_are_scaled_to_the_largest_step(int[] values, float[] widths, string abxfe, string fexpr)
    {
        using var h = new DashboardHarness();
        h.Show(new ExLinkAtvGraph { geral = DashboardFixtures.Funnel(values[0], values[1], values[2], values[3], values[4]) });

        var g = h.Graph;
        GrowingBar[] bars = [g.geral_ab_marcada_bar, g.geral_ab_realzada_bar, g.geral_fe_marcado_bar, g.geral_fe_realzado_bar, g.geral_propostas_bar];
        for (var i = 0; i < 5; i++)
        {
            // Target is the width a bar grows to and SizeDelta the width it has now; after Show
            // the two must agree.
            Assert.Equal(widths[i], bars[i].Target.X, 0.01f);
            Assert.Equal(widths[i] > 0, bars[i].Element.ActiveSelf);
            if (widths[i] > 0) Assert.Equal(widths[i], bars[i].Rect.SizeDelta.X, 0.01f);
        }
        // The texts show the counts as they came, with Brazilian thousands separators, so -3 is
        // written even though its bar is hidden.
        Assert.Equal(values.Select(v => v.ToString("n0", DashboardFormat.PtBr)),
            new[] { g.geral_ab_marcada_txt, g.geral_ab_realizada_txt, g.geral_fe_marcado_txt, g.geral_fe_realizado_txt, g.geral_propostas_txt }.Select(t => t.Content));
        Assert.Equal((abxfe, fexpr), (g.geral_ABxFE.Content, g.geral_FExPR.Content));
    }

    /// <summary>
    /// Rates have at most two decimals and drop them when whole: 7 / 9 gives 77,78% and 9 / 9 gives
    /// 100%. They may pass 100%, and a zero or negative divisor gives a dash.
    /// </summary>
    [Theory]
    [InlineData(7, 9, "77,78%")]
    [InlineData(1, 3, "33,33%")]
    [InlineData(2, 3, "66,67%")]
    [InlineData(9, 9, "100%")]
    [InlineData(12, 8, "150%")]
    [InlineData(0, 5, "0%")]
    [InlineData(5, 0, "-")]
    [InlineData(0, 0, "-")]
    [InlineData(3, -2, "-")]
    public void A_rate_is_written_in_hundredths_and_a_zero_divisor_shows_a_dash(int part, int whole, string shown) =>
        Assert.Equal(shown, DashboardFormat.Rate(part, whole));

    [Fact]
    public void Each_channel_is_scaled_on_its_own_and_a_missing_block_shows_its_empty_state()
    {
        using var h = new DashboardHarness();
        // The 99s are marked counts, which a channel card has no bar for. If they took part in the
        // scale, 40 would not reach the full 515.
        h.Show(new ExLinkAtvGraph { presencial = DashboardFixtures.Funnel(99, 40, 99, 20, 10), qtd_respostas = 3, abordagens_dia = 2.25f });

        var g = h.Graph;
        Assert.Equal([515f, 257.5f, 128.75f], new[] { g.presencial_ab_realzada_bar, g.presencial_fe_realzado_bar, g.presencial_propostas_bar }.Select(b => b.Target.X));
        Assert.Equal(("50%", "50%"), (g.presencial_ABxFE.Content, g.presencial_FExPR.Content));
        Assert.False(g.presencialVazio.ActiveSelf);
        Assert.True(g.geralVazio.ActiveSelf);
        Assert.True(g.digitalVazio.ActiveSelf);
        Assert.Equal(("-", "-", "-"), (g.geral_propostas_txt.Content, g.geral_ABxFE.Content, g.digital_FExPR.Content));
        Assert.False(g.geral_ab_marcada_bar.Element.ActiveSelf);
        // The average 2.25 is rounded to one decimal and shown as 2,3.
        Assert.Equal(("+3 respostas", "2,3"), (g.qtd_respostas.Content, g.media_ab.Content));
        Assert.True(h.Chart.vazio.ActiveSelf);
    }

    [Fact]
    public void A_bar_grows_by_time_whatever_the_frame_rate()
    {
        using var fast = new DashboardHarness();
        using var slow = new DashboardHarness();
        var graph = new ExLinkAtvGraph { geral = DashboardFixtures.Funnel(10, 5, 0, 0, 0) };
        // Render is called directly because Show would advance the clock until the bars are full.
        fast.Dashboard.Render(graph, null);
        slow.Dashboard.Render(graph, null);

        fast.App.Host.Advance(0.2, 1.0 / 120);
        slow.App.Host.Advance(0.2, 1.0 / 20);

        var fastWidth = fast.Graph.geral_ab_marcada_bar.Rect.SizeDelta.X;
        // A width between 100 and 500 proves the bar is still growing, so the comparison is not
        // between two finished bars.
        Assert.InRange(fastWidth, 100, 500);
        Assert.Equal(fastWidth, slow.Graph.geral_ab_marcada_bar.Rect.SizeDelta.X, 0.5f);
        // A further full growth time takes the bar to its end, where it must stop at exactly the
        // full width.
        fast.App.Host.Advance(GrowingBar.Seconds);
        Assert.Equal(515, fast.Graph.geral_ab_marcada_bar.Rect.SizeDelta.X, 0.01f);
    }
}
