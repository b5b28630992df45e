/*
 * Compares the seed files copied beside the tests with what SeedGenerator produces, and checks the
 * documents in them with DocumentRules. The tests work on files and generated data alone, without
 * a running server.
 */
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Tests;

public sealed class SeedFilesTests
{
    [Fact]
    public void The_committed_seed_files_are_what_the_generator_makes()
    {
        var bundle = SeedGenerator.Generate();

        // The comparison is on the whole text, so row order and line ends count, and the generator
        // must give the same result on each run. After a change to the generator the seed files
        // have to be written again.
        Assert.Equal(SeedFiles.Lines(bundle.Users), Read(SeedFiles.Users));
        Assert.Equal(SeedFiles.Lines(bundle.Links), Read(SeedFiles.Links));
        Assert.Equal(SeedFiles.Lines(bundle.Statements), Read(SeedFiles.Statements));
        Assert.Equal(SeedFiles.Lines(bundle.Agencies), Read(SeedFiles.Agencies));
    }

    /// <summary>
    /// Both kinds of document go through the same check: 11 digits for a person's CPF and 14 for a
    /// company's CNPJ.
    /// </summary>
    [Theory]
    [InlineData("11222333000181")]
    [InlineData("48151623000191")]
    [InlineData("27182818000129")]
    [InlineData("31415926000171")]
    [InlineData("16180339000157")]
    [InlineData("52998224725")]
    [InlineData("39053344705")]
    [InlineData("11144477735")]
    [InlineData("93541134780")]
    [InlineData("45317828791")]
    [InlineData("28675545517")]
    [InlineData("74852432171")]
    [InlineData("14142135000104")]
    [InlineData("22360679000162")]
    [InlineData("16782347024")]
    [InlineData("85351346893")]
    [InlineData("61234567091")]
    [InlineData("17320508000170")]
    [InlineData("26457513000110")]
    [InlineData("30102999000140")]
    [InlineData("57721566000120")]
    [InlineData("69314718000159")]
    [InlineData("12020569000106")]
    [InlineData("91596559000181")]
    public void Each_login_handed_out_has_valid_check_digits(string document)
    {
        Assert.True(DocumentRules.IsValid(document));
    }

    [Fact]
    public void Every_seeded_person_and_brokerage_has_a_valid_unique_document()
    {
        var documents = SeedData.Users().Select(u => u.Text("document")).ToList();

        Assert.All(documents, d => Assert.True(DocumentRules.IsValid(d), d));
        Assert.Equal(documents.Count, documents.Distinct().Count());
        // Two counter-examples, each a valid login with its last digit off by one, show that the
        // check can also say no.
        Assert.False(DocumentRules.IsValid("11222333000182"));
        Assert.False(DocumentRules.IsValid("52998224724"));
    }

    private static string Read(string file) => File.ReadAllText(Path.Combine(SeedData.Folder, file));
}
