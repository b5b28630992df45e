/*
 * Checks the PortfolioSize option by restarting servers on one data folder with different settings
 * and counting the brokerages the executive then sees. Each server is disposed before the next one
 * starts, so whatever a later start shows comes from its own options and the stored data. A second
 * test covers sizes at which the server must refuse to start.
 */
namespace Orvanta.DemoServer.Tests;

public sealed class PortfolioSizeTests
{
    private const string Executive = "52998224725";

    [Fact]
    public async Task The_size_switch_gives_the_executive_that_many_brokerages_and_a_new_size_replaces_the_old()
    {
        using var folder = new TempFolder();
        await using (var sized = await StartAsync(folder, o => o.PortfolioSize = 20_000))
        {
            using var api = new ApiClient(sized.BaseUrl);
            var executive = await api.LoginAsync(Executive);
            // The index lists every brokerage below the executive: a smaller answer than the statements.
            var index = Json.List(await api.GetAsAsync(executive, "brokers"));
            Assert.Equal(20_000, index.Count);
            Assert.Equal(index.Count, index.Select(b => b.Int("id")).Distinct().Count());
            Assert.Equal(index.Count, index.Select(b => b.Text("document")).Distinct().Count());
            // Ids above 200,000 mark the brokerages added to reach the size; the first 300 of them
            // are checked as a sample.
            Assert.All(index.Where(b => b.Int("id") > 200_000).Take(300), b =>
            {
                Assert.True(DocumentRules.IsValidCnpj(b.Text("document")));
                Assert.Equal(2, b.Int("anos"));
            });
        }

        await using (var smaller = await StartAsync(folder, o => o.PortfolioSize = 100))
        {
            using var api = new ApiClient(smaller.BaseUrl);
            var executive = await api.LoginAsync(Executive);
            var portfolio = Json.Root(await api.GetAsAsync(executive, "v4/corretores"));
            // One set of brokerage ids for each of the three yearly lists, the current year first.
            var years = new[] { "entity", "entityLast", "entityLast2" }
                .Select(key => portfolio.GetProperty(key).EnumerateArray().Select(b => b.Int("id")).ToHashSet()).ToList();
            Assert.Equal(100, years[0].Count);
            var added = years[0].Where(id => id > 200_000).ToList();
            // The seed brings 60 brokerages, so a size of 100 adds 40. Rows left over from the run
            // with 20,000 would break this count.
            Assert.Equal(40, added.Count);
            Assert.All(added, id => Assert.True(years[1].Contains(id) && years[2].Contains(id), $"brokerage {id} lacks a year"));
        }

        // The other scale switch and a plain start on the same folder show none of the sized rows.
        await using (var large = await StartAsync(folder, o => o.LargePortfolio = true))
        {
            using var api = new ApiClient(large.BaseUrl);
            Assert.Equal(5_000, Json.List(await api.GetAsAsync(await api.LoginAsync(Executive), "v4/corretores")).Count);
        }
        await using var plain = await StartAsync(folder, _ => { });
        using var again = new ApiClient(plain.BaseUrl);
        // A start without either switch falls back to the 60 seeded brokerages.
        Assert.Equal(60, Json.List(await again.GetAsAsync(await again.LoginAsync(Executive), "v4/corretores")).Count);
    }

    /// <summary>
    /// 59 is one below the seeded 60 and 100,001 is just over the limit. Zero is refused as well
    /// and does not mean that the switch is off.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(59)]
    [InlineData(100_001)]
    public async Task A_size_below_the_seeded_portfolio_or_above_the_limit_does_not_start(int size)
    {
        using var folder = new TempFolder();
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => StartAsync(folder, o => o.PortfolioSize = size));
    }

    /// <summary>
    /// The caller's change runs last, on top of a quiet server in the given folder.
    /// </summary>
    private static Task<DemoServerHost> StartAsync(TempFolder folder, Action<DemoServerOptions> configure)
    {
        var options = new DemoServerOptions { DataDir = folder.Path, Log = _ => { } };
        configure(options);
        return DemoServerHost.StartAsync(options);
    }
}
