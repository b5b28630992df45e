/*
 * Pins the texts that RecognitionFormat and Reconhecimento.UppercaseFirst produce, and the colour
 * that RankEsporadicos takes from a ranking group. The texts are a table of calls with their
 * expected results, run through one theory; the colours are a second theory over byte arrays of
 * different lengths.
 */
using Orvanta.Data;
using SkiaSharp;

namespace Orvanta.Tests.Experts.Recognition;

/// <summary>The texts and colours of the recognition screen, each as the programme writes it.</summary>
public sealed class RecognitionFormatTests
{
    /// <summary>
    /// The formatter runs while this table is built, so one that throws breaks the table and not
    /// just its own case. Both 1234.4 and 1234.5 must read 1.234: a half does not go up here.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { RecognitionFormat.Money(1234567.5), "1.234.567,50" },
        { RecognitionFormat.Count(1234.4), "1.234" },
        { RecognitionFormat.Count(1234.5), "1.234" },
        { RecognitionFormat.Count(0), "0" },
        { RecognitionFormat.Position(12), "12" },
        { RecognitionFormat.SprintPeriod(new DateTime(2024, 3, 1)), "Resultado até março de 2024" },
        { RecognitionFormat.SprintPeriod(null), "" },
        { RecognitionFormat.MonthPeriod(new DateTime(2024, 3, 15)), "• Março de 2024" },
        { RecognitionFormat.PerformerPeriod(new DateTime(2024, 6, 5)), "Reconhecimento até 05/06/2024" },
        { RecognitionFormat.AwardMonth(new DateTime(2024, 3, 1)), "MARÇO/24" },
        { RecognitionFormat.PaidPolicies(1234), "APÓLICES PAGAS: 1.234" },
        { RecognitionFormat.AnnualPremium(1234567.5f), "PRÊMIO ANUALIZADO: R$ 1.234.567,50" },
        { RecognitionFormat.InsuredCapital(48_000_000f), "CAPITAL SEGURADO: R$ 48.000.000,00" },
        { RecognitionFormat.Agency("CAMPINAS CENTRO"), "AGÊNCIA CAMPINAS CENTRO" },
        { Reconhecimento.UppercaseFirst("março de 2024"), "Março de 2024" },
        { Reconhecimento.UppercaseFirst(""), "" },
        { Reconhecimento.UppercaseFirst(null), "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_text_reads_as_the_programme_writes_it(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// Three bytes are enough and a fourth is ignored; fewer than three, or null, give the default.
    /// The row 1, 2, 3, 4 is the one that tells reading from falling back, since 42, 124, 176 is
    /// also the default.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 42, 124, 176 }, 42, 124, 176)]
    [InlineData(new byte[] { 1, 2, 3, 4 }, 1, 2, 3)]
    [InlineData(new byte[] { 16 }, 42, 124, 176)]
    [InlineData(new byte[0], 42, 124, 176)]
    [InlineData(null, 42, 124, 176)]
    public void An_occasional_ranking_colour_too_short_falls_back_to_the_default(byte[]? color, byte r, byte g, byte b)
    {
        Assert.Equal(new SKColor(r, g, b), RankEsporadicos.ColorOf(new ExRankingGroup { color = color }));
        Assert.Equal(RankEsporadicos.DefaultColor, new SKColor(42, 124, 176));
    }
}
