/*
 * Queries "v4/entry/search" on the running demo server by document or by part of a name, and
 * compares the hits with the "brokers" list or with fixed documents. Each test logs in first,
 * since the session's id and token travel with the search as parameters. The expected names are
 * picked from the server's own list, so the seed must keep a brokerage with an accented name, one
 * with " & " in it and one with no earlier years. Fold strips accents, both to build a query and
 * to check the hits.
 */
using System.Globalization;
using System.Text;

namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class SearchTests(DemoServerFixture server)
{
    private ApiClient Api => server.Api;

    [Fact]
    public async Task A_search_by_document_finds_each_year_of_the_brokerage()
    {
        var executive = await Api.LoginAsync("52998224725");

        var years = new List<int>();
        // The order matters: "" gives the current year, "last" the one before and "2yrs" the one
        // before that, matching the expected list below.
        foreach (var period in new[] { "", "last", "2yrs" })
        {
            var hit = Assert.Single(Json.List(await Api.GetAsync("v4/entry/search",
                ("document", "11222333000181"), ("user", executive.IdText), ("period", period), ("token", executive.Token))));
            years.Add(hit.Int("year"));
        }

        // The year comes from the server's own date, not the machine's clock. With 2024 the
        // expected list is 2024, 2023, 2022.
        var year = server.Today.Year;
        Assert.Equal([year, year - 1, year - 2], years);
    }

    [Theory]
    [InlineData("folded")]
    [InlineData("upper")]
    [InlineData("as written")]
    public async Task A_search_by_part_of_a_name_ignores_case_and_accents(string form)
    {
        var executive = await Api.LoginAsync("52998224725");
        var accented = Json.List(await Api.GetAsAsync(executive, "brokers")).First(b => b.Text("name").Any(c => c > 127));
        var word = accented.Text("name").Split(' ').First(w => w.Any(c => c > 127));
        // For the word "São" the three forms are "sao", "SÃO" and "São", and each must find the
        // same brokerage.
        var query = form switch
        {
            "folded" => Fold(word).ToLowerInvariant(),
            "upper" => word.ToUpperInvariant(),
            _ => word,
        };

        var hits = Json.List(await Api.GetAsync("v4/entry/search", ("name", query), ("user", executive.IdText), ("period", ""), ("token", executive.Token)));

        Assert.Contains(hits, h => h.Int("user_id") == accented.Int("id"));
        Assert.All(hits, h => Assert.Contains(Fold(query).ToLowerInvariant(), Fold(h.Text("name")).ToLowerInvariant(), StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_name_with_an_ampersand_travels_as_one_parameter()
    {
        var admin = await Api.LoginAsync("45317828791");
        var name = Json.List(await Api.GetAsAsync(admin, "brokers")).Select(b => b.Text("name")).First(n => n.Contains(" & ", StringComparison.Ordinal));
        // Keeps the ampersand, the space and one more character: "Silva & Costa" has it at index
        // 6, so the part is "Silva & C". Sent unescaped, the ampersand would end the parameter
        // after "Silva ".
        var part = name[..(name.IndexOf('&') + 3)];

        var hits = Json.List(await Api.GetAsync("v4/entry/search", ("name", part), ("user", admin.IdText), ("period", ""), ("token", admin.Token)));

        Assert.Contains(hits, h => h.Text("name") == name);
    }

    /// <summary>
    /// The cases are a name nobody has, a CNPJ with a wrong last digit, one of 13 digits, and a
    /// good document with an unknown period.
    /// </summary>
    [Theory]
    [InlineData("name", "zzzz-nenhuma", "")]
    [InlineData("document", "11222333000182", "")]
    [InlineData("document", "1122233300018", "")]
    [InlineData("document", "11222333000181", "next")]
    public async Task A_search_without_a_hit_or_with_bad_parameters_answers_short(string key, string value, string period)
    {
        var executive = await Api.LoginAsync("52998224725");

        Json.AssertRefused(await Api.GetAsync("v4/entry/search", (key, value), ("user", executive.IdText), ("period", period), ("token", executive.Token)));
    }

    [Fact]
    public async Task A_search_finds_only_brokerages_below_the_user_and_only_years_they_have()
    {
        var specialist = await Api.LoginAsync("39053344705");
        var executive = await Api.LoginAsync("52998224725");
        var index = Json.List(await Api.GetAsAsync(executive, "brokers"));
        // A brokerage with "anos" 0 is found for the current year but refused for "last".
        var newcomer = index.First(b => b.Int("anos") == 0);

        Json.AssertRefused(await Api.GetAsync("v4/entry/search", ("document", "11222333000181"), ("user", specialist.IdText), ("period", ""), ("token", specialist.Token)));
        Json.AssertRefused(await Api.GetAsync("v4/entry/search", ("document", newcomer.Text("document")), ("user", executive.IdText), ("period", "last"), ("token", executive.Token)));
        Assert.Single(Json.List(await Api.GetAsync("v4/entry/search", ("document", newcomer.Text("document")), ("user", executive.IdText), ("period", ""), ("token", executive.Token))));
    }

    /// <summary>
    /// FormD splits "ã" into "a" and a combining mark, and the marks are then dropped. Case is
    /// kept, so callers lower the result themselves.
    /// </summary>
    private static string Fold(string text) =>
        new(text.Normalize(NormalizationForm.FormD).Where(c => CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark).ToArray());
}
