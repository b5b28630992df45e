/*
 * Starts a server with the large portfolio, then a second one without it on the same data folder,
 * to show that the switch works in both directions.
 */
namespace Orvanta.DemoServer.Tests;

public sealed class LargePortfolioTests
{
    [Fact]
    public async Task The_scale_switch_grows_the_portfolio_and_the_index_and_can_be_switched_off()
    {
        using var folder = new TempFolder();
        // The block stops the large server before the second one starts on the same folder.
        await using (var large = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, LargePortfolio = true, Log = _ => { } }))
        {
            using var api = new ApiClient(large.BaseUrl);
            var executive = await api.LoginAsync("52998224725");
            var admin = await api.LoginAsync("45317828791");

            var portfolio = Json.Root(await api.GetAsAsync(executive, "v4/corretores"));
            var index = Json.List(await api.GetAsAsync(admin, "brokers"));

            var current = portfolio.GetProperty("entity").EnumerateArray().ToList();
            Assert.Equal(5_000, current.Count);
            // Besides the count, the ids must be distinct, so the 5,000 rows cannot be reached by
            // repeating brokerages.
            Assert.Equal(current.Count, current.Select(b => b.Int("id")).Distinct().Count());
            Assert.Equal(20_000, index.Count);
            Assert.Equal(index.Count, index.Select(b => b.Text("document")).Distinct().Count());
            // Check digits are verified on the first 500 entries, while the uniqueness check above
            // covers the full index.
            Assert.All(index.Take(500), b => Assert.True(DocumentRules.IsValidCnpj(b.Text("document"))));
            // Takes the very last index entry and looks it up by document, so that the far end of
            // the index is shown to be searchable too.
            var hit = index.Last();
            Assert.Single(Json.List(await api.GetAsync("v4/entry/search", ("document", hit.Text("document")), ("user", admin.IdText), ("period", ""), ("token", admin.Token))));
        }

        await using var normal = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = _ => { } });
        using var again = new ApiClient(normal.BaseUrl);
        var session = await again.LoginAsync("52998224725");
        // Back to the 60 brokerages of the normal portfolio, although the folder was last used
        // with 5,000.
        Assert.Equal(60, Json.List(await again.GetAsAsync(session, "v4/corretores")).Count);
    }
}
