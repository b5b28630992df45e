namespace Orvanta.Tests.Infographic;

public sealed class InfographicFiguresTests
{
    [Theory]
    [InlineData("2500000", "2,5", "MILHÕES DE\nSEGURADOS")]
    [InlineData("3000000", "3", "MILHÕES DE\nSEGURADOS")]
    [InlineData("12500", "12,5", "MIL \nSEGURADOS")]
    [InlineData("1000", "1", "MIL \nSEGURADOS")]
    [InlineData("850", "850", "\nSEGURADOS")]
    [InlineData("0", "0", "\nSEGURADOS")]
    // The unit follows the length of the text: seven characters are millions even with a leading zero.
    [InlineData("0012345", "0", "MILHÕES DE\nSEGURADOS")]
    // A thousand millions keeps its grouping dot: only a trailing ",0" goes.
    [InlineData("1000000000", "1.000", "MILHÕES DE\nSEGURADOS")]
    [InlineData("1234567890", "1.234,6", "MILHÕES DE\nSEGURADOS")]
    // Texts that are not whole numbers never fail.
    [InlineData("2500000.75", "2,5", "MILHÕES DE\nSEGURADOS")]
    [InlineData("12,5", "—", "\nSEGURADOS")]
    [InlineData("muitos", "—", "\nSEGURADOS")]
    [InlineData("99999999999", "100.000", "MILHÕES DE\nSEGURADOS")]
    [InlineData("", "—", "\nSEGURADOS")]
    [InlineData(null, "—", "\nSEGURADOS")]
    public void Insured_people(string? clientes, string figure, string caption) =>
        Assert.Equal(new CardFigure(figure, caption), InfographicFigures.Insured(clientes));

    [Theory]
    [InlineData("1500000", "1,5", "MILHÕES EM\nFATURAMENTO")]
    [InlineData("450000", "450", "MIL EM\nFATURAMENTO")]
    [InlineData("12345", "12,3", "MIL EM\nFATURAMENTO")]
    [InlineData("999", "999", "REAIS EM\nFATURAMENTO")]
    [InlineData("1500000.50", "1,5", "MILHÕES EM\nFATURAMENTO")]
    [InlineData("R$ 10", "—", "REAIS EM\nFATURAMENTO")]
    public void Billing(string premios, string figure, string caption) =>
        Assert.Equal(new CardFigure(figure, caption), InfographicFigures.Billing(premios));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_billing_hides_its_block(string? premios) => Assert.Null(InfographicFigures.Billing(premios));

    [Fact]
    public void Segments_one_a_line_and_the_sample_in_pt_BR()
    {
        Assert.Equal("AUTO\nRESIDENCIAL", InfographicFigures.Segments("AUTO,RESIDENCIAL"));
        Assert.Equal("Saúde\nPrevidência", InfographicFigures.Segments("Saúde, Previdência"));
        Assert.Equal("", InfographicFigures.Segments(null));
        Assert.Equal("1,5", InfographicFigures.SampleBilling);
    }
}
