/*
 * Checks that the month strip colours as many bars as months done, held between 0 and its eight
 * bars, and prints that same held number.
 */
namespace Orvanta.Tests.Experts.Campaign;

public sealed class MonthStripTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(12, 8)] // a longer period fills the strip and no more
    [InlineData(-2, 0)]
    public void Colours_the_months_done(int months, int done)
    {
        using var h = new CampaignHarness<Month>(Month.Build);
        // Filling with 6 first proves that a smaller count repaints bars already coloured.
        h.Panel.Fill(new Data.ExpertExtrato { mes_atual = 6 });
        h.Panel.Fill(new Data.ExpertExtrato { mes_atual = months });
        Assert.Equal(done, h.Panel.Bars.Count(c => c.Color == CampaignPalette.MonthDone));
        Assert.Equal(h.Panel.Bars.Length - done, h.Panel.Bars.Count(c => c.Color == CampaignPalette.MonthToCome));
        Assert.Equal(done.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Panel.Mes_Vigente.Content);
    }
}
