/*
 * Sends usage events and statement accesses over HTTP, then reads what was recorded directly from
 * the server host. The server is shared by the whole collection, so rows from other tests may be
 * present. The checks therefore filter on a unique action or look for particular pairs, and do not
 * count rows.
 */
namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class ActivityTests(DemoServerFixture server)
{
    private ApiClient Api => server.Api;

    [Fact]
    public async Task Usage_events_are_recorded_with_and_without_a_token()
    {
        var broker = await Api.LoginAsync("27182818000129");
        // The random suffix keeps the filter below to the three events sent here.
        var action = "CORRETORA_Vizualizou_Extrato_special-" + Guid.NewGuid().ToString("N");

        Assert.True(Json.Root(await Api.PostFormAsync("analytics/new", ("action", action), ("user", broker.IdText), ("token", broker.Token), ("description", "50123")))
            .GetProperty("response").GetBoolean());
        // User 0 needs no token. A description left out is recorded as null, while an empty one in
        // the next call stays an empty string.
        await Api.PostFormAsync("analytics/new", ("action", action), ("user", "0"));
        await Api.PostFormAsync("analytics/new", ("action", action), ("user", "0"), ("description", ""));

        var recorded = (await server.Host.AnalyticsEventsAsync()).Where(e => e.action == action).ToList();
        Assert.Equal([(action, broker.Id, "50123"), (action, 0, null), (action, 0, "")], recorded);
    }

    [Theory]
    [InlineData("", "1")]
    [InlineData("Login", "abc")]
    public async Task A_usage_event_without_a_key_or_with_a_bad_user_is_refused(string action, string user)
    {
        Json.AssertRefused(await Api.PostFormAsync("analytics/new", ("action", action), ("user", user)));
    }

    [Fact]
    public async Task A_statement_access_is_logged_only_for_a_brokerage_in_sight()
    {
        var executive = await Api.LoginAsync("52998224725");
        var ownBrokerage = await Api.LoginAsync("31415926000171");
        // Picks a brokerage that another account can see and the executive cannot. First throws
        // when there is none, so the test cannot go on without a real outsider.
        var outsider = Json.List(await Api.GetAsAsync(await Api.LoginAsync("39053344705"), "brokers"))
            .Select(b => b.Int("id"))
            .Except(Json.List(await Api.GetAsAsync(executive, "brokers")).Select(b => b.Int("id")))
            .First();

        var logged = await Api.PostMultipartAsync("entry/log", ("user", executive.IdText), ("token", executive.Token), ("entry_id", ownBrokerage.IdText));
        // An entry_id of 0 names no brokerage, yet it is accepted and logged as 0.
        var fromSearch = await Api.PostMultipartAsync("entry/log", ("user", executive.IdText), ("token", executive.Token), ("entry_id", "0"));
        var refused = await Api.PostMultipartAsync("entry/log", ("user", executive.IdText), ("token", executive.Token), ("entry_id", outsider.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(Json.Root(logged).GetProperty("response").GetBoolean());
        Assert.True(Json.Root(fromSearch).GetProperty("response").GetBoolean());
        Json.AssertRefused(refused);
        // Read after all three posts, so the missing outsider pair shows that the refused access
        // left no row.
        var entries = await server.Host.EntryLogAsync();
        Assert.Contains((executive.Id, ownBrokerage.Id), entries);
        Assert.Contains((executive.Id, 0), entries);
        Assert.DoesNotContain((executive.Id, outsider), entries);
    }
}
